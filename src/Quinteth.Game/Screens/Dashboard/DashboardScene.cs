/*
 * Builds the main menu's node tree and wires its clicks. Build first makes the launcher, tiles and
 * labels, then hands the labels and buttons to DashboardPlayerData, which fills in the figures and
 * locks once it starts. The dialogs come after, since they take that component, and only then can
 * the quest tile and the redeem button get their clicks. The helpers below turn a column or level
 * number into a place on the screen. Attaching the three components to the backdrop at the end is
 * what puts them in the scene.
 */
using Quinteth.Presentation.Popups;
using Quinteth.Screens.Account;
using Quinteth.Screens.Launcher;
using Quinteth.Screens.News;
using Quinteth.Screens.Quests;
using Quinteth.Screens.Settings;
using Quinteth.Screens.Support;

namespace Quinteth.Screens.Dashboard;

internal static class DashboardScene
{
    /// <summary>
    /// The position in this table is the level number: it gives the tile its title, its place and
    /// the difficulty that it starts. The tiles stand three to a row, and a seventh entry would
    /// start at 64 + 2 * 227 = 518 in a panel 520 high.
    /// </summary>
    private static readonly (string Picture, string Detail)[] Levels =
    [
        ("Life/sprout", "A novice with a jumbled deck."),
        ("Air/hooded-figure", "A hardy wanderer, with more luck than plan."),
        ("Water/wizard-face", "An elemental with a sound deck."),
        ("Fire/barbute", "A champion of its element."),
        ("Entropy/duality-mask", "A half-blood, who draws on two elements."),
        ("Darkness/crowned-skull", "A false god. Few walk away from one."),
    ];

    public static SceneObject Build()
    {
        // One error pop-up serves both the launcher and the account dialog, and its node joins the
        // tree below.
        var launcher = new GameStartManager { errorMessageManager = ErrorAnimated.Build() };
        var settings = new SettingsButton();
        var levels = Enumerable.Range(0, Levels.Length).Select(level => LevelTile(level, launcher)).ToList();
        var questTile = new MenuTile(new(1168, 436, 400, 180), "Quests", "Time/scroll-unfurled", "");
        // Made ahead of the other place tiles, because the dashboard component needs the tile and
        // its detail label.
        var oracleTile = PlaceTile(3, "Oracle", "Aether/crystal-ball", "", SceneNames.Oracle);
        var dashboard = new DashboardPlayerData
        {
            playerName = Ui.Text(new(16, 164, 368, 40), "", Theme.Heading),
            playerScore = Ui.Unplaced(),
            playerWins = Ui.Unplaced(),
            playerLoses = Ui.Unplaced(),
            electrumCount = Ui.Unplaced(),
            oracleText = oracleTile.Detail,
            questText = questTile.Detail,
            saveStatus = Ui.Text(new(0, 0, 200, 40), "", Theme.Strong.In(Theme.Good).Centred()),
            versionLabel = Ui.Text(new(1268, 868, 300, 26), "", Theme.Caption.Sized(16).RightAligned()),
            oracleButton = oracleTile,
            falseGobButton = levels[OpponentPicker.FalseGodLevel],
            questGlow = new Box(questTile.Bounds, Theme.Glow(Theme.Usable, 9)),
            achieveButton = FooterButton(0, "laurels-trophy", "Achievements", Opens(SceneNames.Achievements)),
            redeemButton = FooterButton(1, "present", "Redeem Code"),
        };

        // These three are built once and stay in the tree, while News and Support are built anew
        // at each click.
        var quests = QuestDialog.Build(dashboard);
        var redemption = RedeemDialog.Build(dashboard);
        var account = AccountDialog.Build(dashboard, launcher.errorMessageManager);
        questTile.Clicked = quests.SetupQuestPanel;
        dashboard.redeemButton.Clicked = redemption.ShowRedeem;

        return Ui.Backdrop("Menu").With(
            Header(dashboard),
            Ui.Panel(new(32, 96, 1116, 520), "Choose your opponent").With(levels),
            Profile(dashboard),
            dashboard.questGlow,
            questTile,
            PlaceTile(0, "Your Deck", "Earth/stack", "Choose your cards and your mark.", SceneNames.DeckManagement),
            PlaceTile(1, "Bazaar", "Gravity/two-coins", "Buy and sell cards for electrum.", SceneNames.Bazaar),
            PlaceTile(2, "Arena", "Death/coliseum", "Duel the decks of the best players.", SceneNames.Top50),
            oracleTile,
            dashboard.achieveButton,
            dashboard.redeemButton,
            FooterButton(2, "quill-ink", "News", () => SceneManager.Root.Add(NewsDialog.Build())),
            FooterButton(3, "id-card", "Account", account.AnimateAccountInfoFrame),
            FooterButton(4, "conversation", "Support", () => SceneManager.Root.Add(SupportDialog.Build())),
            FooterButton(5, "cog", "Settings", settings.OpenSettingsPanel),
            dashboard.versionLabel,
            quests.Node,
            redemption.Node,
            account.Node,
            launcher.errorMessageManager.Node).With(dashboard).With(launcher).With(settings);
    }

    /// <summary>
    /// DashboardPlayerData shows and hides the save message through saveStatus.Parent, so the label
    /// must stay a direct child of the well, which starts hidden.
    /// </summary>
    private static SceneObject Header(DashboardPlayerData dashboard) => Ui.Group(
        Rect.Screen,
        Ui.BackButton(() => dashboard.LogoutUser().Forget(), "Log Out"),
        Ui.Picture(new(640, 6, 320, 80), "Logo"),
        Ui.Well(new(1128, 28, 200, 40)).With(dashboard.saveStatus).Hidden(),
        Ui.Purse(Ui.HeaderRight, dashboard.electrumCount));

    private static Box Profile(DashboardPlayerData dashboard)
    {
        // Read once, while the scene is built: UpdateDashboard renews the name and the figures but
        // not this picture.
        var mark = PlayerData.Shared.markElement;
        return Ui.Panel(new(1168, 96, 400, 324)).With(
            Ui.Picture(new(120, 8, 160, 160), "Sigil"),
            new Image(new(152, 40, 96, 96), ImageHelper.GetElementImage(mark.FastElementString()))
                .WithTooltip($"Your mark: {mark}"),
            dashboard.playerName,
            Statistic(0, "Score", dashboard.playerScore),
            Statistic(1, "Wins", dashboard.playerWins),
            Statistic(2, "Losses", dashboard.playerLoses));
    }

    private static Box Statistic(int column, string name, Label figure) =>
        Ui.Statistic(new(16 + (column * 126), 218, 116, 88), name, figure);

    private static MenuTile LevelTile(int level, GameStartManager launcher)
    {
        // Level 5 falls in column 2 and row 1, at x = 16 + 732 = 748 and y = 64 + 227 = 291. Its
        // far corner is then (1100, 504), 16 short of the panel's edges.
        var bounds = new Rect(16 + (level % 3 * 366), 64 + (level / 3 * 227), 352, 213);
        var (picture, detail) = Levels[level];
        var tile = new MenuTile(bounds, $"Level {level}", picture, detail, () => launcher.StartGameOnDificulty(level));
        if (level == OpponentPicker.FalseGodLevel)
        {
            // Shares the detail's bounds, and MenuTile.IsLocked shows one of the two. Without it a
            // locked tile would keep its detail, as the Oracle's does.
            tile.LockReason = tile.Add(
                Ui.Text(tile.Detail.Bounds, "Finish all seven quests to face the false gods.", tile.Detail.Style.In(Theme.Mist)));
        }

        var cost = OpponentPicker.CostOf(level);
        // The well hangs from the bottom of the text area: on a tile 213 high it starts at 201 -
        // 42 = 159, clear of the detail, which ends at 148.
        return tile.With(Ui.Well(new(tile.TextArea.X, tile.TextArea.Bottom - 42, tile.TextArea.Width, 42)).With(
            Ui.Text(new(12, 0, 60, 42), "Entry", Theme.Caption),
            Ui.Text(new(68, 0, 68, 42), cost == 0 ? "Free" : $"{cost}", Theme.Number.Sized(22).RightAligned()),
            Ui.Picture(new(144, 7, 28, 28), "Electrum")));
    }

    private static MenuTile PlaceTile(int column, string title, string picture, string detail, string scene) =>
        new(new(32 + (column * 388), 632, 372, 160), title, picture, detail, Opens(scene));

    private static Action Opens(string scene) => () => DashboardSceneManager.LoadNewScene(scene);

    /// <summary>
    /// Redeem Code passes no action here, and gets its click in Build once its dialog exists.
    /// </summary>
    private static Button FooterButton(int column, string icon, string caption, Action? onClick = null) =>
        Ui.IconButton(new(32 + (column * 258), 808, 246, 54), icon, caption, onClick);
}

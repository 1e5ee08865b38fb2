/*
 * Builds the quest dialog once, hidden, and wires it to a DashQuestManager. Build first creates
 * the controls that the manager writes to, then arranges them into three views that lie on the
 * same rectangle. The texts start empty and the views overlap, so SetupQuestPanel has to run
 * before the dialog is of use: it fills the labels, switches on one view and shows the dialog.
 */
using Quinteth.Presentation.Cards;
using Quinteth.Screens.CardLists;
using Quinteth.Screens.Dashboard;

namespace Quinteth.Screens.Quests;

internal static class QuestDialog
{
    private const float Width = 1040;

    /// <summary>
    /// Shared by the three views, whose contents are placed relative to it. It ends at 674 in a
    /// dialog 704 high.
    /// </summary>
    private static readonly Rect Body = new(40, 204, Width - 80, 470);

    // Clear of the weapon tiles, so that a double click on the last reward does not take one.
    private static readonly Rect Action = new(660, 406, 300, 60);
    private static readonly BoxStyle Step = Theme.Well with { Border = Theme.Panel.Border, Radius = 99 };
    private static readonly BoxStyle StepDone = Theme.PrimaryButton.Normal with { Radius = 99 };

    public static DashQuestManager Build(DashboardPlayerData dashboard)
    {
        var manager = new DashQuestManager
        {
            dashboardPlayerData = dashboard,
            questTitle = Ui.Text(new(40, 150, Width - 80, 44), "", Theme.Heading.In(Theme.Paper)),
            questDescription = Description(""),
            questObjective = Ui.Text(new(24, 8, 912, 94), "", Theme.Message.In(Theme.Gold)),
            questReward = Ui.Text(new(20, 406, 500, 60), "", Theme.Subheading.Sized(26)),
            claimRewardButton = Ui.Button(Action, "Claim Reward", look: Theme.PrimaryButton),
            questStartObject = Ui.Group(Body),
            selectionPanel = Ui.Group(Body),
            cardUpgradeObject = Ui.Group(Body),
            progressMarks = [.. Enumerable.Range(0, DashQuestManager.QuestCount).Select(DoneMark)],
            cardDisplay = CardDisplay.Build(new(672, 44), 288),
            weaponObjects = [.. Enumerable.Range(0, CardDatabase.Instance.RareWeaponRewards.Count).Select(WeaponTile)],
        };
        // Wired here because the manager does not exist yet while its own initializer creates the
        // button.
        manager.claimRewardButton.Clicked = manager.ClaimReward;

        // Closing only deactivates the node, so the same dialog can be opened again through
        // SetupQuestPanel. The done marks are listed after the numbered steps because they lie on
        // top of them.
        return Ui.Dialog(
            "Quests", Width, 704, () => manager.Node.Active = false,
            Ui.Group(default, [.. manager.progressMarks.Select(StepNumber), .. manager.progressMarks]),
            manager.questTitle,
            OpenQuest(manager),
            WeaponChoice(manager),
            WayToUpgrades(manager)).Hidden().Attach(manager);
    }

    /// <summary>
    /// The objective must stay a direct child of the well, as SetupQuestPanel hides the well
    /// through the label's Parent.
    /// </summary>
    private static SceneObject OpenQuest(DashQuestManager manager) => manager.questStartObject.With(
        Illustration("Time/scroll-unfurled"),
        manager.questDescription,
        Ui.Well(new(0, 276, Body.Width, 110)).With(manager.questObjective),
        manager.questReward,
        manager.claimRewardButton);

    /// <summary>
    /// Uses each tile's Node, so the tiles must already be attached, as WeaponTile does.
    /// </summary>
    private static SceneObject WeaponChoice(DashQuestManager manager) => manager.selectionPanel
        .With(
            Ui.Text(
                new(0, 0, Body.Width, 32), "Choose a rare weapon. It is yours as soon as you click it.", Theme.Message),
            CardListUi.PreviewSlot(manager.cardDisplay, "Point at a weapon\nto read its card."))
        .With(manager.weaponObjects.Select(tile => tile.Node));

    private static SceneObject WayToUpgrades(DashQuestManager manager) => manager.cardUpgradeObject.With(
        Illustration("Fire/anvil-impact"),
        Description(
            "You have learnt all that the quests can teach. The false gods will now face you, and each of your cards can be "
            + "upgraded to a stronger twin."),
        Ui.Button(Action, "Upgrade Cards", manager.MoveToCardUpgradeScene, Theme.PrimaryButton));

    private static Label Description(string text) =>
        Ui.Text(new(290, 20, 650, 220), text, Theme.Paragraph.Sized(26) with { VerticalAlign = Align.Centre });

    private static Image Illustration(string picture) =>
        new(new(20, 10, 240, 240), new Sprite($"Sprites/CardImages/{picture}")) { CornerRadius = 12 };

    /// <summary>
    /// Takes the bounds of the done mark, so the number shows in the same spot until
    /// SetupQuestPanel activates the mark over it.
    /// </summary>
    private static Box StepNumber(SceneObject mark, int index) => new Box(mark.Bounds, Step)
        .With(Ui.Text(mark.Bounds.Local, $"{index + 1}", Theme.Number.Sized(22).In(Theme.Mist).Centred()));

    /// <summary>
    /// Seven marks run from 306 to 306 + 6 * 64 + 44 = 734, which leaves 306 on both sides of the
    /// 1040 wide dialog. Another number of quests needs a new start to stay centred.
    /// </summary>
    private static Box DoneMark(int index) =>
        new Box(new(306 + (index * 64), 92, 44, 44), StepDone).With(Ui.Icon(new(11, 11, 22, 22), "check-mark", Theme.Ink));

    /// <summary>
    /// Leaves name and picture blank; SetupQuestPanel passes the card to the tile through
    /// SetupSelection.
    /// </summary>
    private static RareCardObject WeaponTile(int index)
    {
        // Four to a row: index 5 is column 1, row 1, at (164, 182). The fourth column ends at 644,
        // short of the action button at 660 and the card preview at 672.
        var bounds = new Rect(index % 4 * 164, 44 + (index / 4 * 138), 152, 126);
        var tile = new RareCardObject
        {
            backgroundColor = new Image(bounds.Local) { CornerRadius = 8 },
            cardImage = new Image(new(5, 30, 142, 91)) { CornerRadius = 5 },
            cardName = Ui.Text(new(6, 2, 140, 26), "", Theme.Strong.Sized(18).Centred()),
        };
        return Ui.Button(bounds, "", look: Theme.BareButton)
            .With(tile.backgroundColor, tile.cardImage, tile.cardName)
            .Attach(tile);
    }
}

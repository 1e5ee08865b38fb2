/*
 * Runs the quest panel, which shows one of three views: the open quest, the choice of a rare
 * weapon, or the way to the upgrades. SetupQuestPanel picks the view from the quest index in
 * PlayerData.Shared and a flag in Preferences. ClaimReward and TakeWeapon change that state and
 * then go through ShowProgress, which refreshes the dashboard, redraws the panel and saves.
 */
using Quinteth.Net;
using Quinteth.Presentation.Cards;
using Quinteth.Screens.Dashboard;

namespace Quinteth.Screens.Quests;

/// <summary>The quest panel: the open quest, its reward, the choice of a rare weapon, and then the way to the upgrades.</summary>
public sealed class DashQuestManager : Component
{
    private const string QuestCompleteDescription =
        "Great Job! \n Click the reward button to get your reward and move to your next quest.";

    private const string RareChoiceTitle = "Quest 7 : Rare cards";

    /// <summary>
    /// The saved currentQuestIndex is a position in this array, so reordering or inserting quests
    /// changes which one an existing profile has open. The quests hold no progress themselves and
    /// can be shared.
    /// </summary>
    private static readonly IQuest[] _quests =
    [
        new WelcomeQuest(), new ImproveDeckQuest(), new BazaarQuest(), new ElementalOneQuest(), new ElementalTwoQuest(),
        new ScoreOneQuest(), new ScoreTwoQuest(),
    ];

    public required Label questTitle;
    public required Label questDescription;
    public required Label questObjective;
    public required Label questReward;
    public required Button claimRewardButton;
    public required DashboardPlayerData dashboardPlayerData;
    public required SceneObject questStartObject;
    public required SceneObject selectionPanel;
    public required SceneObject cardUpgradeObject;
    public required IReadOnlyList<SceneObject> progressMarks;
    public required CardDisplay cardDisplay;
    public required IReadOnlyList<RareCardObject> weaponObjects;

    public static int QuestCount => _quests.Length;

    /// <summary>
    /// True from index 7 on, even while the weapon choice is still open.
    /// </summary>
    public static bool AreAllClaimed => Current is null;

    /// <summary>What the dashboard says of the quests, and whether a reward is waiting.</summary>
    public static (string Text, bool HasReward) Summary => Current switch
    {
        _ when IsChoosingWeapon => ("A rare weapon is waiting for you.", true),
        null => ("All done. You can now upgrade your cards here.", false),
        { IsComplete: true } quest => ($"{quest.QuestTitle}\nClaim your reward!", true),
        var quest => (quest.QuestTitle, false),
    };

    /// <summary>
    /// Index 6 gives the last quest and 7 gives null, meaning all are claimed. Without the clamp a
    /// negative index would also give null and pass for finished.
    /// </summary>
    private static IQuest? Current => _quests.ElementAtOrDefault(Math.Max(0, PlayerData.Shared.currentQuestIndex));

    // The flag belongs to the device, so the trainer's sandbox must not use up a real profile's choice.
    private static bool IsChoosingWeapon => Preferences.GetFloat(PreferenceKeys.ShouldShowRareCard) == 1 && !ApiManager.IsTrainer;

    public void SetupQuestPanel()
    {
        // An open weapon choice goes before any quest, which keeps the three views exclusive.
        var quest = IsChoosingWeapon ? null : Current;
        Node.Active = true;
        selectionPanel.Active = IsChoosingWeapon;
        questStartObject.Active = quest is not null;
        cardUpgradeObject.Active = quest is null && !IsChoosingWeapon;
        for (var i = 0; i < progressMarks.Count; i++)
        {
            // The index equals the number of claimed quests: at 3, the marks 0 to 2 show.
            progressMarks[i].Active = i < PlayerData.Shared.currentQuestIndex;
        }

        questTitle.Text = quest?.QuestTitle ?? (IsChoosingWeapon ? RareChoiceTitle : "All quests complete");
        if (quest is not null)
        {
            questDescription.Text = quest.IsComplete ? QuestCompleteDescription : quest.QuestDescription;
            questObjective.Text = quest.IsComplete ? "" : quest.QuestObjective;
            // The parent is the well that QuestDialog puts around the objective; hiding it avoids
            // an empty frame.
            questObjective.Parent!.Active = !quest.IsComplete;
            questReward.Text = quest.QuestReward;
            claimRewardButton.Active = quest.IsComplete;
        }
        else if (IsChoosingWeapon)
        {
            // Zip stops at the shorter list; QuestDialog builds one tile for each reward, so they
            // pair up.
            foreach (var (tile, id) in weaponObjects.Zip(CardDatabase.Instance.RareWeaponRewards))
            {
                tile.SetupSelection(CardDatabase.Instance.GetCardFromId(id), this, cardDisplay);
            }
        }
    }

    public void ClaimReward()
    {
        if (Current is { IsComplete: true } quest)
        {
            // Pay before moving on: the last quest's reward sets the flag that the redraw in
            // AddNewQuest must see to open the weapon choice.
            quest.RewardPlayer();
            AddNewQuest();
        }
    }

    public void TakeWeapon(Card weapon)
    {
        if (IsChoosingWeapon)
        {
            PlayerData.Shared.AddToInventory(weapon.Id);
            // 2 marks the choice as used, so a second click fails the check above and the redraw
            // moves on to the upgrades.
            Preferences.SetFloat(PreferenceKeys.ShouldShowRareCard, 2);
            ShowProgress();
        }
    }

    public void MoveToCardUpgradeScene()
    {
        Node.Active = false;
        SceneTransitionManager.Instance.LoadScene(SceneNames.CardUpgrade);
    }

    private void AddNewQuest()
    {
        PlayerData.Shared.currentQuestIndex++;
        ShowProgress();
    }

    /// <summary>
    /// Call this after the state has changed, since it both draws and saves what it finds.
    /// </summary>
    private void ShowProgress()
    {
        dashboardPlayerData.UpdateDashboard();
        SetupQuestPanel();
        PlayerData.SaveData();
    }
}

/*
 * Defines the quests: their texts, the test for completion and the reward. DashQuestManager holds
 * one instance of each in playing order, shows its texts, and calls RewardPlayer once IsComplete
 * is true. Most pay electrum through ElectrumQuest and supply only the test; the last opens the
 * choice of a rare weapon instead. The tests read PlayerData.Shared afresh each time, so a quest
 * keeps no state of its own.
 */
namespace Quinteth.Screens.Quests;

public interface IQuest
{
    string QuestTitle { get; }

    string QuestDescription { get; }

    string QuestObjective { get; }

    string QuestReward { get; }

    /// <summary>
    /// Looks only at the profile, not at whether the quest is open, so a quest whose condition was
    /// met earlier can be claimed as soon as its turn comes.
    /// </summary>
    bool IsComplete { get; }

    /// <summary>
    /// Neither checks IsComplete nor advances the quest index; ClaimReward does both. A second call
    /// would reward again.
    /// </summary>
    void RewardPlayer();
}

/// <summary>A quest that pays in electrum.</summary>
public abstract class ElectrumQuest(string title, int electrum, string description, string objective) : IQuest
{
    public string QuestTitle => title;

    public string QuestDescription => description;

    public string QuestObjective => objective;

    /// <summary>
    /// Built from the same number that RewardPlayer pays, so the promise and the payment cannot
    /// drift apart.
    /// </summary>
    public string QuestReward => $"Reward: {electrum}";

    public abstract bool IsComplete { get; }

    public void RewardPlayer() => PlayerData.Shared.AddElectrum(electrum);
}

/// <summary>
/// The quest number in each title is plain text and has to match the place in DashQuestManager's
/// array.
/// </summary>
public sealed class WelcomeQuest() : ElectrumQuest(
    "Quest 1 : Welcome!",
    10,
    "This is Quinteth's main menu. You just received 40 cards for your starter deck; are you ready for your first duel?",
    "Objective: Defeat a level 0 elemental, click on the 'Quests' button AFTER your victory to get your reward. \n"
    + " Click the 'Level 0' button to start your first duel.")
{
    public override bool IsComplete => PlayerData.Shared.hasDefeatedLevel0;
}

public sealed class ImproveDeckQuest() : ElectrumQuest(
    "Quest 2 : Improve Your Deck",
    20,
    "There are 40 cards in your starter deck; a deck can have between 30 and 60 cards. Get rid of some of the cards you do "
    + "not like/use, the cards removed from your deck are still yours and will remain in your storage.",
    "Objective: Remove at least one card from your deck. Click 'Your Deck' and click on the card(s) you want to remove.")
{
    public override bool IsComplete => PlayerData.Shared.removedCardFromDeck;
}

public sealed class BazaarQuest() : ElectrumQuest(
    "Quest 3 : The Bazaar",
    30,
    "Now that you have something in your storage you can sell it, get some money for it, and buy the cards you are looking "
    + "for. You can buy almost any card at the bazaar, only the most rare cards are not for sale, you can get those only with "
    + "a spin after winning against a level 1 or higher elemental.",
    "Objective: Click on the 'Bazaar' button. Sell at least one card and buy at least one card.")
{
    /// <summary>
    /// Selling and buying are recorded separately and may come in either order; one alone leaves
    /// the quest open.
    /// </summary>
    public override bool IsComplete => PlayerData.Shared is { hasSoldCardBazaar: true, hasBoughtCardBazaar: true };
}

public sealed class ElementalOneQuest() : ElectrumQuest(
    "Quest 4 : Level 1 elementals",
    35,
    "You are now ready for a more challenging fight. Level 1 elementals are not very well organized, their decks often lack "
    + "a strategy, but sometimes they get lucky and they can fight hard. Winning against a level 1 elemental will grant you a "
    + "spin at the wheel, get three cards of the same type and that card is yours.",
    "Objective: Defeat a Level 1 elemental. Click the 'Level 1' button to start the duel.")
{
    public override bool IsComplete => PlayerData.Shared.hasDefeatedLevel1;
}

public sealed class ElementalTwoQuest() : ElectrumQuest(
    "Quest 5 : Level 2 elementals",
    40,
    "It is time to try an even harder fight; Level 2 elementals have well organized decks, but if you defeat one you'll get "
    + "even better rewards. Good Luck.",
    "Objective: Defeat a Level 2 elemental. Click the 'Level 2' button to start the duel.")
{
    public override bool IsComplete => PlayerData.Shared.hasDefeatedLevel2;
}

public sealed class ScoreOneQuest() : ElectrumQuest(
    "Quest 6 : Your score",
    150,
    "Every time you win a match you gain some score points, if you lose a game, you lose some. \n Your score determines the "
    + "level of Arena Decks that you create. Increase your score and come back for a juicy reward.",
    "Objective: Reach a score of at least 150")
{
    /// <summary>
    /// Exactly 150 is enough. The score is compared as it stands now, so falling from 160 to 140
    /// before claiming makes the quest incomplete again. The objective's text repeats the limit and
    /// must change with it.
    /// </summary>
    public override bool IsComplete => PlayerData.Shared.playerScore >= 150;
}

/// <summary>
/// Implements IQuest directly because its reward is not an amount of electrum.
/// </summary>
public sealed class ScoreTwoQuest : IQuest
{
    public string QuestTitle => "Quest 7 : Rare Cards";

    public string QuestDescription =>
        "Rare cards are extremely hard to find, although they are not necessary for a winning strategy, they are often a nice "
        + "addition for your deck. Get an even higher score and I will reward you with a rare card.";

    public string QuestObjective => "Objective: Reach a score of at least 500";

    public string QuestReward => "Reward: A rare card";

    public bool IsComplete => PlayerData.Shared.playerScore >= 500;

    /// <summary>
    /// Gives no card yet. The value 1 makes the panel offer the weapons, and TakeWeapon adds the
    /// chosen one and sets 2. The flag must be 1 before the panel is redrawn, or the panel would go
    /// straight to the upgrades.
    /// </summary>
    public void RewardPlayer() => Preferences.SetFloat(PreferenceKeys.ShouldShowRareCard, 1);
}

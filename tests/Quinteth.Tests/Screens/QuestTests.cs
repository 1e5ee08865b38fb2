/*
 * Plays the dashboard's quests through their window, from the first reward to the choice of a rare
 * weapon. The first test sets the progress directly on PlayerData.Shared, reopens the window and
 * claims each reward in turn; the quests build on one another, so their order in the table
 * matters. The second checks what the trainer is offered.
 */
using Quinteth.Core;
using Quinteth.Screens;
using Quinteth.Screens.Login;
using Quinteth.Testing;

namespace Quinteth.Tests.Screens;

/// <summary>
/// The overview above applies to one guest per test; each test opens a host of its own, so no quest
/// progress carries over.
/// </summary>
public sealed class QuestTests
{
    [Fact]
    public void Each_quest_pays_only_once_its_condition_holds_and_the_last_gives_one_rare_weapon()
    {
        using var host = HeadlessHost.WithGuest(SceneNames.Dashboard);
        var player = PlayerData.Shared;
        (Action Almost, Action Done, int Reward)[] quests =
        [
            (() => player.gamesWon = 1, () => player.hasDefeatedLevel0 = true, 10),
            (() => { }, () => player.removedCardFromDeck = true, 20),
            (() => player.hasSoldCardBazaar = true, () => player.hasBoughtCardBazaar = true, 30),
            (() => { }, () => player.hasDefeatedLevel1 = true, 35),
            (() => { }, () => player.hasDefeatedLevel2 = true, 40),
            (() => player.playerScore = 149, () => player.playerScore = 150, 150),
            (() => player.playerScore = 499, () => player.playerScore = 500, 0),
        ];
        foreach (var (almost, done, reward) in quests)
        {
            // The state just short of the goal must offer no claim: a score of 149 where 150 is
            // needed, or a sale without a purchase. Quests with a single condition have nothing to
            // prepare.
            almost();
            Reopen();
            Assert.False(host.Shows("Claim Reward"));
            Assert.Empty(host.LayoutFaults());

            done();
            Reopen();
            var before = player.electrum;
            // The second click must not pay again or claim the next quest, whose condition does
            // not hold yet.
            host.Click("Claim Reward", times: 2);
            Assert.Equal(before + reward, player.electrum);
        }

        // The last quest pays no electrum and its card is not given until one is chosen. Clicking
        // the name twice must still leave a single 5ol in the save.
        Assert.Empty(player.GetInventory());
        host.Click(CardDatabase.Instance.GetCardFromId("5ol").CardName, times: 2);
        Assert.Equal((7, "5ol"), (host.LocalSave.currentQuestIndex, Assert.Single(host.LocalSave.GetInventory())));

        host.Click("Upgrade Cards");
        Assert.Equal(SceneNames.CardUpgrade, host.Scene);

        void Reopen()
        {
            // Escape closes the window first, so that Quests opens it afresh with the changed
            // progress.
            host.Press(Key.Escape);
            host.Click("Quests");
        }
    }

    [Fact]
    public void The_trainer_cannot_use_up_a_real_profiles_choice_of_weapon()
    {
        using var host = HeadlessHost.WithGuest(SceneNames.Dashboard);
        Preferences.SetFloat(PreferenceKeys.ShouldShowRareCard, 1);
        SignIn.AdoptTrainer();
        host.Click("Quests");
        // This is the button that follows the choice of weapon in the test above, so the trainer
        // gets past it without choosing.
        Assert.True(host.Shows("Upgrade Cards"));
    }
}

/*
 * Checks the words in which ProgressDifference.Between describes two profiles to a player who must
 * choose between them. Each test starts from two equal profiles made by Copy, changes one or both,
 * and compares the sentences for cards, deck, quests, time of saving and the rest. Between
 * receives the current time as an argument, so the fixed Now decides what counts as today or
 * yesterday.
 */
using Quinteth.Core;
using Quinteth.Screens;
using Quinteth.Testing;

namespace Quinteth.Tests.Screens;

/// <summary>What tells two copies of one account's progress apart, where the figures that the choice shows are alike.</summary>
public sealed class ProgressDifferenceTests : IDisposable
{
    /// <summary>
    /// The offset of one hour matters: times saved in other zones are told as the clock at this
    /// offset shows them.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2026, 3, 14, 18, 30, 0, TimeSpan.FromHours(1));

    private readonly HeadlessHost _host = new(new() { Now = Now });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each case holds a name, a change to either copy and the lines expected. In the fullest one,
    /// here holds eight cards that there lacks: the three lines shown cover 3 + 1 + 1 of them,
    /// which leaves "and 3 more cards". The deck line names only the first kind, so 8 - 3 gives 5
    /// more. A quest index of 9 lies beyond the seven quests and still reads as all done. Two
    /// unknown ids fall under one name and are counted as 2.
    /// </summary>
    public static TheoryData<string, Action<PlayerData>, Action<PlayerData>, string[]> Cases => new()
    {
        { "the same on both sides", _ => { }, _ => { }, [] },
        {
            "a card moved from the deck to storage",
            _ => { },
            online =>
            {
                // The deck gives up one of its two 61o and storage gains it, so both copies own
                // the same four cards in all. That is why lines for the deck are expected but none
                // for the cards.
                online.SetDeck(["61o", "61p", "61q"]);
                online.SetInventory(["61o"]);
            },
            [
                "here Deck: 4 cards, Fire mark, with 1 x Star Pillar that the other's lacks",
                "there Deck: 3 cards, Fire mark",
            ]
        },
        {
            "one card for another in storage",
            here => here.AddToInventory("61s"),
            online => online.AddToInventory("61t"),
            ["here Cards: 1 x Mirror Sprite", "there Cards: 1 x Folded Space"]
        },
        {
            "a code's reward card only on one side",
            here => here.AddToInventory("5id"),
            _ => { },
            ["here Cards: 1 x Trench Dragon"]
        },
        {
            "a quest done on one side and a quest's task met on the other",
            here => here.hasSoldCardBazaar = true,
            online => (online.currentQuestIndex, online.hasDefeatedLevel0) = (1, true),
            [
                "here Quests: None of 7 done, with a card sold",
                "there Quests: 1 of 7 done, with a level 0 win",
            ]
        },
        {
            "cards that leave the deck for others, beyond what the lines hold",
            here => here.SetDeck(["61r", "61r", "61r", "61s", "61t", "61u", "61v", "620"]),
            online => (online.markElement, online.currentQuestIndex) = (Element.Water, 9),
            [
                "here Cards: 3 x Astral Manta\n1 x Arc Sabre\n1 x Folded Space\nand 3 more cards",
                "here Deck: 8 cards, Fire mark, with 3 x Astral Manta and 5 more cards that the other's lacks",
                "here Quests: None of 7 done",
                "there Cards: 2 x Star Pillar\n1 x Spark\n1 x Star Wisp",
                "there Deck: 4 cards, Water mark, with 2 x Star Pillar and 2 more cards that the other's lacks",
                "there Quests: All 7 done",
            ]
        },
        {
            "cards that this version does not know, counted under one name",
            here => here.SetInventory(["7vv", "7vu"]),
            _ => { },
            ["here Cards: 2 x Card unknown to this version"]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_copy_tells_what_it_holds_and_the_other_lacks(
        string @case, Action<PlayerData> here, Action<PlayerData> online, string[] expected)
    {
        // Two separate profiles are needed, as the case's actions change them in place.
        var (mine, theirs) = (Copy(), Copy());
        here(mine);
        online(theirs);

        var difference = ProgressDifference.Between(mine, theirs, Now);

        string[] differs =
        [
            .. Differing("here", difference.Here),
            .. Differing("there", difference.Online),
        ];
        // The order counts too: here before there, and cards, deck and quests within each. True is
        // used in place of Equal so that a failure names the case and prints all the lines that
        // were found.
        Assert.True(expected.SequenceEqual(differs), $"{@case}:\n{string.Join('\n', differs)}");
    }

    [Fact]
    public void Alike_copies_say_so_and_the_rest_of_the_progress_is_named_when_it_differs()
    {
        var (mine, theirs) = (Copy(), Copy());
        var same = ProgressDifference.Between(mine, theirs, Now);
        // Here is compared as a whole, so the wording and the Differs flag of each aspect must
        // both be right. Copy leaves savedAt unset, which gives the first sentence.
        Assert.Equal(
            new CopyDifference(
                "When it was saved is not known",
                new("None that the other lacks", false),
                new("4 cards, Fire mark, as in the other", false),
                new("None of 7 done", false)),
            same.Here);
        Assert.Equal("", same.Also);

        (theirs.gamesLost, theirs.nextFalseGod) = (2, "Seraph");
        // The arena deck is set last but named second, so the sentence follows an order of its own
        // and not that of the changes.
        theirs.SetArenaTFifty(["61o"]);
        Assert.Equal(
            "Also different: duels lost, the arena deck and the next false god.",
            ProgressDifference.Between(mine, theirs, Now).Also);
    }

    /// <summary>
    /// The second time is 11:10 in UTC and so 12:10 at Now's offset. The third lies less than a day
    /// before Now but on the previous date, so the calendar day decides and not the hours passed.
    /// </summary>
    [Theory]
    [InlineData("2026-03-14T08:05:00+01:00", "Saved today at 08:05")]
    [InlineData("2026-03-14T03:10:00-08:00", "Saved today at 12:10")]
    [InlineData("2026-03-13T23:59:00+01:00", "Saved yesterday at 23:59")]
    [InlineData("2025-12-30T14:00:00+01:00", "Saved on 30 December 2025 at 14:00")]
    public void The_time_of_saving_is_told_in_the_players_own_time(string savedAt, string expected)
    {
        var (mine, theirs) = (Copy(), Copy());
        // Only the online copy gets a time, and Between must carry it to the Online side.
        theirs.savedAt = DateTimeOffset.Parse(savedAt, System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(expected, ProgressDifference.Between(mine, theirs, Now).Online.Saved);
    }

    // A Fire deck of a Star Pillar, a Spark and a Star Wisp, with a second Star Pillar, and nothing in storage.
    private static PlayerData Copy()
    {
        // A new profile on each call keeps one copy's changes out of the other.
        var profile = new PlayerData { markElement = Element.Fire };
        profile.SetDeck(["61o", "61o", "61p", "61q"]);
        return profile;
    }

    /// <summary>
    /// Aspects that do not differ are dropped, so a case lists only what it changes, and two equal
    /// copies give an empty list. The time of saving and Also are not covered here and have tests
    /// of their own.
    /// </summary>
    private static IEnumerable<string> Differing(string side, CopyDifference copy) =>
        new[] { ("Cards", copy.Cards), ("Deck", copy.Deck), ("Quests", copy.Quests) }
            .Where(aspect => aspect.Item2.Differs)
            .Select(aspect => $"{side} {aspect.Item1}: {aspect.Item2.Words}");
}

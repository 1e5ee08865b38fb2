/*
 * Finds out what an action changes by taking snapshots before it and comparing them afterwards.
 * ChangesBy sets up one watch for the duel, one per side and one per card in play, runs the
 * action, and then asks each watch for its changes. Check compares these with the expected text
 * for both sides, and CheckTurnEnd adds what the end of a turn always brings. A watch must be
 * created before the action and called only after it.
 */
using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Events;
using Quinteth.Testing;

namespace Quinteth.Tests.Abilities;

// Says what an action has changed, in the same form in which a position is given.
internal sealed partial class Position
{
    /// <summary>
    /// While this is false, a card that changed without a matching update event is reported as "not
    /// redrawn".
    /// </summary>
    private bool _hasAttacked;

    /// <summary>
    /// Asserts that an action makes the given changes and no others, once for the player and once for the opponent, and that it
    /// uses every scripted draw.
    /// </summary>
    public static void Check(string given, Action<Position> action, string changes)
    {
        // Parsing and writing out the expected text gives it the same form as the actual changes;
        // both are sorted, so their order does not matter.
        var expected = string.Join('\n', Parse(changes).Select(change => $"{change.Subject}: {change.Fact}").Order());
        foreach (var me in Enum.GetValues<OwnerEnum>())
        {
            using var position = new Position(given, me);
            var actual = string.Join('\n', position.ChangesBy(action).Order());
            Assert.True(expected == actual, $"Played by the {me}, the changes should be\n{expected}\nbut they are\n{actual}");
            // A leftover draw means that the action made fewer random choices than the case
            // claims.
            Assert.Equal(0, position.Random.Unused);
        }
    }

    /// <summary>
    /// Asserts what the end of my turn changes, as <see cref="Check"/> does. Whatever is in play, my mark makes its quantum and
    /// the foe draws a card as its turn starts: those changes are expected besides the given ones.
    /// </summary>
    public static void CheckTurnEnd(string given, string changes)
    {
        // Without a mark in the given text, Aether is expected, so an empty position yields "me:
        // Aether +1".
        var mark = Value(Parse(given).Where(clause => clause.Subject == "me").Select(clause => clause.Fact), "mark") ?? "Aether";
        Check(given, position => position.Attack(), $"me: {mark} +1; foe: deck -1, holds 1 {DeckCard}; {changes}");
    }

    /// <summary>
    /// An upgraded card goes by the name of its plain version with a "+", whatever its own name is.
    /// </summary>
    private static string NameOf(Card card) =>
        card.Id.IsUpgraded() ? $"{CardDatabase.Instance.GetUnuppedAlt(card.Id).CardName}+" : card.CardName;

    private static string Describe(Card card) =>
        CardFacts.Novelties(card).Any() ? $"{NameOf(card)} ({string.Join(' ', CardFacts.Novelties(card))})" : NameOf(card);

    /// <summary>
    /// The mark lies in one of these rows but is not a card that was played, so it is left out
    /// along with placeholders.
    /// </summary>
    private static IEnumerable<(ID Id, Card Card)> CardsInPlay(DuelSide side) =>
        new[] { FieldEnum.Creature, FieldEnum.Permanent, FieldEnum.Passive }
            .SelectMany(field => side.Row(field)!.GetAllValidCardIds())
            .Where(slot => slot.Card.Type != CardType.Mark && !slot.Card.IsPlaceholder());

    /// <summary>
    /// Counters are read by reflection, so a new field is watched at once; it must be an int, and
    /// its name must not repeat another key.
    /// </summary>
    private static Dictionary<string, int> Numbers(DuelSide side) => new(
    [
        new("health", side.Health),
        new("maximum", side.MaxHealth),
        new("deck", side.DeckCount),
        new("sacrifice", side.Manager.sacrificeCount),
        .. Elements.Twelve.Select(element => KeyValuePair.Create($"{element}", side[element])),
        .. typeof(Counters).GetFields().Select(field => KeyValuePair.Create(field.Name, (int)field.GetValue(side.Counters)!)),
    ]);

    private static IEnumerable<string> Differences(Dictionary<string, int> before, Dictionary<string, int> now)
    {
        var changes = now.ToDictionary(number => number.Key, number => number.Value - before[number.Key]);
        // A gain shared by all twelve elements is reported once. If Fire rises by 3 and the others
        // by 1, the result is "every element +1" and "Fire +2". The duel's numbers have no
        // elements, so the minimum is 0 and this is skipped.
        if (Elements.Twelve.Min(element => changes.GetValueOrDefault($"{element}")) is > 0 and var each)
        {
            changes["every element"] = each;
            foreach (var element in Elements.Twelve)
            {
                changes[$"{element}"] -= each;
            }
        }

        return changes.Where(change => change.Value != 0).Select(change => $"{change.Key} {change.Value:+0;-0}");
    }

    private List<string> ChangesBy(Action<Position> action)
    {
        List<(string Subject, Func<IEnumerable<string>> Changes)> watches =
        [
            ("duel", WatchDuel()),
            ("me", Watch(Me)),
            ("foe", Watch(Foe)),
            .. CardsInPlay(Me).Concat(CardsInPlay(Foe))
                .Select(slot => (SubjectAt(slot.Id) ?? $"{slot.Id}", Watch(slot.Id, slot.Card))),
        ];
        // The list above is already built here, so the snapshots hold the state before the action.
        action(this);
        return [.. watches.SelectMany(watch => watch.Changes().Select(change => $"{watch.Subject}: {change}"))];
    }

    private Func<IEnumerable<string>> WatchDuel()
    {
        var deaths = _duel.Record<OnDeathTriggerEvent>();
        var before = Read();
        return () => Differences(before, Read());

        Dictionary<string, int> Read() => new()
        {
            ["deaths"] = deaths.Count,
            ["floods"] = DuelManager.FloodCount,
            ["bursts"] = BattleVars.Shared.IsSingularity,
        };
    }

    private Func<IEnumerable<string>> Watch(DuelSide side)
    {
        var (numbers, hand, top) = (Numbers(side), side.Hand, Top());
        // ToList fixes the occupied slots now; a deferred query would be evaluated after the
        // action and miss new arrivals.
        var taken = CardsInPlay(side).Select(slot => slot.Id).ToList();
        // Only a card in a slot that was empty counts as "gets". A replacement in an occupied slot
        // is reported by that slot's own watch as "becomes".
        return () =>
        [
            .. Differences(numbers, Numbers(side)),
            .. side.Hand.Except(hand).CountBy(Describe).Select(cards => $"holds {cards.Value} {cards.Key}"),
            .. hand.Except(side.Hand).Select(card => $"loses {NameOf(card)}"),
            .. CardsInPlay(side).Where(slot => !taken.Contains(slot.Id)).Select(slot => $"gets {Describe(slot.Card)}"),
            .. new[] { Top() }.Where(now => now != top).Select(now => $"top {now}"),
        ];

        // Compares descriptions, so a new top card that reads the same is not a change.
        string? Top() => side.Manager.DeckManager.GetTopCard() is { } card ? Describe(card) : null;
    }

    private Func<IEnumerable<string>> Watch(ID id, Card card)
    {
        // The card is changed in place, so clones are needed to keep its earlier state. The
        // variable drawn follows the last update event for this slot.
        var (before, drawn, stack) = (card.Clone(), card.Clone(), Stack());
        EventBus<UpdateCreatureCardEvent>.Register(new(update => drawn = update.Id == id ? update.Card.Clone() : drawn));
        return Changes;

        // Only permanents stack; for anything else the count is a constant 1 and never differs.
        int Stack() => id.IsPermanentField() ? _duel[id.owner].Manager.playerPermanentManager.GetStackCountForId(id) : 1;

        IEnumerable<string> Changes()
        {
            var now = _duel.CardAt(id);
            // When another card holds the slot, only that is reported, since comparing the old
            // card's state would add nothing.
            if (now != card)
            {
                return [now is null || now.IsPlaceholder() ? "gone" : $"becomes {Describe(now)}"];
            }

            // A creature redraws itself after its attack. Any other change must have been followed by an update.
            var isStale = !_hasAttacked && CardFacts.Changes(drawn, card).Any();
            return CardFacts.Changes(before, card).Append(isStale ? "not redrawn" : "")
                .Append(Stack() != stack ? $"stack={Stack()}" : "")
                .Where(change => change != "");
        }
    }
}

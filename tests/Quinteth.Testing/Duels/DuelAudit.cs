/*
 * Looks for broken rules in the current duel and throws on the first that it finds. Check takes
 * one item from a lazy chain of faults: those of each side, then cards that stand in two slots or
 * come straight from the catalogue, then the flood count, and last any catalogue entry that
 * differs from its copy. The copies are taken when the audit is made, so a change from before then
 * goes unseen. Everything else is read afresh from DuelManager.Instance at each check.
 */
using System.Linq.Expressions;
using System.Reflection;
using Quinteth.Abilities;
using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Duel.Rows;

namespace Quinteth.Testing.Duels;

/// <summary>
/// Checks what must hold whenever a duel has settled. Make it before the duel, while the catalogue is untouched.
/// </summary>
public sealed class DuelAudit
{
    /// <summary>
    /// The bound itself is allowed: 75 quanta pass and 76 are a fault.
    /// </summary>
    private const int MostQuanta = 75;

    private static readonly Func<Card, Card, bool> AreAlike = CompareEveryField();

    private readonly List<(Card Entry, Card Copy)> _catalogue =
        CardDatabase.Instance.FullCardList.ConvertAll(card => (card, card.Clone()));
    /// <summary>
    /// Holds the entries themselves, not the copies, to catch one that was put into play without
    /// being cloned.
    /// </summary>
    private readonly HashSet<Card> _entries = [.. CardDatabase.Instance.FullCardList];

    /// <exception cref="HostException">Something does not hold.</exception>
    public void Check()
    {
        // The sequence is lazy, so the checks after the first fault do not run and only that fault
        // is reported.
        if (Faults().FirstOrDefault() is { } fault)
        {
            throw new HostException($"In turn {BattleVars.Shared.TurnCount}: {fault}.");
        }
    }

    private static IEnumerable<string> Faults(PlayerManager side)
    {
        foreach (var element in Elements.Twelve.Where(element => side.GetAllQuantaOfElement(element) is < 0 or > MostQuanta))
        {
            yield return $"has {side.GetAllQuantaOfElement(element)} quanta of {element}";
        }

        if (side.HealthManager.GetCurrentHealth() > side.HealthManager.GetMaxHealth())
        {
            yield return "has more health than its maximum";
        }

        var hand = side.playerHand.GetAllValidCardIds();
        // Cards must fill the hand from slot 0 up. With three cards the indices are 0 to 2, so a
        // card at index 3 means that a lower slot is empty.
        if (hand.Count > HandManager.Slots || hand.Exists(slot => slot.Id.index >= hand.Count))
        {
            yield return $"has a hand of {hand.Count} cards that is too large or has a gap";
        }

        if (side.playerPassiveManager.Count != 3)
        {
            yield return $"has {side.playerPassiveManager.Count} passive slots filled";
        }

        foreach (var row in DuelPointer.RowsOf(side).Where(row => !AgreesWithItsSlots(row)))
        {
            yield return $"has a {row.GetType().Name} whose map disagrees with its slots";
        }

        // Each counter must equal the number of this side's cards in play that raise it, so two
        // such cards need a count of 2. A card that leaves without lowering its counter shows up
        // here.
        var counters = side.playerCounters;
        if ((counters.sanctuary, counters.freedom, counters.patience) != (CountInPlay<SanctuaryPlayRemoveAbility>(side),
            CountInPlay<FreedomPlayRemoveAbility>(side), CountInPlay<PatiencePlayRemoveAbility>(side)))
        {
            yield return "has a counter that disagrees with the cards that keep it raised";
        }

        // A side without a cover to show skips this check.
        if (side.cloakVisual is { } cover && cover.Active != side.IsPlayerInvisible())
        {
            yield return "has a cover that disagrees with its cloaks";
        }

        if (side.healthDisplayer.currentHp.Text != $"{side.HealthManager.GetCurrentHealth()}")
        {
            yield return "is shown with another health than it has";
        }

        foreach (var dead in side.playerCreatureField.GetAllValidCards().Where(creature => creature.DefNow <= 0))
        {
            yield return $"has {dead} in play without defence";
        }
    }

    private static int CountInPlay<T>(PlayerManager side) => Tactics.Board(side).Count(slot => slot.Card.PlayRemoveAbility is T);

    /// <summary>
    /// The sum finds widgets left under a position that the map no longer knows, which going
    /// through the map's own slots would miss. The rest requires each mapped card to be alive, to
    /// know its slot and to hang under that slot's position.
    /// </summary>
    private static bool AgreesWithItsSlots(CardManager row) =>
        row.cardPositions.Sum(position => position.Children.Count) == row.Count
        && row.GetAllValidCardIds().TrueForAll(slot => row.GetCardObject(slot.Id) is { IsAlive: true } cardObject
            && cardObject.Id == slot.Id
            && cardObject.Node.Parent == row.cardPositions[slot.Id.index]);

    // Compiled, since it runs over the whole catalogue after every turn.
    private static Func<Card, Card, bool> CompareEveryField()
    {
        var (one, other) = (Expression.Parameter(typeof(Card)), Expression.Parameter(typeof(Card)));
        // Reflection picks up a new field of Card without a change here. Expression.Equal uses the
        // == of the field's type if there is one and compares references otherwise, so a list
        // matches only while the entry and its clone share it.
        var body = typeof(Card).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(each => Expression.Equal(Expression.Field(one, each), Expression.Field(other, each)))
            .Aggregate(Expression.AndAlso);
        return Expression.Lambda<Func<Card, Card, bool>>(body, one, other).Compile();
    }

    private IEnumerable<string> Faults()
    {
        PlayerManager[] sides = [DuelManager.Instance.player, DuelManager.Instance.enemy];
        // Floods are summed over both sides, because the duel keeps one count for the two.
        var floods = sides.Sum(CountInPlay<FloodingPlayRemoveAbility>);
        // Shared by both sides' rows, so a card that stands on each side is caught at its second
        // slot. The filter below fills the set as it runs, so the sequence is good for one pass
        // only.
        var seen = new HashSet<Card>();
        return sides.SelectMany(side => Faults(side).Select(fault => $"the {side.owner} {fault}"))
            .Concat(sides.SelectMany(DuelPointer.RowsOf).SelectMany(row => row.GetAllValidCardIds())
                .Where(slot => !seen.Add(slot.Card) || _entries.Contains(slot.Card))
                .Select(slot => $"{slot.Card} in slot {slot.Id} is also in another slot or in the catalogue"))
            .Concat(DuelManager.FloodCount == floods ? [] : ["the flood disagrees with its cards"])
            .Concat(_catalogue.Where(card => !AreAlike(card.Entry, card.Copy))
                .Select(card => $"the entry of {card.Copy} has changed"));
    }
}

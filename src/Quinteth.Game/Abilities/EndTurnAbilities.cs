/*
 * Holds the effects that cards in play repeat each turn, every one a subclass of a base whose
 * Activate does nothing. The caller passes the card and its ID; the ID's own owner is the side the
 * card belongs to, so effects on a duellist go through owner.owner and its opponent through Not().
 * Abstract classes in between seal Activate and take their numbers by constructor, which leaves
 * their leaf classes with values alone. Changes to the board run through the static helpers of
 * Board and Effects.
 */
using Quinteth.Duel;
using Quinteth.Duel.Rows;
using static Quinteth.Abilities.Board;
using static Quinteth.Abilities.Effects;

namespace Quinteth.Abilities;

/// <summary>
/// What a card does every turn: a creature before or after its attack, according to the field that holds the ability, and an
/// artifact when its owner's turn ends.
/// </summary>
public class OnEndTurnAbility
{
    public virtual void Activate(ID owner, Card card)
    {
    }
}

/// <summary>Gains attack for one point of defence.</summary>
public abstract class HasteEndTurn(int attack) : OnEndTurnAbility
{
    public sealed override void Activate(ID owner, Card card)
    {
        // Each turn trades again, so the effect adds up: Accelerate gives +2/-1 and Overdrive
        // +3/-1 every time it runs.
        Boost(card, attack, -1);
        Refresh(owner, card);
    }
}

public sealed class AccelerateEndTurn() : HasteEndTurn(2);

public sealed class OverdriveEndTurn() : HasteEndTurn(3);

/// <summary>Makes one quantum.</summary>
public abstract class QuantumEndTurn(Element element) : OnEndTurnAbility
{
    public sealed override void Activate(ID owner, Card card) => Generate(owner, 1, element);
}

public sealed class AirEndTurn() : QuantumEndTurn(Element.Air);

public sealed class DarknessEndTurn() : QuantumEndTurn(Element.Darkness);

public sealed class EarthEndTurn() : QuantumEndTurn(Element.Earth);

public sealed class FireEndTurn() : QuantumEndTurn(Element.Fire);

public sealed class LightEndTurn() : QuantumEndTurn(Element.Light);

public sealed class DevourerEndTurn : OnEndTurnAbility
{
    public override void Activate(ID owner, Card card)
    {
        var foe = owner.owner.Not();
        // Only the drain depends on the foe's quanta and Sanctuary. The Darkness quantum below is
        // made even when nothing could be taken.
        if (Quanta(foe, Element.Other) > 0 && !HasSanctuary(foe))
        {
            LoseQuanta(foe, 1, Element.Other);
        }

        Generate(owner, 1, Element.Darkness);
    }
}

public sealed class DivineShieldEndTurn : OnEndTurnAbility
{
    public override void Activate(ID owner, Card card)
    {
        // The first test stops the countdown at zero, so a card without a running shield keeps any
        // Immaterial it has from elsewhere. From 2, one turn leaves 1 and the next reaches 0 and
        // ends the protection.
        if (card.passiveSkills.DivineShield > 0 && --card.passiveSkills.DivineShield == 0)
        {
            card.innateSkills.Immaterial = false;
            Refresh(owner, card);
        }
    }
}

public sealed class SteamEndTurn : OnEndTurnAbility
{
    public override void Activate(ID owner, Card card)
    {
        // One charge and one attack leave together, so five charges take five attack in five
        // turns. At zero charges the attack is left alone.
        if (card.Counters.Charge > 0)
        {
            card.Counters.Charge--;
            Boost(card, -1, 0);
            Refresh(owner, card);
        }
    }
}

public sealed class EmpathyEndTurn : OnEndTurnAbility
{
    public override void Activate(ID owner, Card card) => owner.owner.Recover(Creatures(owner.owner).Count);
}

public sealed class GratitudeEndTurn : OnEndTurnAbility
{
    public override void Activate(ID owner, Card card) =>
        owner.owner.Recover(MarkElement(owner.owner) == Element.Life ? 5 : 3);
}

public sealed class SanctuaryEndTurn : OnEndTurnAbility
{
    public override void Activate(ID owner, Card card) => owner.owner.Recover(4);
}

public sealed class SwarmEndTurn : OnEndTurnAbility
{
    public override void Activate(ID owner, Card card)
    {
        // Adds the side's scarab count on every run instead of setting a total: with three
        // scarabs, a Def of 2 becomes 5, then 8.
        card.Def += Side(owner.owner).playerCounters.scarab;
        Refresh(owner, card);
    }
}

public sealed class VoidEndTurn : OnEndTurnAbility
{
    /// <summary>
    /// The mark that counts is that of the card's own side, while the foe loses the maximum health.
    /// </summary>
    public override void Activate(ID owner, Card card) =>
        ChangeMaxHealth(owner.owner.Not(), MarkElement(owner.owner) == Element.Darkness ? -3 : -2);
}

/// <summary>Breeds another cell. The log shows the parent.</summary>
public abstract class CellEndTurn(string cell) : OnEndTurnAbility
{
    public sealed override void Activate(ID owner, Card card)
    {
        LogPlay(owner.owner, card);
        Side(owner.owner).PlaceCard(Cards.Fresh(cell));
    }
}

public sealed class InfestEndTurn() : CellEndTurn(CardIds.MalignantCell);

public sealed class EInfestEndTurn() : CellEndTurn(CardIds.RampantCell);

public sealed class FloodingEndTurn : OnEndTurnAbility
{
    public override void Activate(ID owner, Card card)
    {
        // The upkeep comes first. Without Water the flood removes itself and returns, so nothing
        // drowns on that turn; with exactly one Water it is paid and the creatures still drown.
        if (Quanta(owner.owner, Element.Water) == 0)
        {
            Clear(owner);
            return;
        }

        LoseQuanta(owner.owner, 1, Element.Water);
        // Both sides are swept, so the owner's creatures are spared only by the rules in Drowns.
        foreach (var (id, creature) in Creatures(owner.owner).Concat(Creatures(owner.owner.Not())))
        {
            if (Drowns(id, creature))
            {
                Clear(id);
            }
        }
    }

    /// <summary>
    /// A creature drowns only if its slot is no safe zone, its cost is neither Water nor Other, and
    /// it is neither burrowed nor immaterial.
    /// </summary>
    private static bool Drowns(ID id, Card creature) =>
        !CreatureManager.IsSafeZone(id.index)
        && creature.CostElement is not (Element.Water or Element.Other)
        && !creature.IsBurrowedOrImmaterial();
}

/// <summary>Keeps its card's attack negative, and twists it in one more random way.</summary>
public sealed class SingularityEndTurn : OnEndTurnAbility
{
    public override void Activate(ID owner, Card card)
    {
        card.passiveSkills.Antimatter = true;
        (card.Atk, card.AtkModify) = (-Math.Abs(card.Atk), -Math.Abs(card.AtkModify));
        // The twists are gathered into a list first, so the tests in Twists see the card as it is
        // now and only the picked action runs.
        Rng.Pick([.. Twists(owner, card)]).Invoke();
    }

    /// <summary>
    /// Three twists are on offer every turn. The other three drop out once the card has that trait,
    /// so a pick is not spent on setting a flag twice.
    /// </summary>
    private static IEnumerable<Action> Twists(ID id, Card card)
    {
        // The amount is rolled inside the action, so only if this twist is picked.
        yield return () => Swell(card, Rng.Range(1, 6));
        yield return () => Split(id, card);
        yield return () => GainEveryElement(id.owner, 1);
        if (!card.innateSkills.Immaterial)
        {
            yield return () => card.innateSkills.Immaterial = true;
        }

        if (!card.passiveSkills.Adrenaline)
        {
            yield return () => card.passiveSkills.Adrenaline = true;
        }

        if (!card.passiveSkills.Vampire)
        {
            yield return () => card.passiveSkills.Vampire = true;
        }
    }

    /// <summary>
    /// Attack goes down because it is already negative here: an amount of 3 gives -3/+3, a larger
    /// negative attack on a tougher body.
    /// </summary>
    private static void Swell(Card card, int amount) => Boost(card, -amount, amount);

    private static void Split(ID id, Card card)
    {
        Animate(id, "ParallelUniverse", Element.Air);
        SummonCopy(id.owner, card);
    }
}

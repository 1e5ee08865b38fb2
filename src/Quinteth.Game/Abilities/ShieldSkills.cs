using Quinteth.Duel;
using static Quinteth.Abilities.Board;
using static Quinteth.Abilities.Effects;

namespace Quinteth.Abilities;

/// <summary>What a shield does about an attack, by a creature or a weapon, that its defence has not stopped.</summary>
public class ShieldSkill
{
    /// <summary>Returns the damage that gets through. <paramref name="cardPair"/> is the attacker.</summary>
    public virtual int ActivateSkill(int atkNow, (ID Id, Card Card) cardPair) => atkNow;

    protected static OwnerEnum Defender((ID Id, Card Card) attacker) => attacker.Id.owner.Not();

    protected static bool Chance(float probability) => Rng.Range(0f, 1f) <= probability;

    protected static void BreakShield(OwnerEnum owner) => Clear(Side(owner).playerPassiveManager.GetShield().Id);
}

public sealed class BoneSkill : ShieldSkill
{
    public override int ActivateSkill(int atkNow, (ID Id, Card Card) cardPair)
    {
        if (Side(Defender(cardPair)).playerCounters.bone < 1)
        {
            return atkNow;
        }

        Defender(cardPair).GainCounter(PlayerCounters.Bone, -1);
        return 0;
    }
}

public sealed class DelaySkill : ShieldSkill
{
    public override int ActivateSkill(int atkNow, (ID Id, Card Card) cardPair)
    {
        if (cardPair.Card.Type != CardType.Weapon)
        {
            // One of the two runs out as this very attack ends.
            cardPair.Card.Counters.Delay += 2;
            Refresh(cardPair.Id, cardPair.Card);
        }

        return atkNow;
    }
}

/// <summary>Pays a random quantum for each point of damage, and breaks if it cannot pay for them all.</summary>
public sealed class DissipationSkill : ShieldSkill
{
    public override int ActivateSkill(int atkNow, (ID Id, Card Card) cardPair)
    {
        var defender = Defender(cardPair);
        if (HasSanctuary(defender))
        {
            return atkNow;
        }

        if (Quanta(defender, Element.Other) < atkNow)
        {
            BreakShield(defender);
            return atkNow;
        }

        LoseQuanta(defender, atkNow, Element.Other);
        return 0;
    }
}

/// <summary>Pays an Entropy quantum for every three points of damage, and breaks when they run out.</summary>
public sealed class EDissipationSkill : ShieldSkill
{
    public override int ActivateSkill(int atkNow, (ID Id, Card Card) cardPair)
    {
        var defender = Defender(cardPair);
        if (HasSanctuary(defender))
        {
            return atkNow;
        }

        for (var damage = atkNow; damage > 0; damage -= 3)
        {
            if (Quanta(defender, Element.Entropy) == 0)
            {
                BreakShield(defender);
                return damage;
            }

            LoseQuanta(defender, 1, Element.Entropy);
        }

        return 0;
    }
}

public sealed class DuskSkill : ShieldSkill
{
    public override int ActivateSkill(int atkNow, (ID Id, Card Card) cardPair) => Chance(0.5f) ? 0 : atkNow;
}

public sealed class FogSkill : ShieldSkill
{
    public override int ActivateSkill(int atkNow, (ID Id, Card Card) cardPair) => Chance(0.4f) ? 0 : atkNow;
}

public sealed class FreezeSkill : ShieldSkill
{
    public override int ActivateSkill(int atkNow, (ID Id, Card Card) cardPair)
    {
        if (cardPair.Card.Type != CardType.Weapon && Chance(0.3f))
        {
            cardPair.Card.Counters.Freeze += 3;
            Refresh(cardPair.Id, cardPair.Card);
        }

        return atkNow;
    }
}

public sealed class HopeSkill : ShieldSkill
{
    public override int ActivateSkill(int atkNow, (ID Id, Card Card) cardPair) =>
        Math.Max(0, atkNow - Side(Defender(cardPair)).GetLightEmittingCreatures());
}

public sealed class PhaseSkill : ShieldSkill
{
    public override int ActivateSkill(int atkNow, (ID Id, Card Card) cardPair) => 0;
}

/// <summary>Throws a psion's attack back. The side that holds it reflects spell damage too.</summary>
public sealed class ReflectSkill : ShieldSkill
{
    public override int ActivateSkill(int atkNow, (ID Id, Card Card) cardPair)
    {
        if (!cardPair.Card.passiveSkills.Psion)
        {
            return atkNow;
        }

        // Straight off the health: neither a sacrifice nor a second mirror turns it round again.
        EventBus.Raise(new ModifyPlayerHealthLogicEvent(-atkNow, cardPair.Id.owner, false));
        return 0;
    }
}

public sealed class SolarSkill : ShieldSkill
{
    public override int ActivateSkill(int atkNow, (ID Id, Card Card) cardPair)
    {
        Defender(cardPair).Produce(Element.Light, 1);
        return atkNow;
    }
}

public sealed class SpinesSkill : ShieldSkill
{
    public override int ActivateSkill(int atkNow, (ID Id, Card Card) cardPair)
    {
        if (Chance(0.75f) && cardPair.Card.Type != CardType.Weapon)
        {
            cardPair.Card.Counters.Poison++;
            Refresh(cardPair.Id, cardPair.Card);
        }

        return atkNow;
    }
}

/// <summary>May turn an attacking creature into a skeleton: the less defence it has, the likelier.</summary>
public sealed class UnholySkill : ShieldSkill
{
    public override int ActivateSkill(int atkNow, (ID Id, Card Card) cardPair)
    {
        var (id, card) = cardPair;
        if (card.Type == CardType.Creature && Rng.Range(0, 100) <= (card.DefNow == 0 ? 0 : 50 / card.DefNow))
        {
            card.PlayRemoveAbility?.OnRemoveActivate(id, card);
            AnnounceDeath();
            Transform(id, Cards.FreshLike(card, CardIds.Skeleton));
        }

        return atkNow;
    }
}

public sealed class WeightSkill : ShieldSkill
{
    public override int ActivateSkill(int atkNow, (ID Id, Card Card) cardPair) =>
        cardPair.Card is { Type: CardType.Creature, DefNow: > 5 } ? 0 : atkNow;
}

public sealed class WingsSkill : ShieldSkill
{
    public override int ActivateSkill(int atkNow, (ID Id, Card Card) cardPair) =>
        cardPair.Card.innateSkills is { Ranged: true } or { Airborne: true } ? atkNow : 0;
}

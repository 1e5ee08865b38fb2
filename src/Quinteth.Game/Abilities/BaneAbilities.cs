/*
 * Harmful effects aimed at a single creature. The base class rechecks the target and calls Apply,
 * which edits the card's counters, stats or skills and then calls Refresh, the step that shows the
 * change and kills a creature without defence. Effects that remove their target outright call
 * Clear instead. Nothing is stored between uses, so whatever concerns the casting card is read
 * from Caster. Several effects also pass the harm of a voodoo creature on to its owner's foe.
 */
using Quinteth.Duel;
using static Quinteth.Abilities.Effects;

namespace Quinteth.Abilities;

// Abilities that hurt, hinder or kill a chosen creature.

public sealed class Aflatoxin : TargetedAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.Creature, -1);

    protected override void Apply(ID id, Card card)
    {
        card.Counters.Aflatoxin++;
        card.Counters.Poison += 2;
        Refresh(id, card);
        // Passes on the two poison counters but not the Aflatoxin counter, which stays with the
        // creature.
        MirrorVoodoo(id, card, PlayerCounters.Poison, 2);
    }
}

public sealed class Antimatter : TargetedAbility
{
    /// <summary>
    /// Value and tolerance together describe attacks from 0 to 50.
    /// </summary>
    public override AiTargetType GetTargetType() => Hint(TargetType.DefineAtk, -1, value: 25, tolerance: 25);

    protected override void Apply(ID id, Card card)
    {
        // Negating the modifier along with the base attack turns the whole attack round: 5 with a
        // modifier of +2 becomes -5 with -2.
        card.passiveSkills.Antimatter = true;
        (card.Atk, card.AtkModify) = (-card.Atk, -card.AtkModify);
        Refresh(id, card);
    }
}

public sealed class Catapult : TargetedAbility
{
    public override bool IsCardValid(ID id, Card? card) => Targets.IsOwnCreature(id, card);

    public override AiTargetType GetTargetType() => Hint(TargetType.Trebuchet, 20);

    protected override void Apply(ID id, Card card)
    {
        // Integer arithmetic that flattens as defence grows and stays below 100: defence 20 gives
        // 2000 / 120 = 16, and defence 100 gives 50.
        var damage = card.DefNow * 100 / (card.DefNow + 100);
        // A frozen creature hits half as hard again, rounded down, so 16 becomes 24.
        var iceBonus = card.Counters.Freeze > 0 ? damage / 2 : 0;
        // Purify can leave this counter below zero, and the test keeps such a value from reaching
        // the foe.
        if (card.Counters.Poison > 0)
        {
            Caster.Foe.GainCounter(PlayerCounters.Poison, card.Counters.Poison);
        }

        Clear(id);
        Caster.Foe.TakeDamage(damage + iceBonus);
    }
}

public sealed class Devour : TargetedAbility
{
    /// <summary>
    /// The comparison is strict: a caster with defence 4 can eat a creature with 3 but not one with
    /// 4.
    /// </summary>
    public override bool IsCardValid(ID id, Card? card) => Targets.IsCreature(id, card) && card.DefNow < Caster.Card.DefNow;

    public override AiTargetType GetTargetType() => Hint(TargetType.Smaller, -1);

    protected override void Apply(ID id, Card card)
    {
        Boost(Caster.Card, 1, 1);
        // Poisonous prey leaves its eater with one poison counter. The caster's Refresh must
        // follow, so that it shows both this and the boost.
        Caster.Card.Counters.Poison += card.innateSkills.Poisonous ? 1 : 0;
        Refresh(Caster.Id, Caster.Card);
        Clear(id);
    }
}

public abstract class FrostAbility(int turns) : TargetedAbility
{
    public sealed override AiTargetType GetTargetType() => Hint(TargetType.Creature, -1);

    protected sealed override void Apply(ID id, Card card)
    {
        // Turns add up, so Freeze on a creature that already has 4 turns leaves it with 7.
        card.Counters.Freeze += turns;
        MirrorVoodoo(id, card, PlayerCounters.Freeze, turns);
        Refresh(id, card);
    }
}

public sealed class Freeze() : FrostAbility(3);

public sealed class Congeal() : FrostAbility(4);

public sealed class Guard : TargetedAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.Creature, -1);

    protected override void Apply(ID id, Card card)
    {
        card.Counters.Delay++;
        Caster.Card.Counters.Delay++;
        // An airborne target takes no damage but is still delayed. The caster is delayed in either
        // case.
        Deal(card, card.innateSkills.Airborne ? 0 : Caster.Card.AtkNow);
        Refresh(id, card);
        Refresh(Caster.Id, Caster.Card);
    }
}

public sealed class Infect : TargetedAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.Creature, -1);

    protected override void Apply(ID id, Card card)
    {
        card.Counters.Poison++;
        Refresh(id, card);
        // Tests the voodoo flag alone, whereas MirrorVoodoo also requires that the creature has
        // defence left.
        if (card.innateSkills.Voodoo)
        {
            id.owner.Not().GainCounter(PlayerCounters.Poison, 1);
        }

        // The caster is spent by its own ability. Infection gives the same poison but leaves its
        // caster in play.
        ClearCaster();
    }
}

public sealed class Infection : TargetedAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.Creature, -1);

    protected override void Apply(ID id, Card card)
    {
        card.Counters.Poison++;
        MirrorVoodoo(id, card, PlayerCounters.Poison, 1);
        Refresh(id, card);
    }
}

public sealed class Lobotomize : TargetedAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.SkillCreature, -1);

    protected override void Apply(ID id, Card card)
    {
        RemoveSkillAndPassives(card);
        // RemoveSkillAndPassives does not touch the end-of-turn effect, so without this line a
        // creature under Acceleration would go on changing each turn.
        card.TurnEndAbility = null;
        Refresh(id, card);
    }
}

public sealed class Paradox : TargetedAbility
{
    /// <summary>
    /// Attack must exceed defence: a 5/4 creature can be killed, a 5/5 one cannot.
    /// </summary>
    public override bool IsCardValid(ID id, Card? card) => Targets.IsCreature(id, card) && card.DefNow < card.AtkNow;

    public override AiTargetType GetTargetType() => Hint(TargetType.CreatureHighAtk, -1);

    protected override void Apply(ID id, Card card) => Clear(id);
}

public sealed class Petrify : TargetedAbility
{
    // With a catapult about, a petrified creature is ammunition.
    public override AiTargetType GetTargetType() =>
        DuelManager.Instance.GetCardCount([CardIds.Mangonel, CardIds.Mangonel.GetUppedRegular()]) > 0
            ? Hint(TargetType.BetaCreature, 1, onlyFriend: true)
            : Hint(TargetType.Creature, -1);

    protected override void Apply(ID id, Card card)
    {
        card.Counters.Delay += 6;
        // The added defence is what makes the creature good ammunition for Catapult: defence 1
        // would deal 100 / 101 = 0 damage, while 21 deals 2100 / 121 = 17.
        Boost(card, 0, 20);
        Refresh(id, card);
    }
}

/// <summary>Burns one of the caster's own creatures for a quantum of every element and some more Fire.</summary>
public abstract class PyreAbility(int fire) : TargetedAbility
{
    public sealed override bool IsCardValid(ID id, Card? card) => Targets.IsOwnCreature(id, card);

    public sealed override AiTargetType GetTargetType() => Hint(TargetType.BetaCreature, 1, onlyFriend: true);

    protected sealed override void Apply(ID id, Card card)
    {
        Clear(id);
        // Fire is among the elements given here, so the extra amount comes on top: Immolate yields
        // 1 + 5 = 6 Fire and Cremation 1 + 7 = 8.
        GainEveryElement(Caster.Owner, 1);
        Caster.Owner.Produce(Element.Fire, fire);
    }
}

public sealed class Immolate() : PyreAbility(5);

public sealed class Cremation() : PyreAbility(7);

public sealed class Shockwave : TargetedAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.CreatureAndPlayer, -5);

    protected override void Apply(ID id, Card card)
    {
        // A frozen creature is destroyed whatever its defence. Since no damage is dealt on this
        // path, a voodoo creature passes nothing on.
        if (card.Counters.Freeze > 0)
        {
            Clear(id);
        }
        else
        {
            Strike(id, card, 4);
        }
    }
}

public sealed class Sniper : TargetedAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.Creature, -1);

    protected override void Apply(ID id, Card card) => Strike(id, card, 3);
}

public sealed class Web : TargetedAbility
{
    public override bool IsCardValid(ID id, Card? card) => Targets.IsCreature(id, card) && card.innateSkills.Airborne;

    public override AiTargetType GetTargetType() => Hint(TargetType.Creature, -1);

    protected override void Apply(ID id, Card card)
    {
        Animate(id, "Web");
        // Clearing the flag also makes the creature an invalid target for another Web, and lets
        // Guard damage it.
        card.innateSkills.Airborne = false;
        Refresh(id, card);
    }
}

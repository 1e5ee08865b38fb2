/*
 * Effects that improve a single creature by raising its modifiers, setting a passive flag or
 * replacing its skill. Each Apply edits the card and finishes with Refresh, without which the
 * change would not be shown. Lasting growth is not done here: Acceleration and Overdrive only
 * install an end-of-turn effect. Some boons have a cost for the creature, such as a lost skill,
 * poison or reduced defence, so they can also be used as harm.
 */
using Quinteth.Duel;
using static Quinteth.Abilities.Board;
using static Quinteth.Abilities.Effects;

namespace Quinteth.Abilities;

// Abilities that strengthen a chosen creature, some of them at a price.

public sealed class Acceleration : TargetedAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.DefineDef, 1, value: 3);

    protected override void Apply(ID id, Card card)
    {
        RemoveSkill(card, "Acceleration: \n Gain +2 /-1 per turn");
        // A card has one end-of-turn effect, so this replaces an earlier one; Overdrive cast
        // afterwards would replace this in turn.
        card.TurnEndAbility = new AccelerateEndTurn();
        Refresh(id, card);
    }
}

public sealed class Adrenaline : TargetedAbility
{
    /// <summary>
    /// Value and tolerance together describe attacks from -4 to 10.
    /// </summary>
    public override AiTargetType GetTargetType() => Hint(TargetType.DefineAtk, 1, onlyFriend: true, value: 3, tolerance: 7);

    protected override void Apply(ID id, Card card)
    {
        card.passiveSkills.Adrenaline = true;
        Refresh(id, card);
    }
}

public abstract class BoostAbility(int attack, int defence) : TargetedAbility
{
    public sealed override AiTargetType GetTargetType() => Hint(TargetType.AlphaCreature, 3, onlyFriend: true);

    protected sealed override void Apply(ID id, Card card)
    {
        // Works on the modifiers, so repeated casts add up: two Blessings give +6/+6.
        Boost(card, attack, defence);
        Refresh(id, card);
    }
}

public sealed class Armor() : BoostAbility(0, 3);

public sealed class Heavyarmor() : BoostAbility(0, 6);

public sealed class Blessing() : BoostAbility(3, 3);

public sealed class Butterfly : TargetedAbility
{
    public override bool IsCardValid(ID id, Card? card) => Targets.IsCreature(id, card) && card.AtkNow < 3;

    public override AiTargetType GetTargetType() => Hint(TargetType.CreatureLowAtk, 1, value: 3);

    protected override void Apply(ID id, Card card)
    {
        // The three emblems in the text below repeat the cost given here, so the two must change
        // together.
        GrantSkill(card, new Destroy(), 3, Element.Entropy);
        card.Desc = "<sprite=6><sprite=6><sprite=6>: Destroy: \n Destroy the targeted permanent";
        Refresh(id, card);
    }
}

public sealed class Chaospower : TargetedAbility
{
    /// <summary>
    /// There is no hint for this ability, so the computer does not use it.
    /// </summary>
    protected override void Apply(ID id, Card card)
    {
        // Attack and defence are rolled separately and may grow by different amounts.
        Boost(card, Rng.Range(1, 6), Rng.Range(1, 6));
        Refresh(id, card);
    }
}

public sealed class Gravitypull : TargetedAbility
{
    public override AiTargetType? GetTargetType()
    {
        // Adding 1 avoids a division by zero when no damage is expected, and rounding down makes
        // the estimate cautious. Health 40 against 9 damage gives 40 / 10 = 4, which is under the
        // limit of 5; against 7 damage it gives 5, which is not.
        var turnsToLive = Side(OwnerEnum.Opponent).HealthManager.GetCurrentHealth()
            / (Math.Abs(DuelManager.Instance.GetPossibleDamage(true)) + 1);
        return turnsToLive < 5 && !Side(OwnerEnum.Player).HasGravityCreatures()
            ? Hint(TargetType.DefineDef, 1, onlyFriend: true, value: 5)
            : null;
    }

    protected override void Apply(ID id, Card card)
    {
        card.passiveSkills.GravityPull = true;
        Refresh(id, card);
    }
}

public sealed class Heal : TargetedAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.Creature, 5);

    protected override void Apply(ID id, Card card)
    {
        Deal(card, -5);
        Refresh(id, card);
    }
}

public sealed class Immortality : TargetedAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.AlphaCreature, 3, onlyFriend: true);

    protected override void Apply(ID id, Card card)
    {
        // An innate flag, so it survives Lobotomize, which resets only the passive ones. Wisdom
        // looks for it too.
        card.innateSkills.Immaterial = true;
        Refresh(id, card);
    }
}

public sealed class Liquidshadow : TargetedAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.DefineDef, 1, value: 3);

    protected override void Apply(ID id, Card card)
    {
        // Must come before the next line, because it replaces the whole set of passives and would
        // wipe out Vampire.
        RemoveSkillAndPassives(card);
        card.passiveSkills.Vampire = true;
        card.Counters.Poison++;
        Refresh(id, card);
    }
}

/// <summary>Teaches a creature <see cref="Mitosis"/>, ready for use.</summary>
public sealed class Mitosiss : TargetedAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.DefineAtk, 1, value: 25, tolerance: 25);

    protected override void Apply(ID id, Card card)
    {
        // The new skill costs what the creature itself cost: one bought for 4 Fire pays 4 Fire for
        // each use.
        GrantSkill(card, new Mitosis(), card.Cost, card.CostElement);
        card.Desc = "Mitosis: \n Generate a daughter creature";
        // Lets the creature use the new skill even if it has already used an ability.
        card.AbilityUsed = false;
        Refresh(id, card);
    }
}

public sealed class Momentum : TargetedAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.AlphaCreature, 1, onlyFriend: true);

    protected override void Apply(ID id, Card card)
    {
        card.passiveSkills.Momentum = true;
        Boost(card, 1, 1);
        Refresh(id, card);
    }
}

public sealed class Overdrive : TargetedAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.DefineDef, 1, value: 3);

    protected override void Apply(ID id, Card card)
    {
        RemoveSkill(card, "Overdrive: \n Gain +3 /-1 per turn");
        card.TurnEndAbility = new OverdriveEndTurn();
        Refresh(id, card);
    }
}

/// <summary>Turns some of a creature's defence into attack.</summary>
public abstract class FuryAbility(int amount) : TargetedAbility
{
    public sealed override AiTargetType GetTargetType() => Hint(TargetType.DefineDef, 1, value: amount);

    protected sealed override void Apply(ID id, Card card)
    {
        // Rage turns a 2/7 creature into 7/2. One with defence 5 or less is left with none and
        // dies at the Refresh.
        Boost(card, amount, -amount);
        // Checked after the loss of defence, so only a voodoo creature that survives passes the
        // amount on.
        MirrorVoodoo(id, card, amount);
        Refresh(id, card);
    }
}

public sealed class Rage() : FuryAbility(5);

public sealed class Beserk() : FuryAbility(6);

public sealed class Readiness : TargetedAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.Creature, 1);

    protected override void Apply(ID id, Card card)
    {
        card.SkillCost = 0;
        // The compound assignment keeps a flag that is already set, even when the card is not of
        // Time.
        card.passiveSkills.Readiness |= card.CardElement == Element.Time;
        Refresh(id, card);
    }
}

public sealed class Wisdom : TargetedAbility
{
    public override bool IsCardValid(ID id, Card? card) => card is { Type: CardType.Creature };

    /// <summary>
    /// With no reflecting shield on either side there is no hint, and the computer leaves the spell
    /// alone.
    /// </summary>
    public override AiTargetType? GetTargetType() =>
        Reflects(OwnerEnum.Opponent) ? Hint(TargetType.Immortals, 1, onlyFriend: true)
        : Reflects(OwnerEnum.Player) ? Hint(TargetType.Immortals, 1, onlyFoe: true)
        : null;

    protected override void Apply(ID id, Card card)
    {
        Boost(card, 4, 0);
        // Every target gains the attack, but only an immaterial one gets Psion and the new text.
        if (card.innateSkills.Immaterial)
        {
            card.passiveSkills.Psion = true;
            card.Desc = $"{card.CardName}'s attacks deal spell damage.";
        }

        Refresh(id, card);
    }

    private static bool Reflects(OwnerEnum owner) =>
        Side(owner).playerPassiveManager.GetShield().Card.ShieldPassive is ReflectSkill;
}

/*
 * Effects that may hit either a creature or a duellist. The base class sends a slot without a card
 * to ApplyToPlayer and a creature to ApplyToCreature, so each class states both outcomes. Bolt
 * damage is not stored: it is worked out from the caster's quanta whenever it is read.
 */
using Quinteth.Duel;
using static Quinteth.Abilities.Board;
using static Quinteth.Abilities.Effects;

namespace Quinteth.Abilities;

// Abilities aimed at a creature or a duellist.

public sealed class Drainlife : CreatureOrPlayerAbility
{
    /// <summary>
    /// With 25 Darkness quanta this is 2 * (1 + 2) = 6; below ten quanta it is 2.
    /// </summary>
    private static int Damage => BoltDamage(2, Element.Darkness);

    public override AiTargetType GetTargetType() => Hint(TargetType.CreatureAndPlayer, -2);

    protected override void ApplyToPlayer(OwnerEnum player)
    {
        player.TakeDamage(Damage, fromSpell: true);
        Caster.Owner.Recover(Damage, fromSpell: true);
    }

    protected override void ApplyToCreature(ID id, Card card)
    {
        // Healing is capped by the creature's defence, which must be read before Strike lowers it:
        // 6 damage to a creature with 4 defence heals 4.
        Caster.Owner.Recover(Math.Min(Damage, card.DefNow));
        Strike(id, card, Damage);
    }
}

public sealed class Firebolt : CreatureOrPlayerAbility
{
    private static int Damage => BoltDamage(3, Element.Fire);

    public override AiTargetType GetTargetType() => Hint(TargetType.CreatureAndPlayer, -3);

    protected override void ApplyToPlayer(OwnerEnum player) => player.TakeDamage(Damage, fromSpell: true);

    protected override void ApplyToCreature(ID id, Card card)
    {
        Deal(card, Damage);
        MirrorVoodoo(id, card, Math.Min(card.DefNow, Damage));
        Refresh(id, card);
    }
}

public sealed class Holylight : CreatureOrPlayerAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.CreatureAndPlayer, 10);

    protected override void ApplyToPlayer(OwnerEnum player) => player.Recover(10);

    protected override void ApplyToCreature(ID id, Card card)
    {
        // The cost element decides: Death and Darkness creatures are hurt, and others are healed
        // by the negative amount.
        Deal(card, card.CostElement is Element.Death or Element.Darkness ? 10 : -10);
        Refresh(id, card);
    }
}

public sealed class Icebolt : CreatureOrPlayerAbility
{
    private static int Damage => BoltDamage(2, Element.Water);

    public override AiTargetType GetTargetType() => Hint(TargetType.CreatureAndPlayer, -2);

    protected override void ApplyToPlayer(OwnerEnum player)
    {
        player.TakeDamage(Damage, fromSpell: true);
        player.GainCounter(PlayerCounters.Freeze, RollFrost(Damage));
    }

    protected override void ApplyToCreature(ID id, Card card)
    {
        // Rolled once, so that the creature and the foe of a voodoo creature get the same result.
        // At 14 damage, reached with 60 quanta, the roll can no longer succeed.
        var frost = RollFrost(Damage);
        card.Counters.Freeze += frost;
        Wound(id, card, Damage);
        // Comes after the wound, so a voodoo creature killed by the bolt passes on neither damage
        // nor frost.
        MirrorVoodoo(id, card, PlayerCounters.Freeze, frost);
        Refresh(id, card);
    }
}

public sealed class Lightning : CreatureOrPlayerAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.CreatureAndPlayer, -5);

    protected override void ApplyToPlayer(OwnerEnum player) => player.TakeDamage(5, fromSpell: true);

    protected override void ApplyToCreature(ID id, Card card) => Strike(id, card, 5);
}

public sealed class Purify : CreatureOrPlayerAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.CreatureAndPlayer, 2);

    protected override void ApplyToPlayer(OwnerEnum player)
    {
        player.GainCounter(PlayerCounters.Purify, 2);
        player.GainCounter(PlayerCounters.Sacrifice, -9999);
    }

    protected override void ApplyToCreature(ID id, Card card)
    {
        card.Counters.Aflatoxin = 0;
        // Drops any poison but keeps earlier purification and adds to it: 3 becomes -2, and -2
        // becomes -4.
        card.Counters.Poison = Math.Min(card.Counters.Poison, 0) - 2;
        Refresh(id, card);
    }
}

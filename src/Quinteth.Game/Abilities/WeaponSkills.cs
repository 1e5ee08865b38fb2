using Quinteth.Duel;
using static Quinteth.Abilities.Board;
using static Quinteth.Abilities.Effects;

namespace Quinteth.Abilities;

/// <summary>A weapon's own rule. A creature that carries one gets its attack bonus, but never its effect after a hit.</summary>
public class WeaponSkill
{
    /// <summary>Adds to the attack, before the foe's shield sees it.</summary>
    public virtual void ModifyWeaponAtk(ID owner, ref int atk)
    {
    }

    /// <summary>Runs after the weapon has dealt damage.</summary>
    public virtual void EndTurnEffect(ID owner)
    {
    }
}

/// <summary>Deals one more for an owner with one of the given marks.</summary>
public abstract class MarkedWeaponSkill(params Element[] marks) : WeaponSkill
{
    public sealed override void ModifyWeaponAtk(ID owner, ref int atk) => atk += marks.Contains(MarkElement(owner.owner)) ? 1 : 0;
}

public sealed class BowSkill() : MarkedWeaponSkill(Element.Air);

public sealed class DaggerSkill() : MarkedWeaponSkill(Element.Death, Element.Darkness);

public sealed class HammerSkill() : MarkedWeaponSkill(Element.Gravity, Element.Earth);

public sealed class FierySkill : WeaponSkill
{
    public override void ModifyWeaponAtk(ID owner, ref int atk) => atk += Quanta(owner.owner, Element.Fire) / 5;
}

public sealed class RegenerateSkill : WeaponSkill
{
    public override void EndTurnEffect(ID owner) => owner.owner.Recover(5);
}

public sealed class VenomSkill : WeaponSkill
{
    public override void EndTurnEffect(ID owner) => owner.owner.Not().GainCounter(PlayerCounters.Poison, 1);
}

public sealed class ScrambleSkill : WeaponSkill
{
    public override void EndTurnEffect(ID owner)
    {
        var foe = owner.owner.Not();
        if (!HasSanctuary(foe))
        {
            var scrambled = Math.Min(Quanta(foe, Element.Other), 9);
            LoseQuanta(foe, scrambled, Element.Other);
            foe.Produce(Element.Other, scrambled);
        }
    }
}

/*
 * Abilities that act on one permanent. IsCardValid decides which slots may be chosen,
 * GetTargetType gives the AI its hint, and Apply carries out the effect on the chosen ID and card,
 * with the user of the ability at hand as Caster. Subclasses widen or narrow the choice of target
 * where the general rule does not fit.
 */
using Quinteth.Duel;
using static Quinteth.Abilities.Effects;

namespace Quinteth.Abilities;

/// <summary>An ability aimed at a pillar, an artifact, a weapon or a shield.</summary>
public abstract class PermanentAbility : TargetedAbility
{
    public override bool IsCardValid(ID id, Card? card) => Targets.IsPermanent(id, card);

    public override AiTargetType GetTargetType() => Hint(TargetType.Permanent, -1);
}

public sealed class Accretion : PermanentAbility
{
    private const int CollapsingDefence = 45;

    public override AiTargetType GetTargetType() => Hint(TargetType.Permanent, -10);

    protected override void Apply(ID id, Card card)
    {
        Boost(Caster.Card, 0, 15);
        Clear(id);
        // Tested after the boost, so a caster at 30 defence reaches 45 and collapses, while one at
        // 29 stays at 44.
        if (Caster.Card.DefNow < CollapsingDefence)
        {
            Refresh(Caster.Id, Caster.Card);
            return;
        }

        // The black hole is made from the caster's card and given to its owner before the caster
        // is cleared.
        Give(Caster.Owner, Cards.FreshLike(Caster.Card, CardIds.BlackHole));
        ClearCaster();
    }
}

public sealed class Destroy : PermanentAbility
{
    protected override void Apply(ID id, Card card) => Clear(id);
}

public sealed class Enchant : PermanentAbility
{
    /// <summary>
    /// A slot in the permanent field passes by its ID alone, before the card is looked at.
    /// </summary>
    public override bool IsCardValid(ID id, Card? card) => id.IsPermanentField() || Targets.IsPermanent(id, card);

    protected override void Apply(ID id, Card card)
    {
        card.innateSkills.Immaterial = true;
        Refresh(id, card);
    }
}

/// <summary>The caster takes on the powers of a weapon, even of one that flies.</summary>
public sealed class Endow : PermanentAbility
{
    /// <summary>
    /// Judged by the card's ID in the weapon list, not by its slot, so a weapon counts wherever it
    /// lies.
    /// </summary>
    public override bool IsCardValid(ID id, Card? card) =>
        card is not null && CardDatabase.Instance.WeaponIdList.Contains(card.Id) && card.IsTargetable(id);

    public override AiTargetType GetTargetType() => Hint(TargetType.Weapon, 1);

    protected override void Apply(ID id, Card card)
    {
        GrantSkill(Caster.Card, card.Skill, card.SkillCost, card.SkillElement);
        Caster.Card.WeaponPassive = card.WeaponPassive;
        // Replaces the caster's whole set of innate skills; it does not join the two.
        Caster.Card.innateSkills = card.innateSkills;
        // A weapon with 5 attack gives the caster +5/+2.
        Boost(Caster.Card, card.AtkNow, 2);
        Refresh(Caster.Id, Caster.Card);
    }
}

public sealed class Steal : PermanentAbility
{
    protected override void Apply(ID id, Card card)
    {
        LogPlay(id.owner, card.Clone());
        Board.Side(Caster.Owner).PlaceCard(card.Clone());
        Animate(id, "Steal");
        // A bone shield is not taken whole: the robbed side loses one bone, and the thief's copy
        // enters play with one, because BonesPlayRemoveAbility checks for Steal.
        if (card.ShieldPassive is BoneSkill)
        {
            id.owner.GainCounter(PlayerCounters.Bone, -1);
        }
        else
        {
            Clear(id);
        }
    }
}

/// <summary>An ability aimed at a stack of pillars.</summary>
public abstract class PillarAbility : PermanentAbility
{
    public sealed override bool IsCardValid(ID id, Card? card) => Targets.IsPillar(id, card);

    public override AiTargetType GetTargetType() => Hint(TargetType.Pillar, -1);
}

public sealed class Earthquake : PillarAbility
{
    protected override void Apply(ID id, Card card)
    {
        // Clears the same slot three times, where Tsunami passes the number to a single clear.
        for (var shock = 0; shock < 3; shock++)
        {
            Clear(id);
        }
    }
}

public sealed class Nymph : PillarAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.Tears, 1);

    protected override void Apply(ID id, Card card)
    {
        // The pillar's own upgrade and element choose the nymph, which goes to the pillar's owner
        // even if another side cast this.
        var nymph = card.Id.IsUpgraded()
            ? CardDatabase.Instance.GetRandomEliteNymph(card.CostElement)
            : CardDatabase.Instance.GetRandomRegularNymph(card.CostElement);
        Summon(id.owner, nymph);
        Clear(id);
    }
}

public sealed class Tsunami : PillarAbility
{
    protected override void Apply(ID id, Card card) => Clear(id, stack: 3);
}

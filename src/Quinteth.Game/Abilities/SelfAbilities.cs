/*
 * Holds the abilities that take no chosen target, so a subclass of SelfAbility supplies only
 * Apply, which gets the slot as id and the card in it. Those that alter the card in place write to
 * its fields or go through Boost, RemoveSkill or StartDive, and call Refresh after the last
 * change. The others leave the card's fields alone: Transform puts a new card in the same slot,
 * while Summon brings one more to the owner's side. Caster, which is shared state, is read only by
 * Bravery, to find the foe.
 */
using Quinteth.Duel.Rows;
using static Quinteth.Abilities.Board;
using static Quinteth.Abilities.Effects;

namespace Quinteth.Abilities;

/// <summary>An ability that acts on the card that uses it, and so does nothing on a spell.</summary>
public abstract class SelfAbility : CardAbility
{
    public sealed override bool NeedsTarget() => false;
}

public sealed class Ablaze : SelfAbility
{
    protected override void Apply(ID id, Card card)
    {
        Boost(card, 2, 0);
        Refresh(id, card);
    }
}

public sealed class Bravery : SelfAbility
{
    protected override void Apply(ID id, Card card)
    {
        // The foe's sanctuary stops the whole ability, the owner's own draws included.
        if (HasSanctuary(Caster.Foe))
        {
            return;
        }

        // The foe's free room caps the draws of both sides. With a Fire mark and a foe two cards
        // short of Slots, Min(3, 2) gives two draws each; a full hand gives zero and the loop does
        // not run.
        var draws = Math.Min(MarkElement(id.owner) == Element.Fire ? 3 : 2, HandManager.Slots - HandCount(Caster.Foe));
        for (var i = 0; i < draws; i++)
        {
            Draw(id.owner);
            Draw(Caster.Foe);
        }
    }
}

public sealed class Burrow : SelfAbility
{
    protected override void Apply(ID id, Card card)
    {
        // Read before the flag is flipped: true means that the card is coming up. An attack of 6
        // becomes 3 on the way down and 6 again on the way up, with AtkModify scaled alongside it.
        var surfaces = card.passiveSkills.Burrow;
        card.passiveSkills.Burrow = !surfaces;
        (card.Atk, card.AtkModify) = surfaces ? (card.Atk * 2, card.AtkModify * 2) : (card.Atk / 2, card.AtkModify / 2);
        Refresh(id, card);
    }
}

public sealed class Deadalive : SelfAbility
{
    protected override void Apply(ID id, Card card)
    {
        // The card keeps its slot: a death is announced, but nothing is cleared.
        Animate(id, "DeadAndAlive");
        AnnounceDeath();
    }
}

public sealed class Dejavu : SelfAbility
{
    protected override void Apply(ID id, Card card)
    {
        // The skill goes before the copy is made, since a copy taken first could still carry it.
        RemoveSkill(card);
        SummonCopy(id.owner, card);
        Refresh(id, card);
    }
}

public sealed class Dive : SelfAbility
{
    protected override void Apply(ID id, Card card)
    {
        StartDive(card);
        Refresh(id, card);
    }
}

public sealed class Divineshield : SelfAbility
{
    protected override void Apply(ID id, Card card)
    {
        // Assigned rather than added, so a second use sets it back to 2 instead of building up to
        // 4.
        card.passiveSkills.DivineShield = 2;
        card.innateSkills.Immaterial = true;
        Refresh(id, card);
    }
}

public sealed class Evolve : SelfAbility
{
    protected override void Apply(ID id, Card card) => Transform(id, Cards.FreshLike(card, CardIds.StagBeetle));
}

public sealed class Gravitypullc : SelfAbility
{
    protected override void Apply(ID id, Card card)
    {
        // The former holder is sought before the flag is set below, or the search could find this
        // very card. If this card already holds the pull, it loses it here and regains it below.
        if (Side(id.owner).playerCreatureField.GetCreatureWithGravity() is ({ } formerId, { } former))
        {
            former.passiveSkills.GravityPull = false;
            Refresh(formerId, former);
        }

        card.passiveSkills.GravityPull = true;
        Refresh(id, card);
    }
}

public sealed class Growth : SelfAbility
{
    protected override void Apply(ID id, Card card)
    {
        Boost(card, 2, 2);
        Refresh(id, card);
    }
}

public sealed class Hatch : SelfAbility
{
    protected override void Apply(ID id, Card card) => Transform(id, Cards.RandomCreatureLike(card));
}

public sealed class Lycanthropy : SelfAbility
{
    protected override void Apply(ID id, Card card)
    {
        Boost(card, 5, 5);
        RemoveSkill(card);
        Refresh(id, card);
    }
}

public sealed class Mitosis : SelfAbility
{
    /// <summary>
    /// Fresh is given only the id, so boosts and counters on this card do not pass to the new one.
    /// </summary>
    protected override void Apply(ID id, Card card) => Summon(id.owner, Cards.Fresh(card.Id));
}

public sealed class Patience : SelfAbility
{
    protected override void Apply(ID id, Card card) => Clear(id);
}

public sealed class Photosynthesis : SelfAbility
{
    protected override void Apply(ID id, Card card) => Generate(id, 2, Element.Life);
}

public sealed class Queen : SelfAbility
{
    protected override void Apply(ID id, Card card) => Summon(id.owner, Cards.FreshLike(card, CardIds.Firefly));
}

public sealed class Rebirth : SelfAbility
{
    protected override void Apply(ID id, Card card) => Transform(id, Cards.FreshLike(card, CardIds.Phoenix));
}

public sealed class Scarab : SelfAbility
{
    protected override void Apply(ID id, Card card) => Summon(id.owner, Cards.FreshLike(card, CardIds.Scarab));
}

public sealed class Steam : SelfAbility
{
    protected override void Apply(ID id, Card card)
    {
        // Repeated uses add up: two of them leave 10 more charges and two boosts of 5 attack.
        card.Counters.Charge += 5;
        Boost(card, 5, 0);
        Refresh(id, card);
    }
}

public sealed class Stoneform : SelfAbility
{
    protected override void Apply(ID id, Card card)
    {
        Boost(card, 0, 20);
        RemoveSkill(card);
        Refresh(id, card);
    }
}

public sealed class Unstablegas : SelfAbility
{
    protected override void Apply(ID id, Card card) => Summon(id.owner, Cards.FreshLike(card, CardIds.UnstableGas));
}

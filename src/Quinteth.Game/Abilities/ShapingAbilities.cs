/*
 * Each ability here works on a creature picked beforehand, which reaches Apply as its slot and
 * card. GetTargetType only returns a hint for the AI's choice; the effect does not depend on it.
 * The chosen creature may stand on either side, so the code keeps id.owner, the side that holds
 * it, apart from Caster.Owner and Caster.Foe, the sides of whoever uses the ability.
 */
using Quinteth.Duel;
using static Quinteth.Abilities.Board;
using static Quinteth.Abilities.Effects;

namespace Quinteth.Abilities;

// Abilities that copy a chosen creature or make something else of it.

public sealed class Fractal : TargetedAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.Fractal, 1);

    protected override void Apply(ID id, Card card)
    {
        Side(Caster.Owner).FillHandWith(Cards.Fresh(card.Id));
        LoseAllQuanta(Caster.Owner, Element.Aether);
    }
}

public sealed class Improve : TargetedAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.BetaCreature, -1);

    protected override void Apply(ID id, Card card)
    {
        Animate(id, "Mutation");
        Replace(id, CardDatabase.Instance.GetMutant(null));
    }
}

public sealed class Mutation : TargetedAbility
{
    private const int Death = 0;
    private const int Mutant = 1;
    private const int Abomination = 2;

    /// <summary>
    /// The arms are tried from the top, so a roll of 49 gives an Abomination, 50 to 89 a Mutant,
    /// and 90 or more Death, which clears the slot.
    /// </summary>
    public static int GetMutationResult() => Rng.Range(0, 100) switch
    {
        < 50 => Abomination,
        < 90 => Mutant,
        _ => Death,
    };

    public override AiTargetType GetTargetType() => Hint(TargetType.BetaCreature, -1);

    protected override void Apply(ID id, Card card)
    {
        Animate(id, "Mutation");
        switch (GetMutationResult())
        {
            case Abomination:
                Transform(id, Cards.Fresh(CardIds.Abomination));
                break;
            case Mutant:
                Transform(id, CardDatabase.Instance.GetMutant(null));
                break;
            default:
                Clear(id);
                break;
        }
    }
}

public sealed class Nightmare : TargetedAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.Fractal, -1);

    protected override void Apply(ID id, Card card)
    {
        // Counted before the hand is filled, as the new cards would lower the result. A foe with 3
        // cards gives 14 - 6 = 8; with 7 or more it is 0.
        var drain = Math.Max(0, 14 - (2 * HandCount(Caster.Foe)));
        Side(Caster.Foe).FillHandWith(Cards.Fresh(card.Id));
        Caster.Foe.TakeDamage(drain, fromSpell: true);
        Caster.Owner.Recover(drain, fromSpell: true);
    }
}

public sealed class Paralleluniverse : TargetedAbility
{
    public override AiTargetType GetTargetType() => Hint(TargetType.AlphaCreature, 0);

    protected override void Apply(ID id, Card card)
    {
        Animate(id, "ParallelUniverse");
        // The damage and poison already on a living voodoo strike the opponent of the side that
        // holds it, who need not be the caster's foe. The copy goes to the caster's side either
        // way.
        if (IsLivingVoodoo(card))
        {
            id.owner.Not().TakeDamage(card.DefDamage);
            id.owner.Not().GainCounter(PlayerCounters.Poison, card.Counters.Poison);
        }

        SummonCopy(Caster.Owner, card);
    }
}

public sealed class Reversetime : TargetedAbility
{
    /// <summary>
    /// The count comes from the deck of OwnerEnum.Player, whoever the caster is. With 4 cards or
    /// fewer the hint is limited to friends.
    /// </summary>
    public override AiTargetType GetTargetType() => Side(OwnerEnum.Player).DeckManager.GetDeckCount() < 5
        ? Hint(TargetType.BetaCreature, 0, onlyFriend: true)
        : Hint(TargetType.Creature, -1);

    protected override void Apply(ID id, Card card)
    {
        // A card with a former self turns back into it in its slot; only one without goes to the
        // deck.
        if (Cards.FormerSelf(card) is { } formerSelf)
        {
            Replace(id, formerSelf);
        }
        else
        {
            ReturnToDeck(id, card);
        }
    }
}

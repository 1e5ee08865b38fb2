/*
 * Applies one randomly chosen outcome to a creature. ChaosSeed rolls a number, Befall carries out
 * the matching case, and ChaosSeed then refreshes the creature if it is still there. ChaosSeed is
 * static and takes its target as arguments, but some outcomes read Caster, so a caster must be set
 * when it is called.
 */
using Quinteth.Duel;
using static Quinteth.Abilities.Board;
using static Quinteth.Abilities.Effects;

namespace Quinteth.Abilities;

/// <summary>One of twelve things befalls a creature.</summary>
public sealed class Chaos : TargetedAbility
{
    public static void ChaosSeed(PlayerManager targetOwner, ID targetId, Card targetCard)
    {
        Befall(Rng.Range(0, 12), targetOwner.owner, targetId, targetCard);
        // Some outcomes empty the slot or put another creature in it. Refreshing the old card then
        // would bring it back.
        if (Holds(targetId, targetCard))
        {
            Refresh(targetId, targetCard);
        }
    }

    public override AiTargetType GetTargetType() => Hint(TargetType.AlphaCreature, -1, onlyFoe: true);

    protected override void Apply(ID id, Card card) => ChaosSeed(Side(id.owner), id, card);

    private static void Befall(int outcome, OwnerEnum owner, ID id, Card card)
    {
        switch (outcome)
        {
            case 0:
                card.Counters.Poison++;
                break;
            case 1:
                Wound(id, card, 5);
                break;
            case 2:
                Chill(id, card, BoltDamage(2, Element.Water));
                break;
            case 3:
                Wound(id, card, BoltDamage(2, Element.Fire));
                break;
            // Two numbers share this case, which makes a copy for the creature's own side twice as
            // likely as a single-number outcome.
            case 4 or 5:
                SummonCopy(owner, card);
                break;
            case 6:
                RemoveSkillAndPassives(card);
                break;
            case 7:
                // The thief receives a copy, and the creature itself is then cleared from its
                // slot.
                SummonCopy(Caster.Owner, card);
                Animate(id, "Steal");
                Clear(id);
                break;
            case 8:
                Deal(card, 3);
                break;
            // Must stand before the plain case 9, which would otherwise take frozen creatures too.
            case 9 when card.Counters.Freeze > 0:
                Clear(id);
                break;
            case 9:
                Wound(id, card, 4);
                break;
            // Mummies and undead revert in place; any other creature falls through to the next
            // case and goes back to its owner's deck.
            case 10 when Cards.FormerSelf(card) is { } formerSelf:
                Transform(id, formerSelf);
                break;
            case 10:
                ReturnToDeck(id, card);
                break;
            default:
                card.passiveSkills.GravityPull = true;
                break;
        }
    }

    private static void Chill(ID id, Card card, int damage)
    {
        var frost = RollFrost(damage);
        // The count is set rather than added to, so a failed roll must be skipped or it would thaw
        // a frozen creature.
        if (frost > 0)
        {
            card.Counters.Freeze = frost;
        }

        Wound(id, card, damage);
        MirrorVoodoo(id, card, PlayerCounters.Freeze, frost);
    }
}

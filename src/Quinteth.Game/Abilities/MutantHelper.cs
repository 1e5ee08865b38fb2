/*
 * Turns an existing creature into a mutant, changing the card in place. GetMutant adds to its
 * attack and defence, flags it, and picks one entry from a single table of powers. An entry holds
 * either an activated skill, paid in the creature's own element, or an action that sets a trait.
 * The description is rebuilt last from the chosen entry and the cost.
 */
using System.Globalization;

namespace Quinteth.Abilities;

/// <summary>Makes mutants: creatures with a little more body, and a random power in place of their activated ability.</summary>
public static class MutantHelper
{
    /// <summary>
    /// Each entry must set exactly one of Skill and Trait, since GetMutant tells the two apart by a
    /// null Skill. The skill objects are made once and handed out again for every mutant that draws
    /// them, so they must not hold anything that belongs to one mutant's setup.
    /// </summary>
    private static readonly Power[] mutantActiveAList =
    [
        new("hatch", "The Mutant turns into a random creature", new Hatch()),
        new("destroy", "Destroy the targeted permanent", new Destroy()),
        new("freeze", "Freeze the target creature for 3 turns. Frozen creatures can not attack or use skills.", new Freeze()),
        new("steal", "Steal a permanent", new Steal()),
        new("dive", "The damage dealt is doubled for 1 turn.", new Dive()),
        new("heal", "Heal the target creature up to 5 HP's", new Heal()),
        new("ablaze", "The Mutant gains +2/+0", new Ablaze()),
        new("paradox", "Kill the target creature if its attack is higher than its defense", new Paradox()),
        new("infection", "Inflict 1 damage per turn to a target creature", new Infection()),
        new("lycanthropy", "The Mutant gains +5/+5 permanently.", new Lycanthropy()),
        new("poison", "Inflicts 1 poison damage (to your opponent) at the end of every turn. Poison damage is cumulative.",
            new Poison()),
        new("devour", "Swallow a smaller (less HP's) creature and gain +1/+1", new Devour()),
        new("growth", "The Mutant gains +2/+2", new Growth()),
        new("mutation", "Mutate the target creature into an abomination, unless it dies... or turn into something weird.",
            new Mutation()),
        new("deja vu", "Mutant creates a copy of itself", new Dejavu()),
        new("gravity pull", "The creature enchanted with gravity pull will absorb all the damage directed against its owner.",
            new Gravitypullc()),
        new("endow", "Gain the target weapon's ability and +X|+2. X is the weapon's attack.", new Endow()),
        new("mitosis", "Generate a daughter creature.", new Mitosis()),
        new("aflatoxin", "Poison the target creature. If the target creature dies, it turns into a malignant cell.",
            new Aflatoxin()),
        new("immaterial", "The Mutant can not be targeted.", Trait: card => card.innateSkills.Immaterial = true),
        new("momentum", "The Mutant ignores shield effects", Trait: card => card.passiveSkills.Momentum = true),
        new("scavenger", "Every time a creature dies, Mutant gains +1/+1",
            Trait: card => card.DeathTriggerAbility = new ScavengerDeathTrigger()),
    ];

    /// <summary>Changes <paramref name="fromCard"/> and returns it.</summary>
    public static Card GetMutant(Card fromCard)
    {
        // Attack and defence are rolled apart, so one may grow more than the other.
        fromCard.Atk += Rng.Range(0, 4);
        fromCard.Def += Rng.Range(0, 4);
        fromCard.passiveSkills.Mutant = true;

        var cost = Rng.Range(1, 3);
        var power = Rng.Pick(mutantActiveAList);
        // A trait goes through the same call with a null skill and a cost of 0, whatever was
        // rolled, so the creature's former skill does not stay beside it.
        Effects.GrantSkill(fromCard, power.Skill, power.Skill is null ? 0 : cost, fromCard.CostElement);
        power.Trait?.Invoke(fromCard);
        // Comes after the grant because the emblems are read from the card. The entry "gravity
        // pull" is shown as "Gravity Pull", followed by the emblems and then its text on a new
        // line.
        fromCard.Desc = $"{AddSpacesToSentence(power.Name)} {Cards.SkillCostEmblems(fromCard)} : \n {power.Text}";
        return fromCard;
    }

    /// <summary>The text with a capital letter at the start of each word.</summary>
    public static string AddSpacesToSentence(string text) => CultureInfo.InvariantCulture.TextInfo.ToTitleCase(text);

    /// <summary>Either an activated ability or a lasting trait.</summary>
    private sealed record Power(string Name, string Text, ActivatedAbility? Skill = null, Action<Card>? Trait = null);
}

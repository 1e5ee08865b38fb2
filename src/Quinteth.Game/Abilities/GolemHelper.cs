/*
 * Turns a list of shards into the body, traits and power of one golem. GetGolemAbility drives it:
 * SetValue counts the shards and clears them from their slots, fixed thresholds then grant traits,
 * and the element with the highest count is looked up in the Power table. The table returns an
 * action, built by Skill or Trait, that is run on the golem. The golem is changed in place, and
 * since the shards are used up on the way, a list is good for one golem.
 */
namespace Quinteth.Abilities;

/// <summary>Builds a Shard Golem. Every shard adds to its body; the element that has most of them decides its power.</summary>
public static class GolemHelper
{
    /// <summary>No shards of any element. The order, which is alphabetical, breaks ties.</summary>
    public static Dictionary<Element, int> GetShardDict() =>
        Elements.Twelve.OrderBy(element => element.ToString(), StringComparer.Ordinal).ToDictionary(element => element, _ => 0);

    /// <summary>Counts the shards, adds up what they give, and takes them out of the hand.</summary>
    public static Dictionary<Element, int> SetValue(
        Dictionary<Element, int> shardDict, ref (int Attack, int Defence) stats, List<(ID, Card)> shardList)
    {
        // Works on the dictionary and the totals it is handed, without resetting either, so the
        // caller must start both from zero.
        foreach (var (id, shard) in shardList)
        {
            // The increment reads the old count first, so an element without an entry throws
            // KeyNotFoundException. That is why the dictionary starts with a zero for each
            // element.
            shardDict[shard.CostElement]++;
            // Elements not named here give an even 2/2.
            var (attack, defence) = shard.CostElement switch
            {
                Element.Earth => (1, 4),
                Element.Fire => (3, 0),
                Element.Gravity => (0, 6),
                _ => (2, 2),
            };
            // An upgraded shard gives one more of both attack and defence. Earth, upgraded Fire
            // and Gravity add (1, 4), (4, 1) and (0, 6), for a golem of 5/11.
            var upgrade = shard.Id.IsUpgraded() ? 1 : 0;
            stats = (stats.Attack + attack + upgrade, stats.Defence + defence + upgrade);
            // Clears the shard's own slot, which is why the list carries an ID with each card.
            Effects.Clear(id);
        }

        return shardDict;
    }

    /// <summary>Changes <paramref name="golem"/> and returns it.</summary>
    public static Card GetGolemAbility(Card golem, List<(ID, Card)> shardList)
    {
        var stats = (0, 0);
        // Counts and body come from the same pass. The totals are then assigned, not added, so
        // modifiers the golem had before are overwritten.
        var shards = SetValue(GetShardDict(), ref stats, shardList);
        (golem.AtkModify, golem.DefModify) = stats;

        // These traits look at each element's own count, not at the leader, so three Fire and two
        // Aether shards give an Immaterial golem with a Fire power. The |= keeps a trait that the
        // golem already has.
        golem.innateSkills.Airborne |= shards[Element.Air] >= 1;
        golem.innateSkills.Voodoo |= shards[Element.Darkness] >= 2;
        golem.innateSkills.Immaterial |= shards[Element.Aether] >= 2;
        golem.passiveSkills.Momentum |= shards[Element.Gravity] >= 2;
        golem.passiveSkills.Adrenaline |= shards[Element.Life] >= 2;
        // A single Darkness shard is enough. Placed in the pre-attack field, the drain runs before
        // the golem attacks, and it replaces whatever ability was there.
        if (shards[Element.Darkness] >= 1)
        {
            golem.PreAttackAbility = new DevourerEndTurn();
        }

        // MaxBy keeps the first of equal counts. Two Darkness and two Death shards therefore lead
        // with Darkness, which has no power at two, although Death would have one. An empty list
        // leads with Aether at zero and gets no power either.
        var (element, count) = shards.MaxBy(pair => pair.Value);
        // Must be set before the power is applied, because Skill reads the golem's SkillElement
        // when its action runs.
        golem.SkillElement = element;
        // A null power leaves the golem's skill and description as they were. The body and the
        // threshold traits above still count.
        Power(element, count)?.Invoke(golem);
        return golem;
    }

    /// <summary>
    /// The number is the count of the leading element alone, not of all shards. Gaps are real
    /// results: one or two Aether, one Air, one or two Darkness, one Time, one Fire, one to four
    /// Gravity and one Water fall through to null, as does any count of eight or more. Counts
    /// covered by an entry must not overlap within an element, since the first match wins. Only the
    /// matching arm is evaluated, so an ability object is made just for the golem at hand.
    /// </summary>
    private static Action<Card>? Power(Element element, int shards) => (element, shards) switch
    {
        (Element.Aether, >= 3 and <= 5) => Skill(new Lobotomize(), 2, " : Remove any skill from the target creature."),
        (Element.Aether, 6 or 7) => Trait(golem => golem.innateSkills.Immaterial = true,
            "Immaterial: \n Golem can not be targeted."),

        (Element.Air, 2) => Skill(new Queen(), 2, " : Firefly\nGenerate a firefly."),
        (Element.Air, 3) => Skill(new Sniper(), 2, " : Sniper\nDeal 3 damage to the target creature."),
        (Element.Air, 4 or 5) => Skill(new Dive(), 2, " : Dive\nThe damage dealt is doubled for 1 turn."),
        (Element.Air, 6 or 7) => Skill(new Unstablegas(), 2, " : Unstable gas\n Generate unstable gas"),

        (Element.Darkness, 3 or 4) => Trait(golem => golem.passiveSkills.Vampire = true),
        (Element.Darkness, 5) => Skill(new Liquidshadow(), 2,
            " : : Liquid Shadow\nThe target creature is poisoned and its skill switched to \"vampire\"."),
        (Element.Darkness, 6 or 7) => Skill(new Steal(), 3, " : : Steal\nSteal a permanent"),

        (Element.Light, 1 or 2) => Skill(new Heal(), 1, " : Heal\nHeal the target creature up to 5 HP's"),
        (Element.Light, >= 3 and <= 5) => Skill(new Endow(), 2,
            " : Endow\nGain the target weapon's ability and +X|+2. X is the weapon's attack."),
        (Element.Light, 6 or 7) => Skill(new Luciferin(), 4,
            " : Luciferin\nAll your creatures without a skill gain \"bioluminescence\". Heal yourself for up to 10 HP"),

        (Element.Death, 1) => Skill(new Infection(), 1, " : Infection\nInflict 1 damage per turn to a target creature."),
        (Element.Death, 2 or 3) => Trait(golem => golem.DeathTriggerAbility = new ScavengerDeathTrigger(),
            "Scavenger:\nEvery time a creature dies, Shard Golem gains +1/+1"),
        (Element.Death, 4) => Trait(golem => golem.passiveSkills.Venom = true,
            "Deal 1 poison damage at the end of every turn.\nPoison damage is cumulative."),
        (Element.Death, 5) => Skill(new Aflatoxin(), 2,
            " : Poison the target creature. If the target creature dies, it turns into a malignant cell."),
        (Element.Death, 6 or 7) => Trait(golem => golem.passiveSkills.DeadlyVenom = true,
            "Deadly Venom: \nAdd 2 poison damage to each successful attack. Cause poisoning if ingested."),

        (Element.Earth, 1) => Skill(new Burrow(), 1, " : Burrow\nThe Shard Golem can not be targeted, but its damage is halved."),
        (Element.Earth, 2 or 3) => Skill(new Stoneform(), 1, " : Stone form\nShard Golem gains +0 / +20"),
        (Element.Earth, 4 or 5) => Skill(new Guard(), 1,
            " : Guard\n(Do not attack) Delay the target creature for 1 turn (cumulative) and attack it unless it is airborne."),
        (Element.Earth, 6 or 7) => Skill(new Petrify(), 2,
            " : Petrify\nThe target creature gains +0/+20 but can not attack or use skills for 6 turns."),

        (Element.Entropy, 1) => Skill(new Deadalive(), 1,
            " : Dead and Alive\nKill this creature; death effects are triggered. This creature is still alive."),
        (Element.Entropy, 2) => Skill(new Mutation(), 2,
            " : Mutation\nThe target creature might turn into an abomination, a mutant, or die."),
        (Element.Entropy, 3) => Skill(new Paradox(), 2,
            " : Paradox\nKill the target creature if its attack is higher than its defence"),
        (Element.Entropy, 4) => Skill(new Improve(), 2,
            " : Improved Mutation\nThe target creature might turn into an abomination, a mutant, or die"),
        (Element.Entropy, 5) => Trait(golem => golem.WeaponPassive = new ScrambleSkill(),
            "Randomly convert some of the opponent's quantums into other elements."),
        (Element.Entropy, 6 or 7) => Skill(new Antimatter(), 4,
            " : Antimatter\nInvert the attack power of the target creature (the creature inflict heals instead of damage)"),

        (Element.Time, 2) => Skill(new Scarab(), 2, " : Scarab\nGenerate a Scarab."),
        (Element.Time, 3) => Skill(new Dejavu(), 4, " : Deja Vu\nShard Golem creates a copy of itself"),
        (Element.Time, 4 or 5) => Trait(golem => golem.passiveSkills.Neurotoxin = true,
            "Neurotoxin: Add 1 poison damage to each successful attack, "
            + "1 extra poison for each card played by afflicted player."),
        (Element.Time, 6 or 7) => Skill(new Precognition(), 2, " : Precognition\nYou can see your opponent's hand. Draw a card."),

        (Element.Fire, 2) => Skill(new Ablaze(), 1, " : Ablaze\nShard Golem gains +2/+0"),
        (Element.Fire, 3 or 4) => Trait(golem => golem.WeaponPassive = new FierySkill(),
            "Deal X damages at the end of every turn. X is the number of <sprite=8> you own, divided by 5."),
        (Element.Fire, 5) => Skill(new Destroy(), 3, ": Destroy\nShatter the target permanent."),
        (Element.Fire, 6 or 7) => Skill(new Rage(), 2, " : Rage\nThe target creature gains +5/-5"),

        (Element.Gravity, 5) => Skill(new Devour(), 3, " : Devour\nSwallow a smaller (less HP's) creature and gain +1/+1"),
        (Element.Gravity, 6 or 7) => Skill(new Blackhole(), 4,
            " : Black Hole\nAbsorb 3 quanta per element from the opponent. Gain 1 HP per absorbed quantum."),

        (Element.Life, >= 1 and <= 4) => Skill(new Growth(), 2, " : Growth\nThe Shard Golem gains +2/+2"),
        (Element.Life, 5) => Skill(new Adrenaline(), 2, " : Adrenaline\nThe target creature attacks multiple times per turn."),
        (Element.Life, 6 or 7) => Skill(new Mitosiss(), 4, " Mitosis: \n Generate a daughter creature"),

        (Element.Water, 2 or 3) => Skill(new Steam(), 2, " : Steam\nGain 5 charges (+5|+0). Remove 1 charge per turn."),
        (Element.Water, 4 or 5) => Skill(new Freeze(), 3, " : Freeze\nFreeze the target creature"),
        (Element.Water, 6 or 7) => Skill(new Nymph(), 4, " : Nymph's tears\nTurn one of your pillars into a Nymph"),

        _ => null,
    };

    /// <summary>An activated ability, paid in the golem's leading element. Its text follows the emblems of its cost.</summary>
    private static Action<Card> Skill(ActivatedAbility skill, int cost, string text) => golem =>
    {
        // The skill is granted before the text is built, because the emblems are worked out from
        // the golem itself. Five Fire shards, for instance, grant Destroy at a cost of 3 Fire, and
        // the emblems for that cost stand before the text. The texts therefore begin with their
        // own separator.
        Effects.GrantSkill(golem, skill, cost, golem.SkillElement);
        golem.Desc = Cards.SkillCostEmblems(golem) + text;
    };

    /// <summary>
    /// A lasting change that leaves the activated skill alone. Without a text the golem keeps its
    /// present description, as it does with three or four Darkness shards.
    /// </summary>
    private static Action<Card> Trait(Action<Card> grant, string? text = null) => golem =>
    {
        grant(golem);
        golem.Desc = text ?? golem.Desc;
    };
}

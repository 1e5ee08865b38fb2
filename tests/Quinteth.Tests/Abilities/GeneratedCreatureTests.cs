/*
 * Checks creatures that are computed instead of taken as they stand from the catalogue: golems
 * made from shards, mutants, and creatures that an ability turns into random ones. Some tests play
 * on a board, others call CardDatabase.GetGolem or MutantHelper.GetMutant directly. What a
 * creature has gained is read through Gains, which lists its differences from its catalogue entry
 * without attack and defence; those are asserted separately. Random choices are scripted through
 * the position, either as "draws" in its text or by Random.Script.
 */
using Quinteth.Abilities;
using Quinteth.Core;

namespace Quinteth.Tests.Abilities;

public sealed class GeneratedCreatureTests
{
    /// <summary>
    /// A "+" marks an upgraded shard. The empty case plays the mould without any shard and still
    /// expects a golem, with no gains.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, "")]
    [InlineData("Water Water Fire Fire", 10, 4, "Skill=Ablaze SkillCost=1 SkillElement=Fire new text")]
    [InlineData("Light Death", 4, 4, "Skill=Infection SkillCost=1 SkillElement=Death new text")]
    [InlineData("Gravity+", 1, 7, "SkillElement=Gravity")]
    [InlineData("Earth Earth+ Fire+", 7, 10, "Skill=Stoneform SkillCost=1 SkillElement=Earth new text")]
    [InlineData("Darkness Air", 4, 4, "Airborne PreAttackAbility=DevourerEndTurn SkillElement=Air")]
    [InlineData("Darkness Darkness Gravity Gravity", 4, 16,
        "Momentum Voodoo PreAttackAbility=DevourerEndTurn SkillElement=Darkness")]
    [InlineData("Life Life Aether Aether", 8, 8, "Adrenaline Immaterial")]
    public void A_golem_is_built_from_the_shards_in_the_hand(string shards, int attack, int defence, string gains)
    {
        using var position = new Position("me: hand=1");
        foreach (var shard in shards.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            position.Me.Give(Shard(shard));
        }

        position.Play("Golem Mould");

        var golem = Assert.Single(position.Me.Creatures);
        // The shards' attack and defence are expected in the modifiers.
        Assert.Equal(("597", attack, defence), (golem.Id, golem.AtkModify, golem.DefModify));
        // Sorting the words makes their order irrelevant; "new text" simply counts as two words.
        // Without gains both sides split into one empty word and are equal.
        Assert.Equal(gains.Split(' ').Order(), Gains(golem).Split(' ').Order());
        // The golem uses up the shards but leaves the other card in the hand.
        Assert.Equal("Buckler", Assert.Single(position.Me.Hand).CardName);
    }

    // What one to eight shards of a single element give: an ability with its cost, a trait, or nothing.
    [Theory]
    [InlineData("Aether", "- - Lobotomize2 Lobotomize2 Lobotomize2 Immaterial Immaterial -")]
    [InlineData("Air", "- Queen2 Sniper2 Dive2 Dive2 Unstablegas2 Unstablegas2 -")]
    [InlineData("Darkness", "- - Vampire Vampire Liquidshadow2 Steal3 Steal3 -")]
    [InlineData("Light", "Heal1 Heal1 Endow2 Endow2 Endow2 Luciferin4 Luciferin4 -")]
    [InlineData("Death", "Infection1 Scavenger Scavenger Venom Aflatoxin2 DeadlyVenom DeadlyVenom -")]
    [InlineData("Earth", "Burrow1 Stoneform1 Stoneform1 Guard1 Guard1 Petrify2 Petrify2 -")]
    [InlineData("Entropy", "Deadalive1 Mutation2 Paradox2 Improve2 Scramble Antimatter4 Antimatter4 -")]
    [InlineData("Time", "- Scarab2 Dejavu4 Neurotoxin Neurotoxin Precognition2 Precognition2 -")]
    [InlineData("Fire", "- Ablaze1 Fiery Fiery Destroy3 Rage2 Rage2 -")]
    [InlineData("Gravity", "- - - - Devour3 Blackhole4 Blackhole4 -")]
    [InlineData("Life", "Growth2 Growth2 Growth2 Growth2 Adrenaline2 Mitosiss4 Mitosiss4 -")]
    [InlineData("Water", "- Steam2 Steam2 Freeze3 Freeze3 Nymph4 Nymph4 -")]
    public void A_golems_leading_element_decides_its_power(string element, string powers)
    {
        using var position = new Position("");
        var shard = (new ID(OwnerEnum.Player, FieldEnum.Hand, 0), Shard(element));
        // The word at index 0 is for one shard, so in the Fire row "Ablaze1" stands for two shards
        // and the first "Fiery" for three.
        foreach (var (index, power) in powers.Split(' ').Index())
        {
            var golem = CardDatabase.Instance.GetGolem([.. Enumerable.Repeat(shard, index + 1)]);

            // A final digit is the cost of an activated ability: "Steam2" means that Skill is a
            // Steam and SkillCost is 2. Other words are traits or passive abilities, which must
            // leave Skill null.
            if (char.IsDigit(power[^1]))
            {
                Assert.Equal(power, $"{golem.Skill?.GetType().Name}{golem.SkillCost}");
                // The text must open with exactly as many element sprites as the ability costs.
                // For a cost of 2 the pattern ends in {2}[ :], so a third sprite would not match.
                Assert.Matches($"^(<sprite={(int)Enum.Parse<Element>(element)}>){{{golem.SkillCost}}}[ :]", golem.Desc);
            }
            else
            {
                Assert.Null(golem.Skill);
                // For "-" the lookahead rejects any gains that contain "new text". Otherwise the
                // word may match inside a longer one, as "Scavenger" does in
                // "ScavengerDeathTrigger".
                Assert.Matches(power == "-" ? "^(?!.*new text)" : power, Gains(golem));
            }
        }
    }

    /// <summary>
    /// Covers powers 0 to 18, which are activated abilities. From 19 on a mutant gets a trait or a
    /// trigger instead, as the next test shows.
    /// </summary>
    [Fact]
    public void A_mutant_carries_the_ability_that_its_text_names()
    {
        using var position = new Position("");
        for (var power = 0; power < 19; power++)
        {
            // The draws are, in order, the gain in attack, the gain in defence, the cost and the
            // power. A cost of 1 puts a single sprite in the text, which the search below relies
            // on.
            position.Random.Script(0, 0, 1, power);

            var mutant = MutantHelper.GetMutant(Position.Named("Cinder Fox"));

            // Spaces are removed and case is ignored because the text may say "Deja Vu" where the
            // type is Dejavu.
            var name = mutant.Desc[..mutant.Desc.IndexOf(" <sprite=8> : ")].Replace(" ", "");
            Assert.StartsWith(name, mutant.Skill?.GetType().Name, StringComparison.OrdinalIgnoreCase);
        }
    }

    /// <summary>
    /// The draws 3, 1 and 2 give +3 attack, +1 defence and a cost of 2. For powers 19 to 21 the
    /// cost is not used: Rustler's own ability goes and nothing activated replaces it.
    /// </summary>
    [Theory]
    [InlineData(14, "Skill=Dejavu SkillCost=2", "Deja Vu <sprite=10><sprite=10> : \n Mutant creates a copy of itself")]
    [InlineData(19, "Immaterial no Skill no SkillCost", "Immaterial  : \n The Mutant can not be targeted.")]
    [InlineData(20, "Momentum no Skill no SkillCost", "Momentum  : \n The Mutant ignores shield effects")]
    [InlineData(21, "DeathTriggerAbility=ScavengerDeathTrigger no Skill no SkillCost",
        "Scavenger  : \n Every time a creature dies, Mutant gains +1/+1")]
    public void A_mutant_grows_and_trades_its_ability_for_a_random_power(int power, string gains, string text)
    {
        using var position = new Position($"duel: draws=3 1 2 {power}");
        var rustler = Position.Named("Rustler");

        // The clone leaves rustler with its old values, which the assertion needs for comparison.
        var mutant = MutantHelper.GetMutant(rustler.Clone());

        Assert.Equal((rustler.Atk + 3, rustler.Def + 1, text), (mutant.Atk, mutant.Def, mutant.Desc));
        Assert.Equal($"Mutant SkillElement=Life new text {gains}".Split(' ').Order(), Gains(mutant).Split(' ').Order());
    }

    /// <summary>
    /// The last two columns say whether the result is a mutant and whether it is upgraded. An
    /// upgraded Stray Hound becomes an unupgraded mutant, while an upgraded egg or a reversed
    /// Skeleton+ gives an upgraded creature.
    /// </summary>
    [Theory]
    [InlineData("Improve", "Stray Hound+", "", true, false)]
    [InlineData("Mutation", "Stray Hound+", "50", true, false)]
    [InlineData("Mutation", "Stray Hound", "89", true, false)]
    [InlineData("Hatch", "Oddling Egg", "", false, false)]
    [InlineData("Hatch", "Oddling Egg+", "", false, true)]
    [InlineData("Reversetime", "Skeleton+", "", false, true)]
    [InlineData("Chaos", "Skeleton", "10", false, false)]
    public void A_creature_turns_into_a_random_one(string skill, string card, string draws, bool mutant, bool upgraded)
    {
        // The zeros after the case's own draws select the first suitable creature, which is why
        // the expected one is the first match in the catalogue.
        using var position = new Position($"mine: {card}, Skill={skill}, SkillCost=0; duel: draws={draws} 0 0");
        var drawn = CardDatabase.Instance.FullCardList
            .First(entry => entry.Type == CardType.Creature && entry.Id.IsUpgraded() == upgraded);

        // Hatch takes no target; the other abilities are aimed at their own bearer.
        position.Use("mine", at: skill == "Hatch" ? null : "mine");

        // A mutant keeps the id of the creature it was made from, so the id alone would not tell
        // the two apart.
        Assert.Equal((drawn.Id, mutant), (position.Card("mine").Id, position.Card("mine").passiveSkills.Mutant));
    }

    /// <summary>
    /// "Fire+" is looked up as Fire, and the id found is then turned into its upgraded counterpart.
    /// </summary>
    private static Card Shard(string element)
    {
        var id = CardDatabase.Instance.GetShardOfElement(Enum.Parse<Element>(element.TrimEnd('+')))!.Id;
        return CardDatabase.Instance.GetCardFromId(element.EndsWith('+') ? id.GetUppedRegular() : id);
    }

    /// <summary>
    /// Facts with a "|" are attack and defence, which the tests check by themselves.
    /// </summary>
    private static string Gains(Card card) => string.Join(' ', CardFacts.Novelties(card).Where(fact => !fact.Contains('|')));
}

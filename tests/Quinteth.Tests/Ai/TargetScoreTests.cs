/*
 * Pins down the numbers by which the opponent rates a possible target. A hint names the scoring
 * function and carries an estimate, and Score applies it to one card or duellist as seen from the
 * opponent's side. BestTarget compares such scores over the duel's valid targets. Score also reads
 * shared state, such as the skill being cast and the elements both sides hold, so the tests set
 * that up first.
 */
using Quinteth.Abilities;
using Quinteth.Ai;
using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Testing;
using static Quinteth.Abilities.TargetType;

namespace Quinteth.Tests.Ai;

public sealed class TargetScoreTests : IDisposable
{
    private readonly DuelFixture _duel = new();

    public void Dispose() => _duel.Dispose();

    // Unless its traits say otherwise, the target is a 4|10 creature for 2 Fire. The value is 5 and the tolerance 7.
    [Theory]
    [InlineData(Creature, -1, "foe", 0.25)]
    [InlineData(Creature, -1, "foe skilled", 0.4)]
    [InlineData(Creature, -1, "foe frozen", 0)]
    [InlineData(Creature, -1, "own", 0)]
    [InlineData(Creature, -1, "own wounded", 2.6)]
    [InlineData(Creature, -1, "own inverted wounded", 0.4)]
    [InlineData(Creature, 2, "own inverted purified", 0, nameof(Purify))]
    [InlineData(Creature, 10, "own dark", -10, nameof(Holylight))]
    [InlineData(Creature, 10, "foe dark", 0.5, nameof(Holylight))]
    [InlineData(Creature, -1, "own undead", 1, nameof(Reversetime))]
    [InlineData(Creature, -1, "foe undead", 0, nameof(Reversetime))]
    [InlineData(Creature, -1, "foe undead voodoo", 2, nameof(Reversetime))]
    [InlineData(Creature, -5, "foe frozen", 1, nameof(Shockwave))]
    [InlineData(Creature, -1, "foe airborne", 0, nameof(Web))]
    [InlineData(CreatureAndPlayer, -5, "foe", 0.05)]
    [InlineData(CreatureLowAtk, 1, "own poisoned", 0.8)]
    [InlineData(CreatureLowAtk, 1, "foe", 0)]
    [InlineData(Permanent, 50, "own", 6)]
    [InlineData(Permanent, -50, "foe", 0)]
    [InlineData(Immortals, 3, "own onlyFriend", 6)]
    [InlineData(Immortals, 3, "foe onlyFoe onlyFriend", 3)]
    [InlineData(Immortals, 3, "foe onlyFriend", 0)]
    [InlineData(BetaCreature, 1, "own", -1.8)]
    [InlineData(BetaCreature, 1, "foe skilled", 0.09)]
    [InlineData(BetaCreature, 1, "foe onlyFriend", 0)]
    [InlineData(DefineDef, 2, "own", 2)]
    [InlineData(DefineDef, 1, "foe wounded onlyFriend", 0.6)]
    [InlineData(CreatureHighAtk, -1, "foe wounded", 0.2)]
    [InlineData(CreatureHighAtk, -1, "foe wounded poisoned", 0)]
    [InlineData(CreatureHighAtk, -1, "own wounded", -1)]
    [InlineData(AlphaCreature, 0, "own skilled frozen delayed", 5.5)]
    [InlineData(AlphaCreature, 0, "own devourer", 14)]
    [InlineData(AlphaCreature, 0, "own momentum", 0, nameof(Momentum))]
    [InlineData(AlphaCreature, 0, "own chimera", 0, nameof(Paralleluniverse))]
    [InlineData(AlphaCreature, 0, "foe chimera", 0.2, nameof(Paralleluniverse))]
    [InlineData(AlphaCreature, 0, "foe onlyFriend", 0)]
    [InlineData(DefineAtk, 1, "own", 0.6)]
    [InlineData(DefineAtk, 1, "own adrenaline", 0)]
    [InlineData(DefineAtk, -1, "foe adrenaline", 0.6)]
    [InlineData(Trebuchet, 101, "own frozen poisoned", 0.65)]
    [InlineData(Trebuchet, 101, "foe", 0)]
    [InlineData(Smaller, -1, "own", -0.25)]
    [InlineData(Smaller, -1, "own poisoned", 0.1)]
    [InlineData(Smaller, -1, "foe skilled", 0.8)]
    [InlineData(SkillCreature, -1, "own skilled", -3)]
    [InlineData(SkillCreature, -1, "foe skilled", 3)]
    [InlineData(SkillCreature, -1, "foe", 0)]
    [InlineData(Weapon, 0, "foe flyingWeapon skilled", 5.333)]
    [InlineData(Weapon, 0, "own flyingWeapon", 5)]
    [InlineData(Weapon, 0, "own", 0)]
    [InlineData(TargetType.Fractal, 1, "foe", 5)]
    [InlineData(TargetType.Fractal, -1, "own", 0.6)]
    [InlineData(TargetType.Fractal, -1, "own obsession", 1)]
    [InlineData(Tears, 1, "own", 2.5)]
    public void A_card_is_scored_by_the_function_that_the_hint_names(
        TargetType targeting, float estimate, string traits, float score, string casting = nameof(Freeze))
    {
        // The first word names the owner. The remaining words change the card, except onlyFriend
        // and onlyFoe, which are read again below to build the hint.
        var words = traits.Split(' ');
        // Own means the opponent's side, because the opponent does the scoring.
        var target = (words[0] == "own" ? _duel.Opponent : _duel.Player).Put(TestCards.Creature(4, 10).Costing(2, Element.Fire));
        Array.ForEach(words, trait => Give(target.Card, trait));
        (_duel.Opponent[Element.Fire], _duel.Player[Element.Fire]) = (10, 4);
        // Some scores depend on the skill being cast: an own dark creature gets -10 under
        // Holylight, and an airborne foe gets 0 under Web. Rows that name no skill use Freeze.
        BattleVars.Shared.AbilityCardOrigin = new() { Skill = casting.GetScriptFromName<ActivatedAbility>() };
        // Fixes the random number, so a score that draws one is the same on each run.
        _duel.Host.Random.Script(3);
        var hint = new AiTargetType(words.Contains("onlyFriend"), words.Contains("onlyFoe"), false, targeting, estimate, 5, 7);

        // Compared with a tolerance, because scores such as 5.333 are rounded in the rows.
        Assert.Equal(score, TargetingAi.Score((target.Id, target.Card), hint), tolerance: 0.001f);
    }

    [Theory]
    [InlineData("itself", 10, 0.5)]
    [InlineData("the player", -5, 0.025)]
    [InlineData("the player behind a mirror", -5, 0)]
    [InlineData("the player under sacrifice", -5, -1.25)]
    [InlineData("the player while itself under sacrifice", -5, -0.025)]
    public void A_duellist_is_scored_by_the_opponents_own_health(string whom, float estimate, float score)
    {
        // The rows expect scores based on this value. The player's health is left as the fixture
        // sets it.
        _duel.Opponent.Health = 50;
        // The player has a shield in all rows and only its skill differs, so the mirror row tests
        // the reflection and not the mere presence of a shield.
        _duel.Player.Put(TestCards.Shield(0, whom.Contains("mirror") ? new ReflectSkill() : null));
        (whom.Contains("itself") ? _duel.Opponent : _duel.Player)
            .AddCounter(PlayerCounters.Sacrifice, whom.Contains("sacrifice") ? 1 : 0);
        // Needs an exact match, unlike the Contains above: in "the player while itself under
        // sacrifice" the counter goes to the opponent, but the target is still the player.
        var target = whom == "itself" ? _duel.Opponent.Id : _duel.Player.Id;

        // A duellist is passed as an id without a card. Sacrifice turns the sign: harm to the
        // player falls from 0.025 to -1.25 when the player is under it.
        Assert.Equal(score, TargetingAi.Score((target, null), Hint(CreatureAndPlayer, estimate)), tolerance: 0.0001f);
    }

    [Fact]
    public void A_taller_stack_of_the_players_pillars_is_a_better_target()
    {
        var stack = _duel.Player.Put(TestCards.Pillar(Element.Air));
        Assert.Equal(4, TargetingAi.Score((stack.Id, stack.Card), Hint(Pillar, -1)), tolerance: 0.001f);

        // Joins the first pillar's stack, so the same id and card now score 5.714 instead of 4.
        _duel.Player.Put(TestCards.Pillar(Element.Air));
        Assert.Equal(5.714f, TargetingAi.Score((stack.Id, stack.Card), Hint(Pillar, -1)), tolerance: 0.001f);
    }

    /// <summary>
    /// In the first row both creatures with attack 4 score highest and the earlier one wins. In the
    /// second the estimate favours the creature's owner, so no foe scores above zero. In the last,
    /// infinity at index 0 stays ahead: a value that is no number fails any greater-than test, and
    /// the second infinity only ties.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { 1, 4, 4 }, 1)]
    [InlineData(1, new[] { 1, 4 }, null)]
    [InlineData(0, new[] { -1 }, null)] // 0 / 0
    [InlineData(0, new[] { -2, -1, -3 }, 0)] // infinity, 0 / 0, infinity
    public void The_first_best_score_above_zero_wins_and_one_that_is_no_number_never(float estimate, int[] attacks, int? winner)
    {
        var targets = Array.ConvertAll(attacks, attack => _duel.Player.Put(TestCards.Creature(attack, 5)));
        // Filled by hand because no ability is being activated here; BestTarget chooses among
        // these entries.
        Array.ForEach(targets, target => _duel.Manager.ValidTargets.Add(target, target.Card));

        var best = new TargetingAi().BestTarget(Hint(Creature, estimate), TargetingAi.Skill);

        // A row without a winner expects a null id.
        Assert.Equal(winner is { } index ? targets[index].Id : null, best.Id);
    }

    /// <summary>
    /// Leaves value and tolerance at 0 and sets no limit to one side, so only the function and the
    /// estimate shape the score.
    /// </summary>
    private static AiTargetType Hint(TargetType targeting, float estimate) => new(false, false, false, targeting, estimate, 0, 0);

    /// <summary>
    /// Most arms are assignments used as expressions. They have different types, so the cast to
    /// object in the first arm gives the switch a common one. Wounded leaves 10 - 7 = 3 defence,
    /// and voodoo also raises defence to 50. An unknown word throws, so a misspelt trait fails its
    /// row instead of testing a plain creature.
    /// </summary>
    private static void Give(Card card, string trait) => _ = trait switch
    {
        "own" or "foe" or "onlyFriend" or "onlyFoe" => (object)card,
        "skilled" => (card.Skill, card.SkillCost, card.SkillElement) = (new Growth(), 2, Element.Fire),
        "frozen" => card.Counters.Freeze = 1,
        "delayed" => card.Counters.Delay = 5,
        "poisoned" => card.Counters.Poison = 2,
        "purified" => card.Counters.Poison = -2,
        "wounded" => card.DefDamage = 7,
        "inverted" => card.Atk = -4,
        "dark" => card.CostElement = Element.Darkness,
        "undead" => card.innateSkills.Undead = true,
        "voodoo" => (card.innateSkills.Voodoo, card.Def) = (true, 50),
        "airborne" => card.innateSkills.Airborne = true,
        "obsession" => card.innateSkills.Obsession = true,
        "momentum" => card.passiveSkills.Momentum = true,
        "adrenaline" => card.passiveSkills.Adrenaline = true,
        "devourer" => card.PreAttackAbility = new DevourerEndTurn(),
        "chimera" => card.PlayRemoveAbility = new ChimeraPlayRemoveAbility(),
        "flyingWeapon" => card.Id = "4t3",
        _ => throw new ArgumentException(trait),
    };
}

/*
 * Scores one possible target of the opponent's pending spell or ability, with a method for each
 * way of targeting. Most methods hand ByOwner one formula for the opponent's own cards and one for
 * the player's, and a side without a formula scores 0. TargetingAi takes only scores above 0, so 0
 * or less means that the target is not wanted. The formulas also read both players and the pending
 * card from shared duel state, so that card must be recorded before scoring starts.
 */
using Quinteth.Abilities;
using Quinteth.Duel;
using Target = (Quinteth.Core.ID Id, Quinteth.Core.Card? Card);

namespace Quinteth.Ai;

/// <summary>
/// How much the opponent wants to hit a target. "Own" is the opponent's side. An estimate is positive for what helps its
/// target and negative for what harms it. A division by zero is no error here.
/// </summary>
public static class TargetScoreManager
{
    private static PlayerManager Ai => DuelManager.Instance.enemy;

    private static PlayerManager Human => DuelManager.Instance.player;

    /// <summary>
    /// Null when no card is pending or it has no skill; the tests for a given skill then simply do
    /// not match.
    /// </summary>
    private static ActivatedAbility? Casting => BattleVars.Shared.AbilityCardOrigin?.Skill;

    public static float CalculateCreatureAndPlayerScore(Target target, float estimate, bool onlyFriend, bool onlyFoe)
    {
        // A target without a card is a player, and is scored by health below.
        if (target.Card is not null)
        {
            return CalculateCreatureScore(target, estimate);
        }

        var health = Ai.HealthManager.GetCurrentHealth();
        if (IsOwn(target))
        {
            // Healing counts by the health missing: with 80 of 100 left and an estimate of 5, the
            // score is 20 * 5 * 0.001 = 0.1.
            return (Ai.HealthManager.GetMaxHealth() - health) * estimate * 0.001f;
        }

        // The negative divisor makes harm to the player score above 0: an estimate of -8 at a
        // health of 50 gives -8 / -200 = 0.04.
        var score = estimate / (health * -4);
        // A reflecting shield is tested first and rules the player out. A sacrifice count on the
        // player's side turns the sign and magnifies it, so 0.04 becomes -2 and healing the player
        // becomes attractive instead.
        return Human.playerPassiveManager.GetShield().Card.ShieldPassive is ReflectSkill ? 0
            : Human.sacrificeCount > 0 ? score * -50
            : Ai.sacrificeCount > 0 ? -score
            : score;
    }

    public static float CalculateCreatureScore(Target target, float estimate) =>
        ByOwner(target, card => OwnCreature(card, estimate), card => FoeCreature(card, estimate));

    /// <summary>
    /// Only own creatures below the attack limit count, by the defence left after poison: defence
    /// 6, poison 2 and an estimate of 5 give 4 * 5 / 10 = 2.
    /// </summary>
    public static float CalculateCreatureLowAtkScore(Target target, float estimate, int defineValue) =>
        ByOwner(target, own: card => card.AtkNow < defineValue ? (card.DefNow - card.Counters.Poison) * estimate / 10 : 0);

    /// <summary>The opponent never aims at a permanent of the player's, whatever the skill.</summary>
    public static float CalculatePermanentScore(Target target, float estimate, string skill) =>
        ByOwner(target, own: card => ((card.Cost + 1) * estimate / 25) - Ai.playerHand.GetHandCount());

    /// <summary>
    /// For own pillars the small random part only breaks ties between otherwise equal scores.
    /// </summary>
    public static float CalculatePillarScore(Target target, float estimate) => ByOwner(
        target,
        own: _ => ((Rng.Range(0f, 1f) / 10) + estimate) * 0.5f,
        foe: _ =>
        {
            // With a harmful estimate the score grows with the stack: at -1, a stack of 1 gives 1
            // / 2.5 * 10 = 4 and a stack of 3 gives 3 / 4.5 * 10, about 6.7. The 0.5 keeps the
            // divisor above 0.
            var stack = Human.playerPermanentManager.GetStackCountForId(target.Id);
            return stack / (Math.Abs(stack - estimate) + 0.5f) * -10 * estimate;
        });

    /// <summary>
    /// A side scores only if the flag for that side is set; with neither flag both sides get 0.
    /// </summary>
    public static float CalculateImmortalScore(Target target, float estimate, bool onlyFriend, bool onlyFoe) => IsOwn(target)
        ? (onlyFriend ? 2 * estimate : 0)
        : (onlyFoe ? estimate : 0);

    /// <summary>
    /// Among own creatures the slight ones win: at an estimate of 2, worth adding up to 4 gives (14
    /// - 4) / 5 = 2, and 14 or more gives nothing. A creature of the player's must add up to more
    /// than 8, whatever the estimate.
    /// </summary>
    public static float CalculateBetaCreatureScore(Target target, float estimate, bool onlyFriend, bool onlyFoe) => ByOwner(
        target,
        own: card => onlyFoe ? 0 : ((7 * estimate) - (SkillWorth(card) + card.DefNow + card.AtkNow + card.Cost)) / 5,
        foe: card => onlyFriend ? 0 : (SkillWorth(card) + card.DefNow + card.AtkNow - 8) / 100f);

    public static float CalculateDefineDefScore(
        Target target, float estimate, bool onlyFriend, bool onlyFoe, int defineValue) => ByOwner(
        target,
        own: card => onlyFoe ? 0 : (card.DefNow - defineValue) * estimate / defineValue,
        foe: card =>
        {
            // The last factor below comes out near -1, 0 or 1, so only the sign of the margin
            // matters. With a defineValue of 5, a defence of 5 gives about -1, 6 gives 0 and 7
            // about 1.
            var margin = card.DefNow - defineValue - 1;
            return estimate * -0.1f * (card.Cost + card.AtkNow) * margin / (Math.Abs(margin) + 0.001f);
        });

    /// <summary>
    /// Own creatures count only if they hit harder than they can take and are wounded or poisoned.
    /// For the player's, attack 10 at an estimate of -2 gives 10 / -2 / -20 = 0.25.
    /// </summary>
    public static float CalculateCreatureHighAtkScore(Target target, float estimate) => ByOwner(
        target,
        own: card => card.AtkNow > card.DefNow && (card.Counters.Poison > 0 || card.DefNow < card.Def) ? estimate : 0,
        foe: card => card.AtkNow > card.DefNow && card.Counters.Poison <= 0 ? card.AtkNow / estimate / -20 : 0);

    /// <summary>
    /// The cases are tried in order, so the zeros win over the bonus of 10, and that bonus takes
    /// the place of the smaller one for having a skill.
    /// </summary>
    public static float CalculateAlphaCreatureScore(Target target, bool onlyFriend, bool onlyFoe) => ByOwner(
        target,
        own: card => onlyFoe || card.Skill is Hatch || IsCopyingChimera(card) ? 0
            : card.passiveSkills.Momentum && Casting is Momentum ? 0
            : card.Skill is Dejavu || card.PreAttackAbility is DevourerEndTurn || card.DefNow <= 0 ? 10 + Vigour(card)
            : SkillWorth(card) + Vigour(card),
        foe: card => onlyFriend ? 0
            : IsCopyingChimera(card) ? Human.playerCreatureField.Count / 5f
            : SkillWorth(card) + Vigour(card));

    public static float CalculateDefineAtk(Target target, float estimate, bool onlyFoe, int defineValue, int defineTolerance)
    {
        return ByOwner(target, own: card => onlyFoe || GainsNothing(card) ? 0 : Fit(card), foe: card => -Fit(card));

        // Best when attack equals defineValue, and falling on both sides of it: with value 5,
        // tolerance 3 and estimate 10, attack 5 gives 3, attack 8 gives 0 and attack 9 gives -1.
        float Fit(Card card) => (defineTolerance - Math.Abs(defineValue - card.AtkNow)) * estimate / 10;

        static bool GainsNothing(Card card) => card is { passiveSkills.Adrenaline: true } or { Skill: Mitosis }
            or { PreAttackAbility: SingularityEndTurn, passiveSkills.Antimatter: true };
    }

    public static float CalculateTrebuchetScore(Target target, float estimate) => ByOwner(target, own: card =>
    {
        // Adding 1 keeps the divisor above 0 when the player's health is 0. Defence 20 at an
        // estimate of 10 and a health of 39 gives 200 / 40 = 5; counters then raise the score and
        // attack lowers it.
        var shareOfHealth = card.DefNow * estimate / (Human.HealthManager.GetCurrentHealth() + 1);
        return (shareOfHealth + card.Counters.Freeze + (card.Counters.Poison * 3) - card.AtkNow) / 20;
    });

    /// <summary>
    /// An own creature with 0 attack that passes the test gets infinity from a positive estimate,
    /// which beats any finite score.
    /// </summary>
    public static float CalculateSmallerScore(Target target, float estimate) => ByOwner(
        target,
        own: card => card.Counters.Poison <= 0 && (card.AtkNow + card.DefNow > 2 || card.Skill is not null)
            ? estimate / card.AtkNow
            : estimate / -10,
        foe: card => (SkillWorth(card) + 1 - (card.AtkNow / estimate)) / 10);

    /// <summary>
    /// Skill cost weighs more for Life: at cost 2 a Life card gets 6 times the estimate and another
    /// card 3 times, but at cost 0 Life gets nothing and the other still gets the estimate itself.
    /// </summary>
    public static float CalculateSkillCreatureScore(Target target, float estimate) => target.Card?.Skill is null ? 0 : ByOwner(
        target,
        own: card => card.CostElement == Element.Life ? card.SkillCost * estimate * 3 : (card.SkillCost + 1) * estimate,
        foe: card => (card.Cost + 1) * -estimate);

    public static float CalculateWeaponScore(Target target)
    {
        if (target is not (var id, { } card)
            || !(id.field == FieldEnum.Passive || (id.IsCreatureField() && CardDatabase.Instance.WeaponIdList.Contains(card.Id))))
        {
            return 0;
        }

        // The holder's quanta count, not always the opponent's: 6 quanta for a skill costing 2 add
        // 6 / 3 = 2 to the attack, and a skill costing less than 1 adds a flat 1.
        var quanta = DuelManager.Instance.GetIDOwner(id).GetAllQuantaOfElement(card.SkillElement);
        return card.Atk + (card.SkillCost >= 1 ? quanta / (card.SkillCost + 1f) : 1);
    }

    /// <summary>Copies for its own hand should be cheap to play; those forced on the player, dear.</summary>
    public static float CalculateFractalScore(Target target, float estimate)
    {
        // A positive estimate means copies for the opponent's own hand: 9 quanta and a cost of 2
        // give 10 / 2.2, about 4.5, before crowding.
        return target.Card is not { } card ? 0
            : estimate > 0 ? (Ai.GetAllQuantaOfElement(card.CostElement) + 1) / (card.Cost + 0.2f) / Crowding(Ai)
            : IsOwn(target) && card.innateSkills.Obsession ? 1
            : ((card.Cost / (Human.GetAllQuantaOfElement(card.CostElement) + 1f)) + 0.2f) / Crowding(Human);

        // Grows with the square of the hand, so a filling hand soon outweighs the rest: 0 cards
        // give 1, 1 card gives 6 and 2 cards give 21. It is never 0.
        static int Crowding(PlayerManager side) => (5 * side.playerHand.GetHandCount() * side.playerHand.GetHandCount()) + 1;
    }

    public static float CalculateTearsScore(Target target, float estimate) =>
        target.Card is null ? 0 : (Rng.Range(0, 10) * 0.5f) + estimate;

    private static bool IsOwn(Target target) => target.Id.IsOwnedBy(OwnerEnum.Opponent);

    /// <summary>
    /// Gives 0 for a target without a card, and for the player's card when no foe formula was
    /// passed.
    /// </summary>
    private static float ByOwner(Target target, Func<Card, float> own, Func<Card, float>? foe = null) =>
        target.Card is { } card && (IsOwn(target) ? own : foe) is { } score ? score(card) : 0;

    private static int SkillWorth(Card card) => card.Skill is null ? 0 : 3;

    /// <summary>
    /// Attack 5 with 2 freeze and 5 delay counters gives 5 - 2 - 0.5 = 2.5.
    /// </summary>
    private static float Vigour(Card card) => card.AtkNow - card.Counters.Freeze - (card.Counters.Delay / 10f);

    private static bool IsCopyingChimera(Card card) =>
        Casting is Paralleluniverse && card.PlayRemoveAbility is ChimeraPlayRemoveAbility;

    private static bool FearsLight(Card card) => card.CostElement is Element.Death or Element.Darkness;

    private static bool ReturnsAsAnother(Card card) => card.innateSkills.Mummy || card.innateSkills.Undead;

    /// <summary>
    /// The first matching arm decides, so the arms for a given skill must stay above the general
    /// ones. An unhurt creature with no negative attack falls through to 0.
    /// </summary>
    private static float OwnCreature(Card card, float estimate) => Casting switch
    {
        Reversetime when ReturnsAsAnother(card) => 1,
        Holylight when FearsLight(card) => -estimate,
        Purify when card.Counters.Poison < 0 => 0,
        _ when card.AtkNow < 0 => card.AtkNow * 0.1f * estimate,
        _ when card.DefNow < card.Def => ((card.AtkNow * 0.01f * card.Def) - card.DefNow) * estimate,
        _ => 0,
    };

    private static float FoeCreature(Card card, float estimate)
    {
        // Negative for a harmful estimate, and the default arm divides by -20 to turn it positive:
        // attack 5 with a skill at an estimate of -3 gives 9 / -3 = -3, then 0.15. Creatures
        // already frozen or delayed get 0 there.
        var threat = (SkillWorth(card) + card.AtkNow + 1) / estimate;
        return Casting switch
        {
            Web when card.innateSkills.Airborne => 0,
            Shockwave when card.Counters.Freeze > 0 => 1,
            Reversetime when card is { innateSkills.Voodoo: true, DefNow: > 25 } => card.DefNow / 25f,
            Reversetime when ReturnsAsAnother(card) => 0,
            Holylight when FearsLight(card) => threat,
            _ => card.Counters is { Freeze: <= 0, Delay: <= 0 } ? threat / -20 : 0,
        };
    }
}

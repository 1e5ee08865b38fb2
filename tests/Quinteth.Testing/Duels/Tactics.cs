/*
 * Scores choices for the scripted player from the current state of the duel, and keeps no state of
 * its own. NextCard asks WantsToPlay and WantsToUseSkill whether a card or ability is worth
 * trying. For a skill that needs a target the answer rests on Gain, which Aim calls again to rank
 * the targets the game allows. Gain picks a helper by the kind of target and its owner. An
 * unlisted skill that needs a target scores 0 and is left alone, while an unlisted one without a
 * target is used.
 */
using Quinteth.Abilities;
using Quinteth.Core;
using Quinteth.Duel;

namespace Quinteth.Testing.Duels;

/// <summary>The rules of thumb of the <see cref="ScriptedPlayer"/>. They read only what the screen shows.</summary>
internal static class Tactics
{
    /// <summary>
    /// Outranks gains built from ordinary costs, attacks and defences, so that a finishing blow is
    /// chosen before them.
    /// </summary>
    private const float Winning = 1000;
    /// <summary>
    /// Just enough to pass the test for a gain above 0, so that even a target that costs nothing is
    /// worth taking. Worth also uses it to count defence at a tenth.
    /// </summary>
    private const float Slight = 0.1f;

    private static PlayerManager Me => DuelManager.Instance.player;

    private static PlayerManager Foe => DuelManager.Instance.enemy;

    private static int Health => Me.HealthManager.GetCurrentHealth();

    private static int Wounds => Me.HealthManager.GetMaxHealth() - Health;

    private static bool IsHandFull => Me.playerHand.ShouldDiscard();

    /// <summary>
    /// The order of the rows is also the order in which NextCard tries abilities. The filter keeps
    /// empty passive slots from being scored as cards.
    /// </summary>
    public static IEnumerable<(ID Id, Card Card)> Board(PlayerManager side) =>
    [
        .. side.playerCreatureField.GetAllValidCardIds(),
        .. side.playerPermanentManager.GetAllValidCardIds(),
        .. side.playerPassiveManager.GetAllValidCardIds().Where(slot => slot.HasCard()),
    ];

    /// <summary>What makes quanta comes first, and then what stays on the board.</summary>
    public static int PlayOrder(Card card) => card switch
    {
        { Type: CardType.Pillar } or { Skill: Nova or Supernova } => 0,
        { Type: CardType.Spell } => 2,
        _ => 1,
    };

    /// <summary>How little a card would be missed if it were discarded.</summary>
    public static int Uselessness(Card card) =>
        card.innateSkills.Obsession ? int.MinValue : card.Cost - Me.GetAllQuantaOfElement(card.CostElement);

    /// <summary>
    /// A spell is judged by its skill alone. A shield with a turn limit also waits until the foe
    /// can deal more than 5 damage, so that its turns are not spent on little. Cards that match no
    /// arm are played as soon as they can be paid for.
    /// </summary>
    public static bool WantsToPlay(Card card) => card switch
    {
        { Type: CardType.Spell } => WantsToUseSkill(card),
        { Type: CardType.Weapon } => Replaces(card, Me.playerPassiveManager.GetWeapon()),
        { Type: CardType.Shield } => Replaces(card, Me.playerPassiveManager.GetShield())
            && (!card.HasTurnLimit || Foe.GetPossibleDamage() > 5),
        { PlayRemoveAbility: ChimeraPlayRemoveAbility } => Me.playerCreatureField.Count >= 3,
        { PlayRemoveAbility: SundialPlayRemoveAbility } => Foe.GetPossibleDamage() > Me.GetPossibleDamage(),
        _ => true,
    };

    /// <summary>
    /// The first arm must stay first, as it catches each skill that needs a target. It asks whether
    /// anything on either side would give a gain, without knowing which targets the game allows, so
    /// Aim may still find none. The other arms set thresholds: with 10 possible damage, Patience
    /// waits until the foe has 30 health or less.
    /// </summary>
    public static bool WantsToUseSkill(Card card) => card.Skill switch
    {
        { } skill when skill.NeedsTarget() => Gain(card, Me.playerID, null) > 0
            || Gain(card, Foe.playerID, null) > 0
            || Board(Me).Concat(Board(Foe)).Any(slot => Gain(card, slot.Id, slot.Card) > 0),
        Burrow => card.passiveSkills.Burrow,
        Gravitypullc => !Me.HasGravityCreatures(),
        Patience => Me.GetPossibleDamage() * 3 >= Foe.HealthManager.GetCurrentHealth(),
        Hasten or Precognition or Bravery => Me.DeckManager.GetDeckCount() > 10,
        Healp or Luciferin => Wounds >= 15,
        Miracle => Health <= Math.Max(20, 2 * DuelManager.Instance.GetPossibleDamage(isPlayer: true)),
        Sacrifice => Health > 50 && Me.sacrificeCount == 0,
        Nova => BattleVars.Shared.IsSingularity < 2,
        Supernova => BattleVars.Shared.IsSingularity < 1,
        Flying => Me.playerPassiveManager.GetWeapon().HasCard(),
        Blitz => Me.playerCreatureField.GetAllValidCards().Sum(own => own.innateSkills.Airborne ? own.AtkNow : 0) >= 10,
        Dryspell or Pandemonium => Foe.playerCreatureField.Count > Me.playerCreatureField.Count,
        Desiccation or Plague or Rainoffire or Thunderstorm or EPandemonium =>
            Foe.playerCreatureField.Count >= (IsHandFull ? 1 : 2),
        _ => true,
    };

    /// <summary>What aiming a card's skill at a slot is worth. Only a gain above 0 is taken.</summary>
    public static float Gain(Card caster, ID id, Card? target)
    {
        var isOwn = id.IsOwnedBy(OwnerEnum.Player);
        // The order of the arms matters. A null target stands for the duellist, so the later arms
        // can read the card. Endow aims at weapons and must come before the arm for non-creatures,
        // where it would score 0. Copying comes before the split by owner, because a creature of
        // either side may be worth a copy.
        return target switch
        {
            null => isOwn ? GainOnMyself(caster) : GainOnFoe(caster),
            _ when caster.Skill is Endow => CardDatabase.Instance.WeaponIdList.Contains(target.Id) ? target.Atk : 0,
            { Type: not CardType.Creature } => GainOnPermanent(caster, id, target, isOwn),
            _ when caster.Skill is Paralleluniverse or Fractal or Nightmare => GainOfCopying(caster, target),
            _ => isOwn ? GainOnOwnCreature(caster, target) : GainOnFoeCreature(caster, target),
        };
    }

    /// <summary>
    /// An empty slot takes anything, but a held card gives way only to a dearer one. At equal cost
    /// it stays, so a card is not spent on an even swap.
    /// </summary>
    private static bool Replaces(Card card, (ID Id, Card Card) held) => !held.HasCard() || card.Cost > held.Card.Cost;

    /// <summary>
    /// Attack 5 and defence 4 with a skill make 5 + 3 + 0.4 = 8.4. A negative attack can bring the
    /// sum to 0 or below.
    /// </summary>
    private static float Worth(Card creature) => creature.AtkNow + (creature.Skill is null ? 0 : 3) + (creature.DefNow * Slight);

    /// <summary>
    /// A result of 0 also tells the callers that the skill is not scored as a damage skill.
    /// </summary>
    private static int Damage(Card caster) => caster.Skill switch
    {
        Firebolt => 3 * Bolts(Element.Fire),
        Icebolt => 2 * Bolts(Element.Water),
        Drainlife => 2 * Bolts(Element.Darkness),
        Lightning => 5,
        Shockwave => 4,
        Sniper => 3,
        _ => 0,
    };

    /// <summary>
    /// The division drops the remainder: 9 quanta give 1 bolt, 10 give 2 and 25 give 3, so Firebolt
    /// then deals 9.
    /// </summary>
    private static int Bolts(Element element) => 1 + (Me.GetAllQuantaOfElement(element) / 10);

    /// <summary>A spell is kept for a better moment, unless the hand overflows; an ability comes back next turn.</summary>
    private static float IfSpare(Card caster) => caster.Type != CardType.Spell || IsHandFull ? Slight : 0;

    /// <summary>
    /// Purify scores at least 0.1, so it is used even when there is no poison to remove.
    /// </summary>
    private static float GainOnMyself(Card caster) => caster.Skill switch
    {
        Holylight when Wounds >= 10 => 1,
        Purify => Math.Max(Slight, Me.playerCounters.poison),
        _ => 0,
    };

    /// <summary>
    /// Damage is added to what the player's side can already deal. If that is 12, Lightning with
    /// its 5 wins against 17 health, but against 18 it falls to IfSpare. The shield test comes
    /// before the winning one, so a reflected skill is not aimed at the foe even for the last blow.
    /// </summary>
    private static float GainOnFoe(Card caster) =>
        Damage(caster) == 0 || Foe.sacrificeCount > 0 ? 0
        : Foe.playerPassiveManager.GetShield().Card.ShieldPassive is ReflectSkill ? 0
        : Damage(caster) + Me.GetPossibleDamage() >= Foe.HealthManager.GetCurrentHealth() ? Winning
        : IfSpare(caster);

    /// <summary>
    /// Nymph subtracts 2, so a stack needs at least three pillars before one is given up.
    /// </summary>
    private static float GainOnPermanent(Card caster, ID id, Card target, bool isOwn) => caster.Skill switch
    {
        Destroy or Steal or Accretion when !isOwn => target.Cost + Slight,
        Earthquake or Tsunami when !isOwn && target.Type == CardType.Pillar => Foe.playerPermanentManager.GetStackCountForId(id),
        Enchant when isOwn && !target.innateSkills.Immaterial => target.Cost + Slight,
        Nymph when isOwn && target.Type == CardType.Pillar => Me.playerPermanentManager.GetStackCountForId(id) - 2,
        _ => 0,
    };

    /// <summary>
    /// Only three skills get here, so the last arm is Paralleluniverse, which wants a creature
    /// worth more than 3. Fractal also needs room in the hand and quanta for at least one copy.
    /// </summary>
    private static float GainOfCopying(Card caster, Card target) => caster.Skill switch
    {
        Fractal => Me.playerHand.GetHandCount() <= 4 && Me.HasSufficientQuanta(target.CostElement, target.Cost)
            ? Worth(target)
            : 0,
        Nightmare => Foe.playerHand.GetHandCount() <= 4 ? Slight + target.Cost : 0,
        _ => target.PlayRemoveAbility is ChimeraPlayRemoveAbility ? 0 : Worth(target) - 3,
    };

    /// <summary>
    /// A failed guard falls through to 0. Skills that may cost the creature score higher the less
    /// it is worth: Immolate gives 3 - 2.1 = 0.9 for a worth of 2.1 and nothing useful from 3 up,
    /// except for a phoenix. Rage and Beserk ask for more defence here than the limit up to which
    /// they are aimed at a foe's creature.
    /// </summary>
    private static float GainOnOwnCreature(Card caster, Card target) => caster.Skill switch
    {
        Armor or Heavyarmor or Blessing or Chaospower or Wisdom or Immortality => Worth(target) + 1,
        Momentum when !target.passiveSkills.Momentum => Worth(target) + 1,
        Adrenaline when !target.passiveSkills.Adrenaline && target.AtkNow > 0 => target.AtkNow is >= 3 and <= 8 ? 2 : 1,
        Acceleration or Overdrive when target.TurnEndAbility is null => target.DefNow - 3,
        Rage => target.DefNow > 5 ? 4 : 0,
        Beserk => target.DefNow > 6 ? 4 : 0,
        Liquidshadow when !target.passiveSkills.Vampire && target.DefNow > 4 => target.AtkNow - 3,
        Heal or Holylight when target.CostElement is not (Element.Death or Element.Darkness) => target.DefDamage - 1,
        Readiness => target.Skill is null ? 0 : target.SkillCost,
        Mitosiss when target.Skill is null => Worth(target),
        Butterfly when target.AtkNow < 3 && target.Skill is not Destroy => 1,
        Immolate or Cremation => target.PlayRemoveAbility is PhoenixPlayRemoveAbility ? 5 : 3 - Worth(target),
        Mutation or Improve when target != caster => 3 - Worth(target),
        Catapult => target.DefNow >= Foe.HealthManager.GetCurrentHealth() * 2 ? Winning : target.DefNow - (4 * target.AtkNow) - 3,
        _ => 0,
    };

    /// <summary>
    /// Worthless creatures are ruled out first, and a frozen one is scored for Shockwave before the
    /// general damage arm can compare its 4 damage with the defence. A kill earns the worth less 1:
    /// Lightning on defence 4 and worth 6.4 gives 5.4. A mere wound earns half of IfSpare, 0.05 at
    /// most, so a hit on the foe at 0.1 is preferred.
    /// </summary>
    private static float GainOnFoeCreature(Card caster, Card target) => caster.Skill switch
    {
        _ when Worth(target) <= 0 => 0,
        Shockwave when target.Counters.Freeze > 0 => Worth(target),
        _ when Damage(caster) > 0 => Damage(caster) >= target.DefNow ? Worth(target) - 1 : IfSpare(caster) / 2,
        Holylight when target.CostElement is Element.Death or Element.Darkness && target.DefNow <= 10 => Worth(target),
        Rage => target.DefNow <= 5 ? Worth(target) : 0,
        Beserk => target.DefNow <= 6 ? Worth(target) : 0,
        Freeze or Congeal or Petrify or Guard => target.Counters is { Freeze: 0, Delay: 0 } ? Worth(target) - 2 : 0,
        Infection or Infect or Aflatoxin => target.Counters.Poison < target.DefNow ? Worth(target) / target.DefNow : 0,
        Antimatter => target.AtkNow - 2,
        Lobotomize => target.Skill is null ? 0 : Worth(target),
        Web => target.innateSkills.Airborne ? Slight : 0,
        Gravitypull => target.DefNow <= Me.GetPossibleDamage() && !target.passiveSkills.GravityPull ? Worth(target) - 3 : 0,
        Mutation => Worth(target) - 7,
        Devour => target.DefNow < caster.DefNow ? Worth(target) : 0,
        Paradox => target.DefNow < target.AtkNow ? Worth(target) : 0,
        Reversetime or Chaos => Worth(target) - 2,
        _ => 0,
    };
}

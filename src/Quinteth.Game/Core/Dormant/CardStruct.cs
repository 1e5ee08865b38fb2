/*
 * Takes a snapshot of a card as a struct: the primary constructor's argument feeds the field
 * initialisers once, and later assignments to the card's own fields do not reach the snapshot.
 * Modifiers and damage start at zero and are kept apart from the base Atk and Def, so the current
 * values are worked out on each read. Assigning the struct copies it, so a change made to one
 * copy's numbers is not seen in another.
 */
using Quinteth.Abilities;

namespace Quinteth.Core.Dormant;

/// <summary>A card by value, without its pre-attack ability, its modifiers and its damage.</summary>
public struct CardStruct(Card cardBase)
{
    public string CardName = cardBase.CardName;
    public Sprite? CardImage = cardBase.cardImage;
    public string Id = cardBase.Id;
    public int Cost = cardBase.Cost;
    public Element CardElement = cardBase.CardElement, CostElement = cardBase.CostElement;
    public int Rarity = cardBase.Rarity;
    public string Desc = cardBase.Desc;
    public DeathTriggerAbility? DeathTriggerAbility = cardBase.DeathTriggerAbility;
    public OnPlayRemoveAbility? PlayRemoveAbility = cardBase.PlayRemoveAbility;
    public OnEndTurnAbility? TurnEndAbility = cardBase.TurnEndAbility;
    public CardType Type = cardBase.Type;
    public int Atk = cardBase.Atk, Def = cardBase.Def;
    public WeaponSkill? WeaponPassive = cardBase.WeaponPassive;
    public ShieldSkill? ShieldPassive = cardBase.ShieldPassive;
    public ActivatedAbility? Skill = cardBase.Skill;
    public int SkillCost = cardBase.SkillCost;
    public Element SkillElement = cardBase.SkillElement;
    public PassiveSkills passiveSkills = cardBase.passiveSkills;
    public InnateSkills innateSkills = cardBase.innateSkills;
    public CardCounters Counters = cardBase.Counters;
    public bool AbilityUsed = cardBase.AbilityUsed, ReadyUsed = cardBase.ReadyUsed, HasTurnLimit = cardBase.HasTurnLimit;
    public int TurnsInPlay = cardBase.TurnsInPlay;
    public bool IsPendulumTurn = cardBase.IsPendulumTurn;

    public int DefModify { get; set; }

    public int DefDamage { get; set; }

    public int AtkModify { get; set; }

    /// <summary>
    /// With Def 5, DefModify 2 and DefDamage 3 this gives 4; nothing stops it at zero.
    /// </summary>
    public readonly int DefNow => Def + DefModify - DefDamage;

    public readonly int AtkNow => Atk + AtkModify;

    /// <summary>
    /// Adds to the damage rather than replacing it, and a negative amount heals. The floor at zero
    /// keeps healing from lifting DefNow above Def + DefModify: damage 3 with amount -5 ends at 0,
    /// not -2.
    /// </summary>
    public void SetDefDamage(int amount) => DefDamage = Math.Max(0, DefDamage + amount);
}

using Quinteth.Abilities;
using Quinteth.Duel.Rows;

namespace Quinteth.Core;

/// <summary>Whether a side can pay an amount of an element.</summary>
public delegate bool QuantaCheck(Element element, int amount);

/// <summary>
/// A catalogue entry, which is never changed, or a live copy of one, which carries its state in a duel. Ability objects hold
/// no data, so copies share them.
/// </summary>
public sealed class Card : Asset
{
    /// <summary>The id of a card that stands for nothing in the catalogue.</summary>
    public const string BlankId = "Card ID";

    public const int UpgradePrice = 1500;

    // The Bazaar asks this much for each grade squared.
    private const int GradePrice = 6;

    /// <summary>The highest grade whose dearest price, that of its upgraded twin, a purse can hold.</summary>
    public static readonly int MostRarity = (int)Math.Sqrt((ProfileBounds.MostOfACount - UpgradePrice) / (double)GradePrice);

    /// <summary>
    /// The largest attack, and the most negative. A side's damage sums a full row of creatures and its weapon, with all that
    /// abilities add to them, so each attack stays far inside what such a sum can hold.
    /// </summary>
    public const int MostAttack = 9999;

    public string CardName = "Card Name";
    public Sprite? cardImage;
    public string Id = BlankId;
    public int Cost;
    public Element CardElement;
    public Element CostElement;
    public int Rarity;
    public string Desc = "";
    public DeathTriggerAbility? DeathTriggerAbility;
    public OnPlayRemoveAbility? PlayRemoveAbility;
    public OnEndTurnAbility? TurnEndAbility;
    public OnEndTurnAbility? PreAttackAbility;
    public CardType Type;
    public int Atk;
    public int Def;
    public WeaponSkill? WeaponPassive;
    public ShieldSkill? ShieldPassive;

    /// <summary>The activated ability, or a spell's effect.</summary>
    public ActivatedAbility? Skill;
    public int SkillCost;
    public Element SkillElement;
    public PassiveSkills passiveSkills;
    public InnateSkills innateSkills;
    public CardCounters Counters;
    public bool AbilityUsed = true;

    /// <summary>The second use that Readiness grants has been made as well.</summary>
    public bool ReadyUsed;
    public bool HasTurnLimit;

    /// <summary>The turns that a card with a turn limit has left.</summary>
    public int TurnsInPlay;

    /// <summary>A pendulum makes its owner's mark element next, and not its own.</summary>
    public bool IsPendulumTurn;

    public int DefModify { get; set; }

    public int DefDamage { get; set; }

    public int AtkModify { get; set; }

    public int DefNow => Def + DefModify - DefDamage;

    public int AtkNow => Atk + AtkModify;

    public int BuyPrice => Id.IsUpgraded() ? UpgradePrice + CardDatabase.Instance.GetUnuppedAlt(Id).BuyPrice : RarityPrice;

    public int SellPrice => Cost + (4 * Rarity * Rarity);

    /// <summary>An ability has one use in a turn, and with readiness a second.</summary>
    internal bool HasAbilityUseLeft => !AbilityUsed || (passiveSkills.Readiness && !ReadyUsed);

    internal bool IsPendulum => CardName.Contains("Pendulum");

    internal int RarityPrice => GradePrice * Rarity * Rarity;

    /// <summary>Adds damage; a negative amount heals, but never beyond what was taken.</summary>
    public void SetDefDamage(int amount) => DefDamage = Math.Max(0, DefDamage + amount);

    public bool IsAbilityUsable(QuantaCheck quantaCheck, int handCount) =>
        Skill is not null
        && Counters is { Delay: <= 0, Freeze: <= 0 }
        && Type is not (CardType.Pillar or CardType.Shield or CardType.Mark)
        && HasAbilityUseLeft
        && quantaCheck(SkillElement, SkillCost)
        && !(Skill is Hasten or Duality && handCount >= HandManager.Slots);

    public override string ToString() => $"{CardName} ({Id})";
}

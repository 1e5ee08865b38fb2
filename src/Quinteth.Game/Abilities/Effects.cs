using Quinteth.Duel;
using Quinteth.Duel.Side;

namespace Quinteth.Abilities;

/// <summary>
/// The steps that abilities are made of. Each has taken effect when it returns. A change to a creature's fields is neither shown
/// nor fatal before its <see cref="Refresh"/>.
/// </summary>
internal static class Effects
{
    /// <summary>A negative amount heals.</summary>
    public static void Deal(Card card, int damage) => card.SetDefDamage(damage);

    public static void Boost(Card card, int attack, int defence)
    {
        card.AtkModify += attack;
        card.DefModify += defence;
    }

    /// <summary>Doubles a creature's attack until its turn ends.</summary>
    public static void StartDive(Card card)
    {
        card.passiveSkills.Dive = true;
        card.Atk *= 2;
        card.AtkModify *= 2;
    }

    public static void GrantSkill(Card card, ActivatedAbility? skill, int cost, Element element) =>
        (card.Skill, card.SkillCost, card.SkillElement) = (skill, cost, element);

    public static void RemoveSkill(Card card, string newText = "") => (card.Skill, card.Desc) = (null, newText);

    public static void RemoveSkillAndPassives(Card card)
    {
        RemoveSkill(card);
        card.passiveSkills = new();
    }

    /// <summary>Shows a changed card. A creature with no defence left dies here.</summary>
    public static void Refresh(ID id, Card card) => EventBus.Raise(new UpdateCreatureCardEvent(id, card, true));

    /// <summary>Puts another creature into a slot, without its on-play effects.</summary>
    public static void Replace(ID id, Card card) => Refresh(id, card);

    /// <summary>Puts another creature into a slot as if it had just been played.</summary>
    public static void Transform(ID id, Card card) => EventBus.Raise(new UpdateCreatureCardEvent(id, card, false));

    /// <summary>The whole of an ordinary hit on a creature.</summary>
    public static void Strike(ID id, Card card, int damage)
    {
        Wound(id, card, damage);
        Refresh(id, card);
    }

    /// <summary>A hit whose refresh is still to come.</summary>
    public static void Wound(ID id, Card card, int damage)
    {
        Deal(card, damage);
        MirrorVoodoo(id, card, damage);
    }

    /// <summary>A voodoo creature that survives an injury passes it on to its owner's foe.</summary>
    public static void MirrorVoodoo(ID id, Card card, int damage)
    {
        if (IsLivingVoodoo(card))
        {
            id.owner.Not().TakeDamage(damage);
        }
    }

    public static void MirrorVoodoo(ID id, Card card, PlayerCounters counter, int amount)
    {
        if (IsLivingVoodoo(card))
        {
            id.owner.Not().GainCounter(counter, amount);
        }
    }

    /// <summary>Takes the card in a slot out of play; of a stack of pillars, only so many.</summary>
    public static void Clear(ID id, int stack = 1) => EventBus.Raise(new ClearCardDisplayEvent(id, stack, null));

    /// <summary>Takes the caster out of play, if it is still there.</summary>
    public static void ClearCaster()
    {
        if (Board.Holds(Caster.Id, Caster.Card))
        {
            Clear(Caster.Id);
        }
    }

    public static void ReturnToDeck(ID id, Card card)
    {
        Board.Side(id.owner).AddCardToDeck(Cards.Fresh(card.Id));
        Clear(id);
    }

    public static void AnnounceDeath() => EventBus.Raise(new OnDeathTriggerEvent());

    /// <summary>Logs a card and puts it into the row of its type. A full row loses it.</summary>
    public static void Summon(OwnerEnum owner, Card card)
    {
        LogPlay(owner, card);
        Board.Side(owner).PlaceCard(card);
    }

    /// <summary>
    /// Summons a copy of a creature as it now stands. One whose defence is gone is dead, even while its death is still to be
    /// shown, so it has no copy.
    /// </summary>
    public static void SummonCopy(OwnerEnum owner, Card creature)
    {
        if (creature.DefNow > 0)
        {
            Summon(owner, creature.Clone());
        }
    }

    public static void LogPlay(OwnerEnum owner, Card card) =>
        EventBus.Raise(new AddCardPlayedOnFieldActionEvent(card, owner == OwnerEnum.Player));

    public static void Give(OwnerEnum owner, Card card) => EventBus.Raise(new AddCardToHandEvent(owner, card));

    public static void Draw(OwnerEnum owner) => EventBus.Raise(new DrawCardFromDeckEvent(owner));

    /// <summary>For <see cref="Element.Other"/>, quanta of random elements.</summary>
    public static void LoseQuanta(OwnerEnum owner, int amount, Element element) =>
        EventBus.Raise(new QuantaChangeLogicEvent(amount, element, owner, false));

    public static void LoseAllQuanta(OwnerEnum owner, Element element) => LoseQuanta(owner, QuantaPool.Limit, element);

    public static void GainEveryElement(OwnerEnum owner, int amount)
    {
        foreach (var element in Elements.Twelve)
        {
            owner.Produce(element, amount);
        }
    }

    /// <summary>A card is seen to make quanta for its owner.</summary>
    public static void Generate(ID id, int amount, Element element)
    {
        Animate(id, "QuantaGenerate", element);
        id.owner.Produce(element, amount);
    }

    /// <summary>Moves the current health along with the maximum.</summary>
    public static void ChangeMaxHealth(OwnerEnum player, int amount) =>
        EventBus.Raise(new ModifyPlayerHealthLogicEvent(amount, player, true));

    public static void Animate(ID id, string animation, Element element = Element.Other) =>
        EventBus.Raise(new PlayAnimationEvent(id, animation, element));

    /// <summary>Rolls for the turns that an ice bolt freezes its target. The stronger the bolt, the smaller the chance.</summary>
    public static int RollFrost(int damage) => Rng.Range(0, 100) > (5 * damage) + 30 ? 3 : 0;

    public static bool IsLivingVoodoo(Card card) => card.innateSkills.Voodoo && card.DefNow > 0;
}

using Quinteth.Core;
using Quinteth.Duel;
using Quinteth.Duel.Rows;
using Quinteth.Events;

namespace Quinteth.Testing;

/// <summary>A card and the slot that it was put in. It serves wherever a slot's id is asked for.</summary>
public readonly record struct Placed(ID Id, Card Card)
{
    public static implicit operator ID(Placed placed) => placed.Id;
}

/// <summary>One side of a <see cref="DuelFixture"/>. Every change goes through the game's own events.</summary>
public sealed class DuelSide(DuelFixture duel, PlayerManager manager)
{
    public PlayerManager Manager => manager;

    public OwnerEnum Owner => manager.owner;

    /// <summary>The duellist, as a target.</summary>
    public ID Id => manager.playerID;

    public Counters Counters => manager.playerCounters;

    public int Health
    {
        get => manager.HealthManager.GetCurrentHealth();
        set => duel.Raise(new ModifyPlayerHealthLogicEvent(value - Health, Owner, false));
    }

    public int MaxHealth => manager.HealthManager.GetMaxHealth();

    public int DeckCount => manager.DeckManager.GetDeckCount();

    public List<Card> Hand => manager.playerHand.GetAllValidCards();

    public List<Card> Creatures => manager.playerCreatureField.GetAllValidCards();

    public List<Card> Permanents => manager.playerPermanentManager.GetAllValidCards();

    public Card Weapon => manager.playerPassiveManager.GetWeapon().Card;

    public Card Shield => manager.playerPassiveManager.GetShield().Card;

    /// <summary>The quanta of an element. Other reads as the total.</summary>
    public int this[Element element]
    {
        get => manager.GetAllQuantaOfElement(element);
        set => duel.Raise(new QuantaChangeLogicEvent(Math.Abs(value - this[element]), element, Owner, value > this[element]));
    }

    public CardManager? Row(FieldEnum field) => field switch
    {
        FieldEnum.Hand => manager.playerHand,
        FieldEnum.Creature => manager.playerCreatureField,
        FieldEnum.Passive => manager.playerPassiveManager,
        FieldEnum.Permanent => manager.playerPermanentManager,
        _ => null,
    };

    public void AddCounter(PlayerCounters counter, int amount) =>
        duel.Raise(new ModifyPlayerCounterEvent(counter, Owner, amount));

    public Placed Put(string cardId) => Put(TestCards.Get(cardId));

    /// <summary>Puts a card into play for free, with its ability ready. Its on-play effects run.</summary>
    public Placed Put(Card card)
    {
        var field = card.Type switch
        {
            CardType.Creature => FieldEnum.Creature,
            CardType.Pillar or CardType.Artifact => FieldEnum.Permanent,
            _ => FieldEnum.Passive,
        };
        var placed = Arrival(field, card, () => manager.PlaceCard(card));
        placed.Card.AbilityUsed = false;
        return placed;
    }

    public Placed Give(string cardId) => Give(TestCards.Get(cardId));

    /// <summary>Puts a card into the hand.</summary>
    public Placed Give(Card card) => Arrival(FieldEnum.Hand, card, () => EventBus.Raise(new AddCardToHandEvent(Owner, card)));

    /// <summary>Plays a card that is not a spell from the hand, paying what the side can.</summary>
    public void Play(Card card)
    {
        duel.Raise(new PlayCardFromHandEvent(card, Give(card)));
        duel.Settle();
    }

    /// <summary>Casts a spell from the hand, paying what the side can.</summary>
    public void Cast(Card spell, ID? target = null) => duel.Activate(Give(spell), target);

    public void Cast(string spellId, ID? target = null) => Cast(TestCards.Get(spellId), target);

    /// <summary>Takes a card, or one pillar of a stack, out of play as a destroying effect does.</summary>
    public void Remove(ID id)
    {
        duel.Raise(new ClearCardDisplayEvent(id));
        duel.Settle();
    }

    public void EmptyHand()
    {
        manager.playerHand.GetAllValidCardIds().ForEach(slot => duel.Raise(new ClearCardDisplayEvent(slot.Id)));
        duel.Settle();
    }

    /// <summary>Runs this side's end-of-turn routine, whoever's turn it is. The player's also passes the turn.</summary>
    public void RunEndOfTurn()
    {
        duel.Do(() => manager.StartRoutine(manager.EndTurnRoutine(duel.Manager.ShouldEndGame)));
        duel.Host.RunUntil(() => BattleVars.Shared.CanInteract, "the end of the turn", seconds: 600);
    }

    /// <summary>An on-play effect may swap the card for another, which is then known by its slot being new.</summary>
    private Placed Arrival(FieldEnum field, Card card, Action arrive)
    {
        var row = Row(field)!;
        var before = row.GetAllValidCardIds().ConvertAll(slot => slot.Id);
        duel.Do(arrive);
        return row.GetAllValidCardIds().OrderBy(slot => slot.Card != card)
            .Where(slot => slot.Card == card || !before.Contains(slot.Id))
            .Select(slot => (Placed?)new Placed(slot.Id, slot.Card))
            .FirstOrDefault() ?? throw new HostException($"{card} found no place.");
    }
}

using Quinteth.Duel.Cards;

namespace Quinteth.Duel.Rows;

/// <summary>A side's mark, weapon and shield. An empty slot holds a placeholder card, so all three can always be read.</summary>
public sealed class PassiveManager(IEnumerable<SceneObject> slots, Func<PassiveCardDisplay> cardTemplate)
    : CardManager(FieldEnum.Passive, slots, cardTemplate)
{
    public const int Slots = 3;
    public const int MarkSlot = 0;
    public const int WeaponSlot = 1;
    public const int ShieldSlot = 2;

    public (ID Id, Card Card) GetMark() => Get(MarkSlot);

    public (ID Id, Card Card) GetWeapon() => Get(WeaponSlot);

    public (ID Id, Card Card) GetShield() => Get(ShieldSlot);

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen<PlayPassiveOnFieldEvent>(PlayPassive);
    }

    private (ID Id, Card Card) Get(int slot)
    {
        var cardObject = CardObjects[SlotId(slot)];
        return (cardObject.Id, cardObject.Card);
    }

    /// <summary>A new card takes over the object of the old one, whose on-remove effect does not run.</summary>
    private void PlayPassive(PlayPassiveOnFieldEvent play)
    {
        if (play.Owner != owner)
        {
            return;
        }

        var id = SlotId(play.CardToPlay.Type switch
        {
            CardType.Weapon => WeaponSlot,
            CardType.Shield => ShieldSlot,
            _ => MarkSlot,
        });
        if (!CardObjects.ContainsKey(id))
        {
            InstantiateCardObject(id);
        }

        EventBus.Raise(new UpdatePassiveDisplayEvent(id, play.CardToPlay, false));
    }
}

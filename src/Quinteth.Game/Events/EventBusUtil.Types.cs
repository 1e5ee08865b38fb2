/*
 * Lists the event types and derives from them the closed bus type of each. Both lists are empty
 * until Initialize has run, so code that walks them must come after it. They hold only types: an
 * event's bus works through EventBus whether or not the event is listed here.
 */
namespace Quinteth.Events;

public static partial class EventBusUtil
{
    /// <summary>Every event of the game.</summary>
    public static IReadOnlyList<Type> EventTypes { get; private set; } = [];

    /// <summary>The bus of each of the <see cref="EventTypes"/>, in the same order.</summary>
    public static IReadOnlyList<Type> EventBusTypes { get; private set; } = [];

    /// <summary>
    /// Running it again replaces both lists with new ones of the same content.
    /// </summary>
    public static void Initialize()
    {
        // Assigned before the buses, which are built from it. A new event has to be added by hand
        // to appear in either list.
        EventTypes =
        [
            typeof(AddAiTurnCountEvent), typeof(ResetAiTurnCountEvent), typeof(DisplayCardPlayedEvent),
            typeof(UpdateCloakParentEvent), typeof(HandShortcutEvent), typeof(ActivateSpellOrAbilityEvent),
            typeof(SetupAbilityTargetsEvent), typeof(DisplayCreatureAttackEvent), typeof(AddAbilityActivatedActionEvent),
            typeof(AddCardPlayedOnFieldActionEvent), typeof(AddCardToHandEvent), typeof(AddDrawCardActionEvent),
            typeof(OnTurnStartEvent), typeof(AddSpellActivatedActionEvent), typeof(CardTappedEvent), typeof(AddTargetToListEvent),
            typeof(ClearCardDisplayEvent), typeof(DeckCountChangeEvent), typeof(DrawCardFromDeckEvent), typeof(GameEndEvent),
            typeof(ModifyPlayerCounterEvent), typeof(ModifyPlayerHealthEvent), typeof(SetupCardDisplayEvent),
            typeof(DisplayCardToolTipEvent), typeof(ModifyPlayerHealthLogicEvent), typeof(ModifyPlayerHealthVisualEvent),
            typeof(UpdatePossibleDamageEvent), typeof(OnCreatureTurnEndEvent), typeof(OnDeathTriggerEvent),
            typeof(OnPassiveTurnEndEvent), typeof(OnPermanentTurnEndEvent), typeof(OnTurnEndEvent), typeof(PlayCardFromHandEvent),
            typeof(PlayCreatureOnFieldEvent), typeof(PlayPassiveOnFieldEvent), typeof(PlayPermanentOnFieldEvent),
            typeof(PlayAnimationEvent), typeof(PlaySoundEffectEvent), typeof(QuantaChangeLogicEvent),
            typeof(QuantaChangeVisualEvent), typeof(RemoveCardFromHandEvent), typeof(SetBoneCountEvent),
            typeof(ShouldShowTargetableEvent), typeof(ShouldShowUsableEvent), typeof(HideUsableDisplayEvent),
            typeof(ActivateAbilityEffectEvent), typeof(UpdateCardDisplayEvent), typeof(UpdateCreatureCardEvent),
            typeof(UpdateHandDisplayEvent), typeof(RemoveCardFromManagerEvent), typeof(UpdatePassiveDisplayEvent),
            typeof(UpdatePrecogEvent), typeof(UpdatePermanentCardEvent), typeof(UpdatePlayerCountersVisualEvent),
        ];
        // GameEndEvent becomes EventBus of GameEndEvent, at the same index. A listed type that
        // does not implement IEvent breaks the constraint and makes this throw. Building the type
        // does not run its static initializer, so a bus's binding set is created and tracked only
        // when that bus is used.
        EventBusTypes = [.. EventTypes.Select(type => typeof(EventBus<>).MakeGenericType(type))];
    }
}

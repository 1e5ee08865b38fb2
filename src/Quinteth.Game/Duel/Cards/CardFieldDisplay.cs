using Quinteth.Abilities;
using Quinteth.Presentation.Animations;
using Quinteth.Presentation.Board;

namespace Quinteth.Duel.Cards;

/// <summary>
/// The object of one card in a hand or on the board. It holds the live card and runs its rules; a tile draws it.
/// </summary>
public abstract class CardFieldDisplay : Listener, IPointerHandler
{
    public readonly SceneObject validTargetGlow;
    public readonly SceneObject isUsableGlow;

    private readonly FieldObjectAnimation fieldObjectAnimation;
    private ID? _id;

    /// <summary>The tile becomes this component's object.</summary>
    protected CardFieldDisplay(CardTile tile)
    {
        (validTargetGlow, isUsableGlow) = (tile.TargetGlow.Hidden(), tile.UsableGlow.Hidden());
        fieldObjectAnimation = tile.Attach(new FieldObjectAnimation());
        tile.Attach(this);
    }

    public ID Id => _id ?? throw new InvalidOperationException("The card object has no slot yet.");

    public Card Card
    {
        get => field ?? throw new InvalidOperationException("The card object has no card yet.");
        private set;
    }

    /// <summary>
    /// A card leaves play once. Its object lives to the end of the frame, and a raise that is under way may reach it even
    /// later, but from this moment it ignores every event.
    /// </summary>
    protected bool HasLeftPlay { get; set; }

    protected PlayerManager OwnSide => DuelManager.Instance.GetIDOwner(Id);

    protected PlayerManager OtherSide => DuelManager.Instance.GetNotIDOwner(Id);

    /// <summary>
    /// Gives the object its slot, and again whenever it moves within a hand. With its first slot the card arrives, and its rules
    /// listen from then until its object is destroyed.
    /// </summary>
    public void SetupId(ID newId)
    {
        var isNew = _id is null;
        _id = newId;
        fieldObjectAnimation.SetupId(newId);
        if (isNew)
        {
            ListenToRules();
            RegisterEvents();
            PlaySoundEffect();
        }
    }

    public void OnPointerEnter()
    {
        var isFaceDown = Id.IsFromHand() && Id.IsOwnedBy(OwnerEnum.Opponent);
        if (!HasLeftPlay && !isFaceDown && !Card.IsPlaceholder())
        {
            EventBus.Raise(new DisplayCardToolTipEvent(Id, Card, false));
        }
    }

    public void OnPointerExit() => EventBus.Raise(new DisplayCardToolTipEvent(Id, Card, true));

    public void OnPointerClick()
    {
        if (!HasLeftPlay && (Id, Card).HasCard())
        {
            EventBus.Raise(new CardTappedEvent(Id, Card));
        }

        OnPointerExit();
    }

    protected void SetCard(Card card) => Card = card;

    /// <summary>The rules of the kind of card, each on the events that it answers.</summary>
    protected abstract void ListenToRules();

    // A card that is hidden, as under a cloak's cover, is still in play.
    protected override void OnDisable()
    {
    }

    /// <summary>Listens to the events that pass a test, for as long as the card is in play.</summary>
    protected void Listen<T>(Func<T, bool> isForThisCard, Action<T> handler)
        where T : IEvent => Listen<T>(raised =>
        {
            if (!HasLeftPlay && isForThisCard(raised))
            {
                handler(raised);
            }
        });

    /// <summary>Frees the card's ability for a new turn, with the second use that readiness grants.</summary>
    protected void RenewAbility() => Card.AbilityUsed = Card.ReadyUsed = false;

    protected void DeathTrigger() => Card.DeathTriggerAbility?.Traced().Activate(Id, Card);

    protected void PlayAnimation(string name, Element element = Element.Other) =>
        EventBus.Raise(new PlayAnimationEvent(Id, name, element));

    private void RegisterEvents()
    {
        if (!Id.IsFromHand())
        {
            Listen<ShouldShowTargetableEvent>(_ => true, ShouldShowTarget);
            Listen<ActivateAbilityEffectEvent>(effect => Id.Equals(effect.TargetId), ActivateAbilityEffect);
        }

        if (Id.IsOwnedBy(OwnerEnum.Player))
        {
            Listen<ShouldShowUsableEvent>(_ => true, ShouldShowUsableGlow);
            Listen<HideUsableDisplayEvent>(HideUsableGlow);
        }
    }

    private void PlaySoundEffect()
    {
        if (!Id.IsFromHand())
        {
            Sounds.Play(Sounds.CardPlay);
        }
    }

    private void ShouldShowTarget(ShouldShowTargetableEvent aim)
    {
        var isValid = aim.IsCardValidTarget?.Invoke(Id, Card) ?? false;
        validTargetGlow.Active = isValid && !aim.ShouldHideGraphic;
        if (isValid)
        {
            EventBus.Raise(new AddTargetToListEvent(Id, Card));
        }
    }

    private void ActivateAbilityEffect(ActivateAbilityEffectEvent effect) => effect.ActivateAbilityEffect(Id, Card);

    private void ShouldShowUsableGlow(ShouldShowUsableEvent side) =>
        isUsableGlow.Active = Id.IsOwnedBy(side.Owner) && (Id.IsFromHand()
            ? side.QuantaCheck(Card.CostElement, Card.Cost)
            : Card.IsAbilityUsable(side.QuantaCheck, side.HandCount));

    private void HideUsableGlow() => isUsableGlow.Active = false;
}

/*
 * Opens on a SetupCardDisplayEvent, which stores the clicked card in _shown and in
 * BattleVars.Shared, picks a ButtonCase and caption, and reveals the panel. A press of the action
 * button then carries out that stored case, as a PlayCardFromHandEvent or through
 * DuelManager.UseSkill, and closes the panel. Closing by ClearCard leaves the ability origin in
 * BattleVars.Shared, where AimPrompt reads it; cancelling erases it first.
 */
using Quinteth.Abilities;
using Quinteth.Duel;
using Quinteth.Presentation.Cards;

namespace Quinteth.Presentation.Hud;

/// <summary>A clicked card at full size, with a button for whatever can be done with it.</summary>
public sealed class CardDetailView : Listener
{
    private const float CardWidth = 290;
    private const float Margin = 14;
    private const float ButtonHeight = 52;
    private const float ActionWidth = 184;

    private static readonly ButtonStyle Refusal =
        Theme.PlainButton with { Text = Theme.PlainButton.Text.Sized(16).In(Theme.Bad) };

    private readonly Box _panel;
    private readonly CardDisplay _cardDisplay = CardDisplay.Build(new(Margin), CardWidth);
    private readonly Button _actionButton;
    private readonly Button _cancelButton;
    /// <summary>
    /// Null whenever the panel is closed, which ActionButton and OnUpdate test before they act.
    /// </summary>
    private (ID Id, Card Card)? _shown;
    private ButtonCase _buttonCase;

    private CardDetailView(Vector2 centre)
    {
        var top = _cardDisplay.Node.Bounds.Bottom + Margin;
        _actionButton = Ui.Button(new(Margin, top, ActionWidth, ButtonHeight), "", ActionButton);
        // Starts with no width: SetButtonProperties gives it its place each time a card is shown.
        _cancelButton = Ui.Button(new(0, top, 0, ButtonHeight), "Cancel", CancelButtonAction);
        var bounds = Rect.Around(centre, CardWidth + (2 * Margin), top + ButtonHeight + Margin);
        _panel = new Box(bounds, Theme.Dialog) { CatchesPointer = true }
            .With(_cardDisplay.Node, _actionButton, _cancelButton).Named("Card detail").Hidden();
    }

    /// <summary>Its parent must fill the window.</summary>
    public static CardDetailView Build(Vector2 centre)
    {
        var view = new CardDetailView(centre);
        // The view hangs on the full-window group and not on the panel, so that hiding the panel
        // does not silence the view's own listeners.
        return Ui.Group(Rect.Screen, view._panel).Attach(view);
    }

    public void ActionButton()
    {
        if (_shown is not var (id, card))
        {
            return;
        }

        // The hand may have closed a gap since the card was clicked.
        var duel = DuelManager.Instance;
        // Playing and using a skill need the card's present slot, so a hand card is searched for
        // by the card itself; a card elsewhere keeps what the click brought.
        id = id.IsFromHand() ? duel.player.playerHand.GetAllValidCardIds().Find(slot => slot.Card == card).Id : id;
        switch (_buttonCase)
        {
            case ButtonCase.Play:
                EventBus.Raise(new PlayCardFromHandEvent(card, id));
                break;
            // Both go to UseSkill in the same way; the two cases differ here in caption alone.
            case ButtonCase.Activate or ButtonCase.SelectTarget:
                duel.UseSkill(id, card);
                break;
        }

        // Also reached with None, so pressing a refusal such as "Frozen" just closes the panel.
        ClearCard();
    }

    public void CancelButtonAction()
    {
        (BattleVars.Shared.AbilityIDOrigin, BattleVars.Shared.AbilityCardOrigin) = (null, null);
        ClearCard();
    }

    protected override void OnEnable()
    {
        Listen<SetupCardDisplayEvent>(SetupCardDisplay);

        // Once the player has acted, begun to aim or ended the turn, what the button offers is out of date.
        Listen<HideUsableDisplayEvent>(ClearCard);
        Listen<SetupAbilityTargetsEvent>(ClearCard);
    }

    protected override void OnUpdate()
    {
        // Without the test for a shown card, Escape during aiming would erase the ability origin
        // from here too, as the view keeps updating while its panel is hidden.
        if (_shown is not null && WasPressed(Key.Escape))
        {
            CancelButtonAction();
        }
    }

    /// <summary>Why a spell or an ability cannot be used. A lack of quanta comes first.</summary>
    private static string ObstacleTo(Card card)
    {
        // The first match wins, so a frozen and delayed creature with enough quanta reads
        // "Frozen". A refused spell that can be paid for stops at "Silenced" and does not reach
        // the counters.
        var isSpell = card.Type == CardType.Spell;
        var (element, cost) = isSpell ? (card.CostElement, card.Cost) : (card.SkillElement, card.SkillCost);
        return card switch
        {
            _ when !DuelManager.Instance.player.HasSufficientQuanta(element, cost) => "Insufficient Quanta",
            _ when isSpell => "Silenced",
            { Counters.Freeze: > 0 } => "Frozen",
            { Counters.Delay: > 0 } => "Delayed",
            { Skill: Hasten or Duality } => "Hand is full",
            _ => "Cannot be used",
        };
    }

    private void SetupCardDisplay(SetupCardDisplayEvent click)
    {
        _shown = (click.Id, click.Card);
        (BattleVars.Shared.AbilityIDOrigin, BattleVars.Shared.AbilityCardOrigin) = (click.Id, click.Card);
        SetupButton(click);
        _cardDisplay.SetupCardView(click.Card, click.Id.IsOwnedBy(OwnerEnum.Player));
        _panel.Active = true;
    }

    private void SetupButton(SetupCardDisplayEvent click)
    {
        // Spells are tested before the hand, so a spell in the hand is activated and not played.
        // The opponent's turn and the opponent's cards come first of all, since they rule out
        // every offer.
        var card = click.Card;
        if (!BattleVars.Shared.IsPlayerTurn || click.Id.IsOwnedBy(OwnerEnum.Opponent))
        {
            SetButtonProperties(ButtonCase.None, "");
        }
        else if (card.Type == CardType.Spell)
        {
            SetButtonForSpell(card, click.IsPlayable);
        }
        else if (click.Id.IsFromHand())
        {
            SetButtonForHand(click.IsPlayable);
        }
        else if (card.Skill is null)
        {
            SetButtonProperties(ButtonCase.None, "");
        }
        else if (!card.HasAbilityUseLeft)
        {
            SetButtonProperties(ButtonCase.None, "Ability used");
        }
        else
        {
            SetButtonForSpell(card, click.IsAbilityUsable);
        }
    }

    private void SetButtonForSpell(Card card, bool isUsable)
    {
        var (buttonCase, caption) = !isUsable ? (ButtonCase.None, ObstacleTo(card))
            : SkillManager.Instance.ShouldAskForTarget(card) ? (ButtonCase.SelectTarget, "Select Target")
            : (ButtonCase.Activate, "Activate");
        SetButtonProperties(buttonCase, caption);
    }

    private void SetButtonForHand(bool isPlayable) =>
        SetButtonProperties(isPlayable ? ButtonCase.Play : ButtonCase.None, isPlayable ? "Play" : "");

    /// <summary>A button without a name is hidden, and leaves its room to the cancel button.</summary>
    private void SetButtonProperties(ButtonCase buttonCase, string buttonName)
    {
        (_buttonCase, _actionButton.Caption) = (buttonCase, buttonName);
        _actionButton.Active = buttonName.Length > 0;
        _actionButton.Look = _buttonCase == ButtonCase.None ? Refusal : Theme.PrimaryButton;
        // With the action button shown, left is 14 + 184 + 8 = 206 and the cancel button is 98
        // wide; with it hidden, the cancel button starts at 14 and takes the full 290.
        var left = _actionButton.Active ? _actionButton.Bounds.Right + 8 : Margin;
        _cancelButton.Bounds = _cancelButton.Bounds with { X = left, Width = Margin + CardWidth - left };
    }

    private void ClearCard() => (_shown, _panel.Active) = (null, false);
}

/*
 * Turns duel events into log lines. The constructor registers one handler for each of four events,
 * and the handlers pass through Add, which works out names and pictures and appends to ActionList.
 * The texts are fixed at that moment, so a later change to a card does not alter its line.
 */
using Quinteth.Duel;

namespace Quinteth.Presentation.ActionLog;

/// <summary>Writes down what both sides do, from its creation until the buses are cleared.</summary>
public sealed class ActionManager
{
    public ActionManager()
    {
        EventBus<AddDrawCardActionEvent>.Register(new(AddCardDrawAction));
        EventBus<AddCardPlayedOnFieldActionEvent>.Register(new(AddCardPlayedOnFieldAction));
        EventBus<AddSpellActivatedActionEvent>.Register(new(AddSpellPlayedAction));
        EventBus<AddAbilityActivatedActionEvent>.Register(new(AddAbilityActivatedAction));
    }

    /// <summary>Oldest first.</summary>
    public List<ElementAction> ActionList { get; } = [];

    private void AddCardDrawAction(AddDrawCardActionEvent e)
    {
        // The opponent's draw passes no card, which would otherwise reveal their hand in the log.
        var isPlayer = e.Owner == OwnerEnum.Player;
        Add(isPlayer, "Draw", isPlayer ? e.CardDrawn : null);
    }

    private void AddCardPlayedOnFieldAction(AddCardPlayedOnFieldActionEvent e) => Add(e.IsPlayer, "Played", e.CardToPlay);

    private void AddSpellPlayedAction(AddSpellActivatedActionEvent e) =>
        Add(e.IsPlayer, "Played Spell", e.Spell, e.TargetId, e.TargetCard);

    private void AddAbilityActivatedAction(AddAbilityActivatedActionEvent e) =>
        Add(e.IsPlayer, "Activated Ability", e.AbilityOwner, e.TargetId, e.TargetCard);

    private void Add(bool isPlayer, string action, Card? origin, ID? targetId = null, Card? targetCard = null)
    {
        // A target slot with a card gives that card's picture and name. A slot without a card
        // counts only if it stands for a player, and gives a name but no picture. Anything else,
        // such as a draw, has no target, so the name stays null and the arrow is left out.
        var (picture, name) = (targetId, targetCard) switch
        {
            ({ }, { } card) => (card.cardImage, card.CardName),
            ({ } id, null) when id.IsPlayerField() => (null, PlayerManager.NameOf(id.owner)),
            _ => ((Sprite?)null, (string?)null),
        };
        var owner = PlayerManager.NameOf(isPlayer ? OwnerEnum.Player : OwnerEnum.Opponent);
        ActionList.Add(new(owner, action, origin?.cardImage, picture, ShouldShowArrow: name is not null)
        {
            IsPlayer = isPlayer,
            OriginName = origin?.CardName ?? "",
            TargetName = name ?? "",
        });
    }
}

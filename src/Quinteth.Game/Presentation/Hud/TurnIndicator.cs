/*
 * Looks at BattleVars and DuelManager every frame and redraws when the turn or its stage changes:
 * the plate, the headline, the news line and the style of both duellists' panels. Between those
 * changes, events for cards, spells and abilities overwrite the news line with the opponent's
 * latest action. A change of phase therefore replaces that message, and an action replaces
 * "Thinking...".
 */
using Quinteth.Duel;

namespace Quinteth.Presentation.Hud;

/// <summary>Says whose turn it is, lights that duellist's panel, and tells what the opponent has just done.</summary>
public sealed class TurnIndicator : Listener
{
    private const float HeadlineWidth = 220;

    private static readonly BoxStyle PlayersPlate = HudStyles.Plate(Theme.Gold);
    private static readonly BoxStyle OpponentsPlate = HudStyles.Plate(Theme.Bad);
    private static readonly BoxStyle PlayersPanel = Lit(Theme.Gold);
    private static readonly BoxStyle OpponentsPanel = Lit(Theme.Bad);

    public required Box plate;
    public required Label headline;
    public required Label news;
    public required Box playerPanel;
    public required Box opponentPanel;

    /// <summary>
    /// The phase last drawn; null makes the first visible frame draw.
    /// </summary>
    private (bool IsPlayers, bool IsEnding)? _shown;

    public static TurnIndicator Build(Rect bounds, Box playerPanel, Box opponentPanel)
    {
        var headline = Ui.Text(new(10, 0, HeadlineWidth, bounds.Height), "", Theme.Subheading.Centred());
        var rule = new Box(new(HeadlineWidth + 18, 10, 1, bounds.Height - 20), new() { Fill = Theme.Faint });
        var rest = new Rect(HeadlineWidth + 30, 0, bounds.Width - HeadlineWidth - 42, bounds.Height);
        var news = Ui.Text(rest, "", Theme.Body.Sized(20).Centred());
        var plate = new Box(bounds.Local, PlayersPlate).With(headline, rule, news).Hidden();
        // Attached to the group, since the plate itself is switched off at times and OnUpdate must
        // go on running to bring it back.
        return Ui.Group(bounds, plate).Attach(new TurnIndicator
        {
            plate = plate,
            headline = headline,
            news = news,
            playerPanel = playerPanel,
            opponentPanel = opponentPanel,
        });
    }

    protected override void OnEnable()
    {
        Listen<AddCardPlayedOnFieldActionEvent>(play => Tell(play.IsPlayer, "Played", play.CardToPlay));
        Listen<AddSpellActivatedActionEvent>(cast => Tell(cast.IsPlayer, "Cast", cast.Spell, cast.TargetId, cast.TargetCard));
        Listen<AddAbilityActivatedActionEvent>(use => Tell(use.IsPlayer, "Used", use.AbilityOwner, use.TargetId, use.TargetCard));
    }

    protected override void OnUpdate()
    {
        var vars = BattleVars.Shared;
        plate.Active = DuelManager.Instance.IsUnderWay && !vars.IsSelectingTarget && !vars.HasToDiscard;
        var phase = (IsPlayers: vars.IsPlayerTurn, IsEnding: !vars.CanInteract);
        // The phase is recorded while the plate is visible, so a change that came while it was
        // hidden is drawn once it returns, and an unchanged phase leaves the news alone.
        if (plate.Active && phase != _shown)
        {
            _shown = phase;
            Show(phase.IsPlayers, phase.IsEnding);
        }
    }

    private static BoxStyle Lit(Colour colour) => Theme.Panel with { Border = colour, BorderWidth = 2 };

    private void Show(bool isPlayers, bool isEnding)
    {
        plate.Style = isPlayers ? PlayersPlate : OpponentsPlate;
        playerPanel.Style = isPlayers ? PlayersPanel : Theme.Panel;
        opponentPanel.Style = isPlayers ? Theme.Panel : OpponentsPanel;
        headline.Text = isPlayers ? "Your turn" : "Opponent's turn";
        // Reads the colour from the plate style assigned above, so it must come after it.
        headline.Colour = plate.Style.Border;
        news.Text = (isPlayers, isEnding) switch
        {
            (true, false) when DuelManager.Instance.player.playerCounters.silence > 0 => "You are silenced and can play no cards",
            (true, false) => "Play what glows blue, then end your turn",
            (true, true) => "Your creatures attack and your pillars make quanta",
            (false, false) => "Thinking...",
            (false, true) => "Its creatures attack and its pillars make quanta",
        };
    }

    private void Tell(bool isPlayer, string verb, Card card, ID? targetId = null, Card? targetCard = null)
    {
        // The player's own actions are not news, and neither is anything that arrives on the
        // player's turn.
        if (isPlayer || BattleVars.Shared.IsPlayerTurn)
        {
            return;
        }

        var isYours = targetId?.IsOwnedBy(OwnerEnum.Player) ?? false;
        // A target card gives "on your" or "on its" and its name; a targetId without a card is
        // taken as the duellist, "on you" or "on itself"; with neither, the sentence ends at the
        // card.
        var target = targetCard is not null ? $" on {(isYours ? "your" : "its")} {targetCard.CardName}"
            : targetId is not null ? $" on {(isYours ? "you" : "itself")}"
            : "";
        news.Text = $"{verb} {card.CardName}{target}";
    }
}

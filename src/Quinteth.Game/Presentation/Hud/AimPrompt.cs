/*
 * Fills a hidden plate when it is enabled, from the card left in
 * BattleVars.Shared.AbilityCardOrigin and the targets DuelManager already holds, so both must be
 * set before it is shown. It then puts the card tiles in the scene into their aiming state, and
 * OnDisable takes the same tiles out of it. The cancel button and Escape both end in
 * DuelManager.ResetTargeting.
 */
using Quinteth.Duel;
using Quinteth.Duel.Cards;
using Quinteth.Presentation.Board;

namespace Quinteth.Presentation.Hud;

/// <summary>Says what the player is aiming, and offers the way out. It reads the pending card each time it is shown.</summary>
public sealed class AimPrompt : Component
{
    public required Image picture;
    public required Label message;

    private List<CardTile> _tiles = [];

    public static AimPrompt Build(Rect bounds)
    {
        var side = bounds.Height - 12;
        var picture = new Image(new(6, 6, side, side)) { CornerRadius = 7 };
        var cancel = Ui.Button(new(bounds.Width - 116, 6, 110, side), "Cancel", Cancel);
        var message = Ui.Text(new(side + 14, 0, cancel.Bounds.X - side - 22, bounds.Height), "", HudStyles.Prompt);
        return new Box(bounds, HudStyles.Plate(Theme.Target)).With(picture, message, cancel).Hidden()
            .Attach(new AimPrompt { picture = picture, message = message });
    }

    protected override void OnEnable()
    {
        if (BattleVars.Shared.AbilityCardOrigin is not { } card)
        {
            return;
        }

        var aimed = card.Type == CardType.Spell ? card.CardName : card.Skill?.GetType().Name;
        var hasTargets = DuelManager.Instance.ValidTargets.Count > 0;
        message.Text = hasTargets ? $"Choose a green target for {aimed}" : $"{aimed} has no valid target";
        picture.Sprite = card.cardImage;

        _tiles = [.. SceneManager.Root.Descendants().OfType<CardTile>()];
        // Marks the tile whose field card is the one aiming; a tile without a CardFieldDisplay
        // yields null here, which does not equal the card.
        _tiles.ForEach(tile => tile.BeginAim(isAimed: tile.GetComponent<CardFieldDisplay>()?.Card == card));
    }

    protected override void OnDisable() => _tiles.ForEach(tile => tile.EndAim());

    protected override void OnUpdate()
    {
        if (WasPressed(Key.Escape))
        {
            Cancel();
        }
    }

    private static void Cancel() => DuelManager.Instance.ResetTargeting();
}

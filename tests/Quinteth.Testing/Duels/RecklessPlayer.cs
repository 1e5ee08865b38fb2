using Quinteth.Core;
using Quinteth.Duel;

namespace Quinteth.Testing.Duels;

/// <summary>Clicks anything at any time, whoever's turn it is, and often several things within one frame.</summary>
public sealed class RecklessPlayer(HeadlessHost host, Random random) : DuelPlayer(host)
{
    protected override void Act()
    {
        // Few clicks are wasted on the phases in which they should do nothing, so that duels stay quick.
        var isBusy = !BattleVars.Shared.IsPlayerTurn || !BattleVars.Shared.CanInteract;
        var inputs = isBusy && random.Next(8) > 0 ? 0 : random.Next(4) > 0 ? 1 : random.Next(2, 5);
        Host.Send([.. Enumerable.Range(0, inputs).SelectMany(_ => NextInput()), new PointerLeft()]);
    }

    private static InputEvent[] ClickOn(SceneObject widget) => DuelPointer.ClickAt(widget.ScreenBounds.Centre);

    private InputEvent[] NextInput() => random.Next(100) switch
    {
        < 70 when Duel.ValidTargets.Count > 0 => ClickOneOf(Duel.ValidTargets.Keys),
        < 70 when Pointer.ActionButton.IsActiveInScene => ClickOn(Pointer.ActionButton),
        < 40 => ClickOneOf(Duel.player.playerHand.GetPlayableCards(Duel.player.HasSufficientQuanta).Select(slot => slot.Id)),
        < 70 =>
            ClickOneOf(Tactics.Board(Duel.player).Where(slot => Duel.player.IsAbilityUsable(slot.Card)).Select(slot => slot.Id)),
        < 76 => ClickOneOf(Everything(Duel.player)),
        < 80 => ClickOneOf(Everything(Duel.enemy)),
        < 83 => ClickOn(Pointer.ActionButton),
        < 85 => ClickOn(Pointer.CancelButton),
        < 89 => [new KeyPressed(Key.Escape)],
        < 93 => DuelPointer.ClickAt(new(random.NextSingle() * Rect.Screen.Width, random.NextSingle() * Rect.Screen.Height)),
        < 96 => [new KeyPressed(Key.Space)],
        _ => ClickOn(Duel.endTurnButton),
    };

    private static IEnumerable<ID> Everything(PlayerManager side) =>
        DuelPointer.RowsOf(side).SelectMany(row => row.GetAllValidCardIds()).Select(slot => slot.Id).Append(side.playerID);

    /// <summary>With nothing to click, it now and then loses patience and ends its turn.</summary>
    private InputEvent[] ClickOneOf(IEnumerable<ID> slots) => slots.ToList() switch
    {
        [] when BattleVars.Shared.HasToDiscard => ClickOneOf(Everything(Duel.player)),
        [] => random.Next(8) == 0 ? ClickOn(Duel.endTurnButton) : [],
        var ids => ClickOn(DuelPointer.WidgetOf(ids[random.Next(ids.Count)])),
    };
}

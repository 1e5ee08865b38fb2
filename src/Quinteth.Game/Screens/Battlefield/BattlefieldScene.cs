/*
 * Assembles the duel screen. Each side's SideLayout supplies a manager, panel, name and flood
 * image, which go to the DuelManager together with the prompts and overlays. Everything is then
 * added to one backdrop, in an order that matters because later children lie over earlier ones.
 * Positions come from BoardLayout, so this code mostly decides what exists and what covers what.
 */
using Quinteth.Ai;
using Quinteth.Duel;
using Quinteth.Presentation.ActionLog;
using Quinteth.Presentation.Animations;
using Quinteth.Presentation.Cards;
using Quinteth.Presentation.Hud;
using Quinteth.Presentation.Popups;

namespace Quinteth.Screens.Battlefield;

/// <summary>The duel. A menu must have put the opponent into <see cref="BattleVars"/> first.</summary>
public static class BattlefieldScene
{
    /// <summary>
    /// Colours the thin line between the two halves of the board.
    /// </summary>
    private static readonly BoxStyle CentreRule = new() { Fill = Theme.Gold.WithAlpha(0.45f) };

    public static SceneObject Build()
    {
        var (player, enemy) = (new SideLayout(OwnerEnum.Player), new SideLayout(OwnerEnum.Opponent));
        // Only the player's name is written here. The opponent's label is handed to the
        // DuelManager as enemyName.
        player.Name.Text = PlayerManager.NameOf(OwnerEnum.Player);

        // The board's middle, 812.5, not the screen's, because the side panels and the button
        // column differ in width.
        var middle = BoardLayout.Board.Centre.X;
        // Built ahead of the tree because the side buttons need their methods, while their nodes
        // must go in near the end.
        var (log, surrender) = (ActionDisplayManager.Build(), QuitGameManager.Build());
        var duel = new DuelManager
        {
            player = player.Manager,
            enemy = enemy.Manager,
            enemyName = enemy.Name,
            floodImagePlayer = player.Flood,
            floodImageEnemy = enemy.Flood,
            endTurnButton = EndTurnButton(),
            discardText = DiscardPrompt(),
            targetingObject = AimPrompt.Build(BoardLayout.Prompt).Node,
            coinFlip = CoinFlip.Build(new(middle, 232)),
            messageManager = MessageManager.Build(new(middle, 560)),
            gameOverVisual = GameOverVisual.Build(),
            aiController = new EnemyController(),
        };

        // Runs from back to front: board and panels, then prompts and buttons, then animations,
        // card details and tooltips. The action log, the surrender dialog and the game over
        // display come last, so they cover the rest. Put a new overlay after whatever it has to
        // hide.
        return Ui.Backdrop("Duel").With(duel).With(new SkillManager()).With(duel.aiController).With(
            new Box(BoardLayout.Board with { Y = BoardLayout.CentreLine, Height = 1 }, CentreRule),
            TurnIndicator.Build(BoardLayout.Prompt, player.Panel, enemy.Panel).Node,
            enemy.Manager.Node,
            player.Manager.Node,
            enemy.Panel,
            player.Panel,
            duel.discardText,
            duel.targetingObject,
            StepCounter(),
            duel.endTurnButton,
            Ui.Text(Column(BoardLayout.CentreLine + 36, 24), "Space", Theme.Caption.Centred()),
            Ui.Button(Column(798, 42), "Action Log", log.SetupActionView),
            Ui.Button(Column(846, 42), "Surrender", surrender.AskToSurrender),
            AnimationManager.Build().Node,
            duel.coinFlip.Node,
            CardPlayedDisplay.Build(new(1458, BoardLayout.CentreLine)).Node,
            duel.messageManager.Node,
            CardDetailView.Build(new(middle, 482)).Node,
            ToolTipManager.Build(BoardLayout.WholeHand(OwnerEnum.Player).Y).Node,
            log.Node,
            surrender.Node,
            duel.gameOverVisual.Node);
    }

    /// <summary>
    /// Gives the side column's shared x and width, so callers choose only the vertical place.
    /// </summary>
    private static Rect Column(float top, float height) => new(BoardLayout.SideColumn, top, BoardLayout.SideColumnWidth, height);

    /// <summary>
    /// Centred on the centre line: it reaches from 32 above to 32 below. DuelManager.Instance is
    /// looked up at the click, because this button is made while the DuelManager is still being
    /// constructed.
    /// </summary>
    private static Button EndTurnButton() => Ui.Button(
        Column(BoardLayout.CentreLine - 32, 64),
        "End Turn",
        () => DuelManager.Instance.EndTurn(),
        Theme.PrimaryButton with { Text = Theme.PrimaryButton.Text.Sized(25) });

    /// <summary>
    /// Ends 6 above the End Turn button: 62 - 24 = 38 above the line against the button's 32. The
    /// label is both drawn here and given to the AiTurnCounter to update.
    /// </summary>
    private static SceneObject StepCounter()
    {
        var count = Ui.Text(new(146, 0, 36, 24), "0", Theme.Subheading.Sized(17).Centred());
        var caption = Ui.Text(new(14, 0, 132, 24), "Opponent's steps", Theme.Caption);
        return Ui.Group(Column(BoardLayout.CentreLine - 62, 24), caption, count)
            .With(new AiTurnCounter { aiTurnCounterLabel = count });
    }

    /// <summary>
    /// Hidden until the duel needs a discard. The negative inset makes the glow reach 4 beyond the
    /// hand on each side, so the cards to click stand inside it. The group spans the screen so that
    /// its children can use board coordinates.
    /// </summary>
    private static SceneObject DiscardPrompt() => Ui.Group(
        Rect.Screen,
        new Box(BoardLayout.WholeHand(OwnerEnum.Player).Inset(-4), Theme.Glow(Theme.Bad)),
        new Box(BoardLayout.Prompt, HudStyles.Plate(Theme.Bad)),
        Ui.Text(BoardLayout.Prompt, "You hold too many cards. Click one in your hand to discard it.", HudStyles.Prompt)).Hidden();
}

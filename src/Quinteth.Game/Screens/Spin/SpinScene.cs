/*
 * Lays out the screen that follows a won duel and wires it to a SpinManager, which does the
 * spinning and paying. Build first creates the manager with its labels, buttons, reels and card
 * slots, and the panel methods then place those same objects. Reels, glows, card slots and empty
 * places all take their positions from Columns, which keeps them in line. The texts left empty
 * here are filled by the manager once it starts.
 */
using Quinteth.Presentation.Animations;
using Quinteth.Presentation.Cards;
using Quinteth.Presentation.Popups;

namespace Quinteth.Screens.Spin;

public static class SpinScene
{
    private const float ReelSide = 250;
    private const float CardWidth = 210;

    /// <summary>The middles of the reels, and of the cards under them, within their panels.</summary>
    private static readonly float[] Columns = [165, 445, 725];

    private static readonly BoxStyle ReelFrame = Theme.Dialog with { Border = Theme.Gold, BorderWidth = 2.5f, GlowSize = 12 };
    private static readonly BoxStyle Winning = ReelFrame with { Glow = Theme.Gold.Mix(Theme.Paper, 0.3f), GlowSize = 22 };
    private static readonly BoxStyle Gilt = Theme.SelectedButton.Normal with { Glow = Theme.Gold.WithAlpha(0.5f) };

    public static SceneObject Build()
    {
        // A spin yields three results and SpinManager reads one for each reel, so Columns must not
        // grow: a fourth reel would read past the end.
        var spin = new SpinManager
        {
            reels = [.. Columns.Select(Reel)],
            cardWonSlots = [.. Columns.Select(x => CardDisplayDetail.Build(CardPlace(x).Position, CardWidth))],
            mainButton = Ui.Button(new(904, 228, 236, 64), "", look: Theme.PrimaryButton),
            spinAllButton = Ui.Button(new(904, 306, 236, 54), "Spin All"),
            elementalMasteryLabel = Mastery(),
            winGlow = Ui.Group(default, Columns.Select(x => new Box(ReelPlace(x), Winning))).Hidden(),
            opponentName = Ui.Text(new(20, 226, 300, 44), "", Theme.Heading),
            outcome = Ui.Text(new(40, 362, 810, 44), "", Theme.Strong.Sized(26).In(Theme.Gold).Centred()),
            spinCount = Ui.Text(new(0, 44, 236, 116), "", Theme.Number.Sized(96).Centred()),
            electrumValue = Ui.Text(new(116, 40, 160, 66), "", Theme.Number.Sized(56).Centred()).Named("Electrum won"),
            gameTurns = Figure(),
            gameTime = Figure(),
            playerScore = Figure(),
        };
        // The main button has two jobs: StartSpinning spins while spins are left and otherwise
        // leaves for the dashboard, and ShowControls changes the caption to match.
        spin.mainButton.Clicked = spin.StartSpinning;
        spin.spinAllButton.Clicked = spin.SpinAll;
        // Confirming goes straight to MoveToDashboard, past the check in Leave, which would ask
        // the same question again.
        var question = ErrorMessageManager.Build("Spins Left", spin.MoveToDashboard);

        return Ui.Screen("Spoils of Victory", Ui.BackButton(() => spin.Leave(question)))
            .With(Summary(spin), Machine(spin), Prizes(spin), AnimationManager.Build().Node, question.Node)
            .With(spin);
    }

    private static Box Summary(SpinManager spin) => Ui.Panel(new(32, 96, 340, 776)).With(
        new Image(new(20, -10, 300, 240), new Sprite("Sprites/Glow")) { Tint = Theme.Gold.WithAlpha(0.3f) },
        Ui.Icon(new(90, 28, 160, 160), "laurels-trophy"),
        Ui.Text(new(20, 200, 300, 26), "You defeated", Theme.Caption.Sized(20).Centred()),
        spin.opponentName,
        Ui.Picture(new(50, 278, 240, 14), "Divider"),
        Row(308, "Turns", spin.gameTurns),
        Row(368, "Seconds", spin.gameTime),
        Row(428, "Your score", spin.playerScore),
        Ui.Well(new(24, 508, 292, 124)).With(
            Ui.Picture(new(20, 20, 84, 84), "Electrum"),
            Ui.Text(new(116, 14, 160, 26), "Electrum won", Theme.Caption.Sized(20).Centred()),
            spin.electrumValue),
        spin.elementalMasteryLabel);

    private static Box Row(float y, string caption, Label figure) =>
        Ui.Well(new(24, y, 292, 52)).With(Ui.Text(new(16, 0, 130, 52), caption, Theme.Body), figure);

    private static Label Figure() => Ui.Text(new(146, 0, 130, 52), "", Theme.Number.RightAligned());

    /// <summary>
    /// OnStart shows this only after a duel with ElementalMastery. Just the electrum is doubled: a
    /// gain of 20 pays 40 electrum but adds 20 to the score, besides the enemy's scoreWin.
    /// </summary>
    private static Box Mastery() => new Box(new(24, 652, 292, 100), Gilt).With(
        Ui.Text(new(12, 10, 268, 32), "Elemental Mastery", Theme.Heading.Sized(23)),
        Ui.Text(new(12, 42, 268, 50), "Won at full health:\nyour bonus is doubled.", Theme.Message.Sized(19)));

    /// <summary>
    /// The glow goes in before the reels, since later children are drawn over earlier ones. Its
    /// boxes share the reels' rectangles, so it lights their edges without covering the pictures.
    /// </summary>
    private static Box Machine(SpinManager spin) => Ui.Panel(new(396, 96, 1172, 428))
        .With(spin.winGlow)
        .With(spin.reels.Select(reel => reel.Node))
        .With(
            spin.outcome,
            Ui.Well(new(904, 40, 236, 168))
                .With(Ui.Text(new(0, 12, 236, 32), "Spins left", Theme.Heading.Sized(22)), spin.spinCount),
            spin.mainButton,
            spin.spinAllButton);

    /// <summary>
    /// For x = 165 the reel spans 40 to 290. The extra 52 in height makes room for the card's name
    /// under the square picture.
    /// </summary>
    private static Rect ReelPlace(float x) => new(x - (ReelSide / 2), 40, ReelSide, ReelSide + 52);

    /// <summary>
    /// The card back starts as the next picture, because the first step of DissolveAnimation moves
    /// it on top and burns it away. That is why imageToDissolve can begin without a sprite.
    /// </summary>
    private static CardSpinAnimation Reel(float x)
    {
        var window = new Rect(0, 0, ReelSide, ReelSide).Inset(10);
        var reel = new CardSpinAnimation
        {
            nextImage = new Image(window, ImageHelper.GetCardBackImage()) { CornerRadius = 11 },
            imageToDissolve = new Image(window) { CornerRadius = 11 },
            upgradedIndicator = new Image(window, new Sprite("Sprites/UpgradeShine")) { CornerRadius = 11, Active = false },
            cardName = Ui.Text(new(10, window.Bottom + 6, window.Width, 48), "? ? ?", Theme.Strong.Sized(24).Centred()),
        };
        return new Box(ReelPlace(x), ReelFrame)
            .With(reel.nextImage, reel.imageToDissolve, reel.upgradedIndicator, reel.cardName)
            .Attach(reel);
    }

    /// <summary>
    /// The slots start hidden over the empty places. There are three, so a fourth win is still paid
    /// and saved but gets no picture here.
    /// </summary>
    private static Box Prizes(SpinManager spin) => Ui.Panel(new(396, 544, 1172, 328))
        .With(Columns.Select(EmptyPlace))
        .With(spin.cardWonSlots.Select(slot => slot.Node.Hidden()))
        .With(
            Ui.Icon(new(982, 62, 80, 80), "card-pickup"),
            Ui.Text(new(904, 154, 236, 40), "Cards Won", Theme.Heading),
            Ui.Text(new(904, 196, 236, 56), "They join your collection as they are won.", Theme.Message.Sized(19).In(Theme.Mist)));

    private static Rect CardPlace(float x) => Rect.Around(new(x, 164), CardWidth, CardWidth * CardFace.Aspect);

    private static Box EmptyPlace(float x) => Ui.Well(CardPlace(x).Inset(2))
        .With(new Image(CardPlace(x).Inset(2).Local.Centred(110, 110), new Sprite("Sprites/Sigil")) { Opacity = 0.16f });
}

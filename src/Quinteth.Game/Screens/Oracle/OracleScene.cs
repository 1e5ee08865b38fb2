/*
 * Lays out the Oracle's screen and connects it to the OracleSpinManager that runs it. Build first
 * creates the manager with its controls, then wires the buttons to its methods, then puts
 * everything on the screen. The manager is attached to the wheel's group, so the segments turn
 * with it while the rim, plate, card and pointer stand still. The segments are placed from the
 * same table of stops that the manager's result uses, which is what brings the drawn element under
 * the pointer.
 */
using Quinteth.Presentation.Cards;
using Quinteth.Presentation.Popups;

namespace Quinteth.Screens.Oracle;

public static class OracleScene
{
    private const float Radius = 330;
    private const float HubRadius = 218;
    private const float CardWidth = 240;

    private static readonly Vector2 Hub = new(800, 450);
    /// <summary>
    /// Must stay below Hub: static fields are set in the order written, and Hub.X would still be 0
    /// above it.
    /// </summary>
    private static readonly Rect ButtonPlace = Rect.Around(new(Hub.X, 836), 340, 60);

    private static readonly BoxStyle Rim = new()
    {
        Border = Theme.Gold,
        BorderWidth = 5,
        Radius = Radius * 2,
        Glow = Theme.Gold.WithAlpha(0.35f),
        GlowSize = 22,
    };

    /// <summary>
    /// Copies Rim, so it must stay below it for the same reason.
    /// </summary>
    private static readonly BoxStyle Plate = Rim with
    {
        Fill = Theme.Dusk,
        FillBottom = Theme.Night,
        BorderWidth = 3,
        Glow = Colour.Black.WithAlpha(0.8f),
        GlowSize = 12,
    };

    public static SceneObject Build()
    {
        // Shared by the card and its back, so that the back covers the face until the manager
        // fades it out.
        var cardPlace = Rect.Around(Hub, CardWidth, CardWidth * CardFace.Aspect);
        // The two main buttons share one place, so only one may show: the second starts hidden,
        // and the manager swaps them when the gifts are set out.
        var oracle = new OracleSpinManager
        {
            cardDisplay = CardDisplay.Build(cardPlace.Position, CardWidth),
            cardHide = new Image(cardPlace, ImageHelper.GetCardBackImage()) { CornerRadius = 12 },
            aura = Ui.Picture(Rect.Around(Hub, 620, 620), "Glow"),
            backButton = Ui.BackButton(null),
            question = ErrorMessageManager.Build("Gifts Left", OracleSpinManager.ReturnToMenu),
            startButton = Ui.Button(ButtonPlace, "Consult the Oracle", look: Theme.PrimaryButton),
            getCardButton = Ui.Button(ButtonPlace, "Take the Gifts", look: Theme.PrimaryButton).Hidden(),
            invitation = Invitation(),
            fortune = Ui.Group(default).Hidden(),
            cardName = Ui.Text(new(24, 84, 332, 40), "", Theme.Strong.Sized(30).Centred()),
            fortuneHead = Ui.Text(new(28, 164, 324, 130), "", Theme.Heading.Sized(25) with { Wraps = true }),
            fortuneBody = Ui.Text(new(32, 310, 316, 190), "", Theme.Message with { VerticalAlign = Align.Start }),
            electrumReward = Unknown(),
            canKeepCard = Unknown(),
            nextFalseGod = Unknown(),
            petName = Unknown(),
        };
        // Starts invisible; the manager raises it to 1 as the card's back fades.
        oracle.aura.Opacity = 0;
        oracle.backButton.Clicked = oracle.Leave;
        oracle.startButton.Clicked = oracle.StartRotation;
        oracle.getCardButton.Clicked = oracle.SaveOracleResults;

        return Ui.Screen("The Oracle", oracle.backButton, "Oracle").With(
            Wheel().With(oracle),
            new Box(Rect.Around(Hub, (Radius * 2) + 6, (Radius * 2) + 6), Rim),
            new Box(Rect.Around(Hub, HubRadius * 2, HubRadius * 2), Plate),
            oracle.aura,
            oracle.cardDisplay.Node,
            oracle.cardHide,
            Pointer(),
            Fortune(oracle),
            Gifts(oracle),
            oracle.startButton,
            oracle.getCardButton,
            oracle.question.Node);
    }

    /// <summary>
    /// Select passes each stop together with its index, and Segment takes that index as the
    /// element.
    /// </summary>
    private static SceneObject Wheel() =>
        Ui.Group(Rect.Around(Hub, Radius * 2, Radius * 2), OracleHelper.elementZRotations.Select(Segment)).Named("Wheel");

    /// <summary>
    /// The segment is turned clockwise by about the angle that the wheel later stands
    /// anticlockwise, so the two cancel out and it ends upright at the top.
    /// </summary>
    private static SceneObject Segment(float angle, int element)
    {
        const float Depth = 128;
        // Degrees for each of the twelve segments. The rotation below uses it to find the middle
        // of a share: a stop of 76 falls in share 2, and 2.5 * 30 gives 75.
        const float Share = 30;
        var name = ((Element)element).FastElementString();
        // The chord across one share at the rim: 660 * sin(15°), about 171.
        var width = 2 * Radius * MathF.Sin(float.DegreesToRadians(Share / 2));
        // Centred 56 below the rim, halfway across the ring of 112 that the plate leaves visible.
        var emblem = Rect.Around(new(Radius, (Radius - HubRadius) / 2), 76, 76);
        // As large as the whole wheel, so that turning the group carries its picture around the
        // hub.
        var segment = Ui.Group(
            new(0, 0, Radius * 2, Radius * 2),
            Ui.Picture(new(Radius - (width / 2), 0, width, Depth), $"WheelSegments/{name}"),
            new Image(emblem, ImageHelper.GetElementImage(name)) { Name = name });

        // Some stops are a degree off the middle of their segment.
        segment.Rotation = (MathF.Floor(angle / Share) + 0.5f) * Share;
        return segment;
    }

    /// <summary>
    /// The larger dark arrow lies behind the light one and shows as its edge.
    /// </summary>
    private static SceneObject Pointer() => Ui.Group(
        Rect.Around(new(Hub.X, Hub.Y - Radius - 6), 46, 46),
        Ui.Icon(new(-4, -2, 54, 54), "plain-arrow", Theme.Night),
        Ui.Icon(new(0, 0, 46, 46), "plain-arrow", Theme.Paper));

    private static SceneObject Invitation() => Ui.Group(
        default,
        Ui.Icon(new(110, 100, 160, 160), "crystal-ball"),
        Ui.Text(
            new(32, 290, 316, 200),
            "Once a day the Oracle turns the wheel for you. It reads your fortune from a card, and the card is yours.",
            Theme.Message));

    /// <summary>
    /// The invitation and the fortune overlap in this panel; the manager hides one when it shows
    /// the other.
    /// </summary>
    private static Box Fortune(OracleSpinManager oracle) => Ui.Panel(new(40, 184, 380, 532), "Your Fortune").With(
        oracle.invitation,
        oracle.fortune.With(oracle.cardName, Ui.Picture(new(60, 136, 260, 14), "Divider"))
            .With(oracle.fortuneHead, oracle.fortuneBody));

    private static Box Gifts(OracleSpinManager oracle) => Ui.Panel(new(1180, 184, 380, 532), "The Oracle's Gifts").With(
        Gift(0, Ui.Picture(default, "Electrum"), "Electrum", oracle.electrumReward),
        Gift(1, Ui.Icon(default, "card-pickup"), "You keep the card", oracle.canKeepCard),
        Gift(2, Ui.Icon(default, "crowned-skull"), "Your next false god", oracle.nextFalseGod),
        Gift(3, Ui.Icon(default, "paw-print"), "Your pet", oracle.petName),
        Ui.Text(new(24, 474, 332, 40), "Gifts that you leave behind are lost.", Theme.Caption.Centred()));

    /// <summary>
    /// Rows are 100 apart and 88 high, so row 3 runs from 372 to 460 and clears the caption at 474.
    /// </summary>
    private static Box Gift(int row, Image icon, string caption, Label value)
    {
        icon.Bounds = new(16, 18, 52, 52);
        return Ui.Well(new(24, 72 + (row * 100), 332, 88))
            .With(icon, Ui.Text(new(84, 10, 236, 26), caption, Theme.Caption), value);
    }

    /// <summary>
    /// Makes a new label on each call, since the manager writes a different result into each one.
    /// </summary>
    private static Label Unknown() => Ui.Text(new(84, 38, 236, 38), "?", Theme.Number);
}

/*
 * Lays out and fills a card face in design units for a width of 260, scaled to the width asked
 * for. The constructor builds the shadow, the card back and a hidden front; Show, called by the
 * derived faces, reveals the front and fills it in four steps for element, rank, cost and corner.
 * The two pills have no width until Fit measures their contents, so texts and badges must be set
 * before it runs. Styles from CardStyles must pass through Zoom before they reach a box.
 */
using Quinteth.Duel;

namespace Quinteth.Presentation.Cards;

/// <summary>
/// What the two card faces share. A face is built for a width from about 200 to 400 units, and shows the card back until it
/// is given a card. It lets clicks through.
/// </summary>
public abstract class CardFace : Component
{
    /// <summary>Height over width.</summary>
    public const float Aspect = 1.4f;

    /// <summary>The width that the layout's measures are given for.</summary>
    internal const float DesignWidth = 260;

    private const float PillPadding = 10;
    private const float BadgeSide = 28;

    /// <summary>
    /// These areas are in design units. They go through Zoom, directly or in the helpers below,
    /// before they become bounds.
    /// </summary>
    private static readonly Rect Whole = new(0, 0, DesignWidth, DesignWidth * Aspect);
    private static readonly Rect NameBand = new(10, 9, 240, 32);
    private static readonly Rect Picture = new(10, 45, 240, 170);
    private static readonly Rect TextBox = new(10, 220, 240, 134);

    private readonly float _zoom;
    private readonly Box _shadow;
    private readonly Box _edge;
    private readonly Box _window;
    private readonly Box _namePlate;
    private readonly Box _costPill;
    private readonly Box _cornerPill;
    private readonly Image _cardBack;
    private readonly Image _header;
    private readonly Image _watermark;
    private readonly Label _typeName;
    private readonly SceneObject _front;
    private readonly Image _reverse;

    private protected CardFace(Vector2 corner, float width)
    {
        // A width of 325 gives a zoom of 1.25, so the 32 high name band becomes 40 high.
        _zoom = width / DesignWidth;
        _shadow = Frame(Whole, CardStyles.Shadow);
        _reverse = Rounded(Whole, CardStyles.Radius, ImageHelper.GetCardBackImage());
        // The front is a group of its own so that one flag can swap it with the card back, while
        // the shadow stays outside and serves both.
        _front = Ui.Group(
            Zoom(Whole),
            _cardBack = Rounded(Whole, CardStyles.Radius),
            _edge = Frame(Whole, CardStyles.Edge),
            _header = Rounded(NameBand, CardStyles.InnerRadius),
            _namePlate = Frame(NameBand, CardStyles.GiltPlate),
            CardName = Text(NameBand.Inset(6, 0), CardStyles.Name),
            CardImage = Rounded(Picture, CardStyles.InnerRadius),
            _window = Frame(Picture, CardStyles.Window),
            Frame(TextBox, CardStyles.Parchment),
            _watermark = new Image(Zoom(TextBox.Centred(104, 104))) { Opacity = 0.08f },
            CardDescription = Text(TextBox.Inset(8, 6), CardStyles.Rules),
            _costPill = Frame(new(16, 51, 0, 34), CardStyles.Pill).With(
                CardCost = Text(default, CardStyles.Number),
                ElementImage = new Image(default)),
            _cornerPill = Frame(new(0, Picture.Bottom - 40, 0, 34), CardStyles.Pill).With(
                CreatureValues = Text(default, CardStyles.Number),
                _typeName = Text(default, CardStyles.Kind),
                CardType = new Image(default)),
            RareIndicator = Ui.Picture(Zoom(new Rect(208, 51, 36, 36)), "Effects/Rare"),
            UpgradeShine = Rounded(Whole, CardStyles.Radius, new Sprite("Sprites/UpgradeShine"))).Hidden();
        // Only the outer group is moved to the corner; the parts inside keep positions measured
        // from the face itself.
        Ui.Group(Zoom(Whole).Offset(corner.X, corner.Y), _shadow, _reverse, _front).Attach(this);
    }

    /// <summary>The card on show.</summary>
    public Card? Card { get; private set; }

    public Label CardName { get; }

    public Label CardCost { get; }

    public Label CardDescription { get; }

    public Label CreatureValues { get; }

    public Image CardImage { get; }

    public Image ElementImage { get; }

    public Image CardType { get; }

    public Image UpgradeShine { get; }

    public Image RareIndicator { get; }

    /// <summary>A card's picture in play. A pendulum shows its own element and its owner's mark, which swap every turn.</summary>
    public static Sprite? PictureInPlay(Card card, bool isOwnedByPlayer)
    {
        if (!card.IsPendulum)
        {
            return card.cardImage;
        }

        // The mark comes from PlayerManager at the time of the call, so the picture has to be
        // asked for again after a turn or a change of mark.
        var mark = PlayerManager.MarkOf(isOwnedByPlayer ? OwnerEnum.Player : OwnerEnum.Opponent).FastElementString();
        var own = card.CostElement.FastElementString();
        // The order of the two names carries the state: own element first on a pendulum turn, the
        // owner's mark first otherwise.
        return card.IsPendulumTurn ? ImageHelper.GetPendulumImage(own, mark) : ImageHelper.GetPendulumImage(mark, own);
    }

    /// <param name="creatureValues">Stands in the picture's corner. If it is empty, the badge of the card's type does.</param>
    private protected void Show(Card card, Sprite? picture, string creatureValues)
    {
        // CardDisplayDetail hides the face for a null card without coming here, so Card then still
        // holds the last card shown.
        Card = card;
        (_front.Active, _reverse.Active) = (true, false);
        CardName.Text = card.CardName;
        CardImage.Sprite = picture;
        CardDescription.Text = card.Desc;
        ShowElement(card.CardElement);
        ShowRank(card.Id.IsUpgraded(), card.IsRare());
        ShowCost(card.Cost, card.CostElement);
        ShowCorner(card.Type, creatureValues);
    }

    private void ShowElement(Element element)
    {
        var name = element.FastElementString();
        _cardBack.Sprite = ImageHelper.GetCardBackGroundImage(name);
        _header.Sprite = ImageHelper.GetCardHeadBackground(name);
        _watermark.Sprite = ImageHelper.GetElementImage(name);
        // Starts from the style already on the box, whose radius and border width are scaled, and
        // changes only the colour. Starting from CardStyles.Edge would lose the scaling.
        _edge.Style = _edge.Style with { Border = CardStyles.EdgeColour(element) };
    }

    private void ShowRank(bool isUpgraded, bool isRare)
    {
        UpgradeShine.Active = _namePlate.Active = isUpgraded;
        CardName.Colour = isUpgraded ? Colour.Black : Colour.White;
        // These styles come straight from CardStyles, so they are scaled on each call. Both
        // branches assign a style, which lets a face go from an upgraded card back to a plain one.
        _shadow.Style = Zoom(isUpgraded ? CardStyles.Halo : CardStyles.Shadow);
        RareIndicator.Active = isRare;
        _window.Style = Zoom(isRare ? CardStyles.RareWindow : CardStyles.Window);
    }

    private void ShowCost(int cost, Element element)
    {
        // A cost of 0 hides the whole pill. A cost in Other keeps the number but drops the badge.
        _costPill.Active = cost != 0;
        CardCost.Text = cost != 0 ? $"{cost}" : "";
        ElementImage.Active = cost != 0 && element != Element.Other;
        ElementImage.Sprite = ImageHelper.GetElementImage(element.FastElementString());
        // Comes last because Fit reads the label's text and whether the badge is active.
        Fit(_costPill, ElementImage, CardCost);
    }

    private void ShowCorner(CardType type, string creatureValues)
    {
        CreatureValues.Text = creatureValues;
        // The enum is written as Core.CardType because CardType alone means the image property
        // here. A creature leaves the type name empty, so its pill holds just the values, such as
        // "5|3".
        _typeName.Text = type == Core.CardType.Creature ? "" : type.FastCardTypeString();
        CardType.Active = creatureValues.Length == 0;
        CardType.Sprite = ImageHelper.GetCardTypeImage(type.FastCardTypeString());
        Fit(_cornerPill, CardType, _typeName, CreatureValues);
        // Keeps the pill's right edge 6 design units inside the picture, at 244 times the zoom. It
        // needs the width that Fit has just set: at zoom 1 a pill 67 wide starts at 177.
        _cornerPill.Position = _cornerPill.Position with { X = ((Picture.Right - 6) * _zoom) - _cornerPill.Bounds.Width };
    }

    /// <summary>Makes a pill as wide as its texts and, where that is shown, the badge at its right end.</summary>
    private void Fit(Box pill, Image badge, params Label[] labels)
    {
        // At zoom 1 the height is 34, the badge side 28 and the padding 10. A text 20.3 wide is
        // rounded up to 21 and spans 10 to 31, so the badge starts at 36 and ends at 64.
        var (height, side, padding) = (pill.Bounds.Height, BadgeSide * _zoom, PillPadding * _zoom);
        var left = padding;
        foreach (var label in labels.Where(label => label.Text.Length > 0))
        {
            label.Bounds = new(left, 0, MathF.Ceiling(label.TextWidth), height);
            left = label.Bounds.Right + (padding / 2);
        }

        badge.Bounds = new(left, (height - side) / 2, side, side);
        // With a badge, the gap at the right equals the gap above it: 64 + 3 = 67 in that example.
        // Without one, the half padding after the last label is topped up to a full one: 36 + 5 =
        // 41.
        var width = badge.Active ? badge.Bounds.Right + badge.Bounds.Y : left + (padding / 2);
        pill.Bounds = pill.Bounds with { Width = width };
    }

    private Rect Zoom(Rect area) => new(area.X * _zoom, area.Y * _zoom, area.Width * _zoom, area.Height * _zoom);

    /// <summary>
    /// Scales the radius and border width; the other values, GlowSize among them, pass through
    /// unchanged.
    /// </summary>
    private BoxStyle Zoom(BoxStyle style) =>
        style with { Radius = style.Radius * _zoom, BorderWidth = style.BorderWidth * _zoom };

    private Box Frame(Rect area, BoxStyle style) => new(Zoom(area), Zoom(style));

    private Image Rounded(Rect area, float radius, Sprite? sprite = null) =>
        new(Zoom(area), sprite) { CornerRadius = radius * _zoom };

    // Sizes are whole, so that text which shrinks to fit can come down to exactly the smallest size.
    private Label Text(Rect area, TextStyle style) =>
        new(Zoom(area), "", style.Sized(Math.Max(TextStyle.SmallestSize, MathF.Round(style.Size * _zoom))));
}

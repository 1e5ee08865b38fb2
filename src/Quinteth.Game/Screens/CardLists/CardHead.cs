using Quinteth.Presentation.Cards;

namespace Quinteth.Screens.CardLists;

/// <summary>A card as an item of a list. Each screen derives its own, which says what pointing and clicking do.</summary>
public abstract class CardHead : Component
{
    private const float Radius = 7;
    private const float InnerRadius = 5;

    private static readonly BoxStyle Edge = new() { Border = Theme.Paper.WithAlpha(0.3f), Radius = Radius };
    private static readonly BoxStyle GiltEdge = Edge with { Border = Theme.Gold.Mix(Theme.Paper, 0.3f), BorderWidth = 2 };
    private static readonly BoxStyle Plate = CardStyles.GiltPlate with { Radius = InnerRadius, BorderWidth = 1 };
    private static readonly BoxStyle Pill = new() { Fill = Theme.Night.WithAlpha(0.82f), Radius = 99 };
    private static readonly BoxStyle CountPill = Pill with { Fill = Theme.Paper, Border = Theme.Night };
    private static readonly BoxStyle Foot = Pill with { Radius = InnerRadius };
    private static readonly TextStyle Figure = new(Font.Display, 17, Colour.White) { Align = Align.Centre };
    private static readonly TextStyle Note = Theme.Caption.Sized(16).Centred();

    private readonly CardHeadLayout _layout;
    private readonly Image _cardElement;
    private readonly Image _cardImage;
    private readonly Box _namePlate;
    private readonly Label _cardName;
    private readonly Box _edge;
    private readonly Image _rareIndicator;
    private readonly Box _costPill;
    private readonly Label _cost;
    private readonly Image _costElement;
    private readonly Box _countPill;
    private readonly Label _cardCount;
    private readonly Box _valuesPill;
    private readonly Label _values;
    private readonly Image _type;
    private readonly Label _footer;
    private readonly Image _coin;
    private Card _cardToShow = new();

    protected CardHead(CardHeadLayout layout)
    {
        _layout = layout;
        Ui.Button(layout.Whole, "", look: Theme.BareButton).With(
            _cardElement = new Image(layout.Whole) { CornerRadius = Radius },
            _cardImage = new Image(layout.Picture) { CornerRadius = InnerRadius },
            _namePlate = new Box(layout.Name, Plate),
            _cardName = Ui.Text(layout.Name.Inset(3, 0), "", layout.NameStyle),
            _edge = new Box(layout.Whole, Edge),
            _rareIndicator = Ui.Picture(layout.Rare, "Effects/Rare"),
            _costPill = Part(layout.Cost, Pill).With(
                _cost = Ui.Text(new(2, 0, layout.Cost.Width - 24, 24), "", Figure),
                _costElement = new Image(new(layout.Cost.Width - 22, 2, 20, 20))),
            _countPill = Part(layout.Count, CountPill).With(_cardCount = Ui.Text(layout.Count.Local, "", Figure.In(Theme.Ink))),
            _valuesPill = Part(layout.Values, Pill).With(_values = Ui.Text(layout.Values.Local, "", Figure)),
            _type = new Image(new(layout.Values.Right - 22, layout.Values.Y, 22, 22)),
            Part(layout.Footer, Foot).With(
                _footer = Ui.Text(layout.Footer.Local, "", Note),
                _coin = Ui.Picture(new(4, 2, 18, 18), "Electrum").Hidden())).Attach(this);
    }

    /// <summary>The number of copies that this item stands for.</summary>
    public int Count
    {
        get;
        private set => (field, _cardCount.Text) = (value, $"×{value}");
    }

    protected virtual bool ShowsCount => true;

    public Card GetCard() => _cardToShow;

    public void SetupCardHead(Card card)
    {
        var isNew = card.Id != _cardToShow.Id;
        (_cardToShow, Count) = (card, 1);
        if (isNew)
        {
            Paint(card);
        }
    }

    public void AddCard() => Count++;

    public void RemoveCard() => Count--;

    public void ShowNote(string note, Colour colour) =>
        (_footer.Text, _footer.Style, _coin.Active) = (note, Note.In(colour), false);

    public void ShowPrice(int price, bool isAffordable = true) =>
        (_footer.Text, _footer.Style, _coin.Active) = ($"{price}", Figure.In(isAffordable ? Theme.Gold : Theme.Bad), true);

    /// <summary>The element whose colour the item takes.</summary>
    protected virtual Element ElementOf(Card card) => card.CardElement;

    private static Box Part(Rect place, BoxStyle style) => new(place, style) { Active = place != default };

    private void Paint(Card card)
    {
        Node.Name = _cardName.Text = card.CardName;
        _cardElement.Sprite = ImageHelper.GetCardBackGroundImage(ElementOf(card).FastElementString());
        _cardImage.Sprite = card.cardImage;
        _rareIndicator.Active = card.IsRare();
        _countPill.Active = ShowsCount && _layout.Count != default;

        var isUpgraded = _namePlate.Active = card.Id.IsUpgraded();
        _cardName.Colour = isUpgraded ? Colour.Black : Colour.White;
        _edge.Style = isUpgraded ? GiltEdge : Edge;

        _costPill.Active = card.Cost != 0;
        _cost.Text = $"{card.Cost}";
        _costElement.Sprite = ImageHelper.GetElementImage(card.CostElement.FastElementString());

        _valuesPill.Active = _layout.Values != default && card.Type == CardType.Creature;
        _values.Text = $"{card.Atk}|{card.Def}";
        _type.Active = _layout.Values != default && card.Type != CardType.Creature;
        _type.Sprite = ImageHelper.GetCardTypeImage(card.Type.FastCardTypeString());
    }
}

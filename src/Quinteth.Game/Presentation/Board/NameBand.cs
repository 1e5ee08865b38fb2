/*
 * Draws a card's name over two backgrounds of equal size, an element picture and a gold box. Show
 * reads the card once and switches between them, so it has to be called again when the tile gets
 * another card.
 */
namespace Quinteth.Presentation.Board;

/// <summary>A tile's name: white on its element's band, or black on gold for an upgraded card.</summary>
internal sealed class NameBand : SceneObject
{
    private readonly Image _cardHeadBack;
    private readonly Box _gilt;
    private readonly Label _cardName;

    public NameBand(Rect bounds)
        : base("", bounds)
    {
        _cardHeadBack = Add(new Image(bounds.Local) { CornerRadius = BoardStyles.GiltPlate.Radius });
        _gilt = Add(new Box(bounds.Local, BoardStyles.GiltPlate));
        _cardName = Add(Ui.Text(bounds.Local.Inset(3, 0), "", BoardStyles.Name));
    }

    public void Show(Card card)
    {
        _gilt.Active = card.Id.IsUpgraded();
        // Reads back the flag set just above, so the gold box, the picture and the lettering below
        // cannot disagree.
        _cardHeadBack.Sprite = _gilt.Active ? null : ImageHelper.GetCardHeadBackground(card.CostElement.FastElementString());
        _cardName.Text = card.CardName;
        _cardName.Style = _gilt.Active ? BoardStyles.UpgradedName : BoardStyles.Name;
    }
}

namespace Quinteth.Presentation.Board;

/// <summary>A tile's edge: in the colour of its element, or bright for an upgraded card.</summary>
internal sealed class TileFrame : Box
{
    private readonly Image _upgradeShine;

    public TileFrame(Rect bounds)
        : base(bounds, BoxStyle.None) => _upgradeShine = Add(Ui.Picture(bounds.Local, "UpgradeShine"));

    public void Show(Card card)
    {
        _upgradeShine.Active = card.Id.IsUpgraded();
        Style = _upgradeShine.Active ? BoxStyle.None : BoardStyles.Frame(card.CardElement);
    }
}

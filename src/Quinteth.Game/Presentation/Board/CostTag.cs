namespace Quinteth.Presentation.Board;

/// <summary>A cost and its element's emblem, as wide as they need. Nothing is shown for a cost of 0.</summary>
internal sealed class CostTag : Box
{
    private const float DigitWidth = 0.62f;

    private readonly Label _cost;
    private readonly Image _element;

    public CostTag(Vector2 corner, float height, TextStyle style)
        : base(new(corner.X, corner.Y, 0, height), BoardStyles.Pill)
    {
        _cost = Add(Ui.Text(default, "", style));
        _element = Add(new Image(default));
    }

    /// <param name="element">None for a bare number.</param>
    public void Show(int cost, Element? element)
    {
        var height = Bounds.Height;
        Active = cost > 0;
        _cost.Text = $"{cost}";
        _cost.Bounds = new(height / 5, 0, MathF.Ceiling(_cost.Text.Length * _cost.Style.Size * DigitWidth) + 2, height);
        _element.Sprite = element is { } paidIn ? ImageHelper.GetElementImage(paidIn.FastElementString()) : null;
        _element.Bounds = new(_cost.Bounds.Right, 1, height - 2, height - 2);
        Bounds = Bounds with { Width = element is null ? _cost.Bounds.Right + _cost.Bounds.X : _element.Bounds.Right + 1 };
    }
}

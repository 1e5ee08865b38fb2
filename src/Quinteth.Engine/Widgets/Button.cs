/*
 * A clickable box whose paint follows its state: setting Look or Interactable, or a change of the
 * pointer state, leads to Restyle, which picks the box style and the caption's style. A Style set
 * from outside therefore lasts only until the next such change.
 */
namespace Quinteth.Engine.Widgets;

public sealed record ButtonStyle(
    BoxStyle Normal, BoxStyle Hovered, BoxStyle Pressed, BoxStyle Disabled, TextStyle Text, Colour DisabledText);

/// <summary>A box with a caption that answers clicks. Children added to it lie over the caption.</summary>
public class Button : Box
{
    private const float Padding = 8;

    public Button(Rect bounds, string caption, ButtonStyle look)
        : base(bounds, look.Normal)
    {
        CatchesPointer = true;
        // The caption must exist before Look is set, since that setter runs Restyle, which writes
        // to the label. The initial value of Interactable goes straight to its field and restyles
        // nothing.
        CaptionLabel = Add(new Label(bounds.Local.Inset(Padding, 0), caption, look.Text));
        Look = look;
    }

    /// <summary>What a click does.</summary>
    public Action? Clicked { get; set; }

    public Label CaptionLabel { get; }

    public string Caption
    {
        get => CaptionLabel.Text;
        set => CaptionLabel.Text = value;
    }

    public ButtonStyle Look
    {
        get;
        set
        {
            field = value;
            Restyle();
        }
    }

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Restyle();
        }
    } = true;

    public override bool AcceptsClicks => Interactable;

    public override string ToString() => $"Button \"{(Name.Length > 0 ? Name : Caption)}\"";

    protected override void OnResized() => CaptionLabel.Bounds = Bounds.Local.Inset(Padding, 0);

    private protected override void OnClick() => Clicked?.Invoke();

    private protected override void OnPointerStateChanged() => Restyle();

    private void Restyle()
    {
        // Pressed shows only while the pointer is also over the button; dragged off, it looks
        // normal.
        Style = !Interactable ? Look.Disabled : !IsHovered ? Look.Normal : IsPressed ? Look.Pressed : Look.Hovered;
        CaptionLabel.Style = Interactable ? Look.Text : Look.Text.In(Look.DisabledText);
    }
}

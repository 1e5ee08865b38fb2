/*
 * On each update this takes the hovered tooltip from the input router, refills the panel when it
 * has changed, and shows the panel once it has stayed the same for Delay. Build puts the panel and
 * this component on one object the size of the screen.
 */
namespace Quinteth.Engine.Widgets;

/// <summary>Shows the tooltip of whatever the pointer rests on. One of these, over every scene, serves the whole game.</summary>
public sealed class TooltipLayer : Component
{
    private const float MaxWidth = 380;
    private const float Padding = 12;
    private const float Delay = 0.25f;

    private readonly Box _panel;
    /// <summary>
    /// In the order of Tooltip's texts, which Fill relies on.
    /// </summary>
    private readonly Label[] _lines;
    private Tooltip? _hovered;
    private double _hoveredSince;

    private TooltipLayer(BoxStyle panel, TextStyle title, TextStyle body)
    {
        TextStyle[] styles = [title, body, body.In(title.Colour), body.In(title.Colour)];
        _lines = [.. styles.Select(style => new Label(default, "", style with { Wraps = true }))];
        _panel = new Box(default, panel).With(_lines).Hidden();
    }

    public static SceneObject Build(BoxStyle panel, TextStyle title, TextStyle body)
    {
        var layer = new TooltipLayer(panel, title, body);
        return new SceneObject("Tooltips", Rect.Screen).With(layer._panel).With(layer);
    }

    protected override void OnUpdate()
    {
        var tooltip = Input.Router.HoveredTooltip;
        // Records compare by value, so a new tooltip with equal texts does not restart the delay.
        if (tooltip != _hovered)
        {
            (_hovered, _hoveredSince) = (tooltip, Clock.Time);
            if (tooltip is not null)
            {
                Fill(tooltip);
            }
        }

        _panel.Active = tooltip is not null && Clock.Time - _hoveredSince >= Delay;
        if (_panel.Active)
        {
            var (pointer, size) = (Input.Pointer, _panel.Bounds.Size);
            var below = pointer.Y + 26;
            // Goes above the pointer when there is no room below; the clamp to 0 then keeps the
            // panel's top on the screen.
            var y = below + size.Y <= Rect.Screen.Bottom ? below : pointer.Y - size.Y - 10;
            _panel.Position = new(Math.Min(pointer.X + 14, Rect.Screen.Right - size.X - 6), Math.Max(0, y));
        }
    }

    private void Fill(Tooltip tooltip)
    {
        (_lines[0].Text, _lines[1].Text, _lines[2].Text, _lines[3].Text) = tooltip;
        var width = Math.Min(MaxWidth, _lines.Max(line => line.TextWidth) + 2);
        var y = Padding;
        foreach (var line in _lines)
        {
            // The width must be set before FitHeight, which measures the wrapped text against it;
            // the height of 0 is only a start.
            line.Bounds = new(Padding, y, width, 0);
            y = line.FitHeight().Bounds.Bottom;
        }

        _panel.Bounds = new(0, 0, width + (2 * Padding), y + Padding);
    }
}

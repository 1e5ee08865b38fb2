namespace Quinteth.Engine.Widgets;

/// <summary>Without a knob, a slider is a bar that only shows its value.</summary>
public sealed record SliderStyle(BoxStyle Track, BoxStyle Fill, BoxStyle? Knob = null);

/// <summary>A value from 0 to a maximum, as a filled share of a track.</summary>
public sealed class Slider : SceneObject
{
    private readonly Rect _track;
    private readonly Box _fill;
    private readonly Box? _knob;

    public Slider(Rect bounds, SliderStyle look)
        : base("", bounds)
    {
        _track = look.Knob is null ? bounds.Local : bounds.Local.Inset(bounds.Height / 2, bounds.Height * 0.35f);
        Add(new Box(_track, look.Track));
        _fill = Add(new Box(_track, look.Fill));
        _knob = look.Knob is null ? null : Add(new Box(new(0, 0, bounds.Height, bounds.Height), look.Knob));
        CatchesPointer = _knob is not null;
        Value = 0;
    }

    /// <summary>Called when the player moves it, not when <see cref="Value"/> is set.</summary>
    public Action? Changed { get; set; }

    public float MaxValue
    {
        get;
        set
        {
            field = Math.Max(0, value);
            Value = Value;
        }
    } = 1;

    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, MaxValue);
            _fill.Bounds = _track with { Width = MaxValue > 0 ? _track.Width * field / MaxValue : 0 };
            _knob?.Centre = new(_fill.Bounds.Right, _track.Centre.Y);
        }
    }

    internal override void OnDrag(Vector2 point)
    {
        Value = MaxValue * (point.X - _track.X) / _track.Width;
        Changed?.Invoke();
    }
}

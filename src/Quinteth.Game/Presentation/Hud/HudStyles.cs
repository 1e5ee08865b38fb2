/*
 * Gathers styles built from Theme as static read-only values, so that the panels share them and do
 * not build them anew. Several derive from one above: Attack from Health, Gain from Attack, Loss
 * from Gain. Static fields are initialised in the order they are written, so a style must stay
 * below the one it is made from, or it would read a value not yet set.
 */
namespace Quinteth.Presentation.Hud;

/// <summary>The surfaces and lettering of the duellists' panels and the prompts.</summary>
internal static class HudStyles
{
    public static readonly TextStyle Count = Theme.Number.Sized(22).RightAligned();
    public static readonly TextStyle NoCount = Count.In(Theme.Faint.WithAlpha(0.7f));
    public static readonly TextStyle Health = Theme.Number.Sized(21).In(Colour.White) with { Outline = Theme.Night };
    public static readonly TextStyle Attack = Health.Sized(32).Centred();
    public static readonly TextStyle Gain = Attack.Sized(26).In(Theme.Good.Mix(Theme.Paper, 0.3f));
    public static readonly TextStyle Loss = Gain.In(Theme.Bad);
    public static readonly TextStyle Prompt = Theme.Strong.Centred();

    public static readonly BoxStyle AttackBadge = Theme.Glow(Theme.Gold, radius: 99) with
    {
        Fill = Theme.Bad.Mix(Theme.Night, 0.2f),
        FillBottom = Theme.Bad.Mix(Theme.Night, 0.65f),
    };

    public static readonly SliderStyle DamageBar = new(
        Theme.Well with { Fill = Theme.Night, Radius = 6 },
        new BoxStyle { Fill = Theme.Gold, FillBottom = Theme.Gold.Mix(Theme.Ink, 0.3f), Radius = 6 });

    /// <summary>
    /// Has no trough of its own, so the DamageBar beneath it in HealthDisplayer stays visible past
    /// the green.
    /// </summary>
    public static readonly SliderStyle HealthBar = new(
        BoxStyle.None,
        new BoxStyle { Fill = Theme.Good.Mix(Theme.Night, 0.2f), FillBottom = Theme.Good.Mix(Theme.Night, 0.5f), Radius = 6 });

    /// <summary>A plate on the board's centre line, edged in the colour of what it asks for.</summary>
    public static BoxStyle Plate(Colour edge) => new()
    {
        Fill = Theme.Slate.Mix(edge, 0.14f),
        FillBottom = Theme.Night,
        Border = edge,
        BorderWidth = 1.5f,
        Radius = 12,
        Glow = edge.WithAlpha(0.3f),
        GlowSize = 6,
    };
}

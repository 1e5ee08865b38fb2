namespace Quinteth.Presentation.Kit;

/// <summary>The game's colours, text styles and surfaces. No screen has colours of its own.</summary>
public static class Theme
{
    public static readonly Colour Night = Colour.Rgb(0x0B0D14);
    public static readonly Colour Dusk = Colour.Rgb(0x232B45);
    public static readonly Colour Slate = Colour.Rgb(0x151927);
    public static readonly Colour Gold = Colour.Rgb(0xD9B86C);
    public static readonly Colour Paper = Colour.Rgb(0xEFE6D2);
    public static readonly Colour Ink = Colour.Rgb(0x1B1710);
    public static readonly Colour Mist = Colour.Rgb(0xA3A7B8);
    public static readonly Colour Faint = Colour.Rgb(0x6C7187);
    public static readonly Colour Good = Colour.Rgb(0x5FCB7C);
    public static readonly Colour Bad = Colour.Rgb(0xF0796B);

    /// <summary>The glow of what can be played or used.</summary>
    public static readonly Colour Usable = Colour.Rgb(0x5CC8FF);

    /// <summary>The glow of a valid target.</summary>
    public static readonly Colour Target = Colour.Rgb(0x3CF05A);

    /// <summary>The emblems in the order of the elements' values, which is how card texts number them.</summary>
    public static readonly IReadOnlyList<Sprite> ElementIcons =
    [
        .. "Aether Air Darkness Light Death Earth Entropy Time Fire Gravity Life Water Other".Split(' ')
            .Select(name => new Sprite($"Sprites/Elements/Original/{name}")),
    ];

    public static readonly TextStyle Title = new(Font.Display, 40, Gold) { Align = Align.Centre };
    public static readonly TextStyle Heading = new(Font.Display, 28, Gold) { Align = Align.Centre };
    public static readonly TextStyle Subheading = new(Font.Display, 21, Gold);
    public static readonly TextStyle Number = new(Font.Display, 26, Paper);
    public static readonly TextStyle Body = new(Font.Body, 22, Paper);
    public static readonly TextStyle Strong = new(Font.BodyBold, 22, Paper);
    public static readonly TextStyle Caption = new(Font.Body, 18, Mist);
    public static readonly TextStyle Paragraph = Body with { Wraps = true, VerticalAlign = Align.Start };

    /// <summary>A few centred lines, as in a dialog.</summary>
    public static readonly TextStyle Message = Body.Sized(24) with { Wraps = true, Align = Align.Centre };

    public static readonly BoxStyle Panel = new()
    {
        Fill = Slate.Mix(Dusk, 0.22f).WithAlpha(0.95f),
        FillBottom = Slate.Mix(Night, 0.25f).WithAlpha(0.95f),
        Border = Gold.WithAlpha(0.38f),
        Radius = 12,
    };

    /// <summary>A panel that floats over the screen.</summary>
    public static readonly BoxStyle Dialog = new()
    {
        Fill = Slate.Mix(Dusk, 0.45f),
        FillBottom = Slate,
        Border = Gold.WithAlpha(0.75f),
        BorderWidth = 1.5f,
        Radius = 14,
        Glow = Colour.Black.WithAlpha(0.7f),
        GlowSize = 28,
    };

    public static readonly BoxStyle Popover = Dialog with { Radius = 8, BorderWidth = 1, GlowSize = 10 };

    /// <summary>A sunken area inside a panel.</summary>
    public static readonly BoxStyle Well = new() { Fill = Night.WithAlpha(0.62f), Border = Paper.WithAlpha(0.06f), Radius = 8 };

    public static readonly BoxStyle Veil = new() { Fill = Night.WithAlpha(0.76f) };

    /// <summary>The one thing that a screen is for.</summary>
    public static readonly ButtonStyle PrimaryButton =
        ButtonIn(Gold.Mix(Paper, 0.2f), Gold.Mix(Ink, 0.1f), Paper.WithAlpha(0.5f), Ink);

    public static readonly ButtonStyle PlainButton = ButtonIn(Dusk, Dusk.Mix(Slate, 0.55f), Gold.WithAlpha(0.55f), Paper);

    /// <summary>For what cannot be undone.</summary>
    public static readonly ButtonStyle DangerButton =
        ButtonIn(Colour.Rgb(0x6E2420), Colour.Rgb(0x4C1816), Bad.WithAlpha(0.7f), Paper);

    /// <summary>A row or tile in a list, quieter than a button.</summary>
    public static readonly ButtonStyle RowButton = PlainButton with
    {
        Normal = Well with { Border = Gold.WithAlpha(0.18f) },
        Text = Strong,
    };

    /// <summary>The chosen one of a set of tabs, filters or rows.</summary>
    public static readonly ButtonStyle SelectedButton = ButtonIn(Colour.Rgb(0x3A4A80), Colour.Rgb(0x27325C), Gold, Paper);

    /// <summary>Shows only a glow under the pointer: for a button whose children are its face, such as a card.</summary>
    public static readonly ButtonStyle BareButton = PlainButton with
    {
        Normal = BoxStyle.None,
        Hovered = Glow(Gold),
        Pressed = Glow(Paper),
        Disabled = BoxStyle.None,
    };

    public static readonly InputFieldStyle Field = new(
        Well with { Fill = Night, Border = Gold.WithAlpha(0.35f) },
        Well with { Fill = Night, Border = Gold, Glow = Gold.WithAlpha(0.3f), GlowSize = 6 },
        Body.Sized(24),
        Faint,
        Usable.WithAlpha(0.35f));

    public static readonly ToggleStyle Toggle = new(
        Field.Normal with { Radius = 5, Border = Gold.WithAlpha(0.6f) },
        Field.Focused with { Radius = 5 },
        new BoxStyle { Fill = Gold, Radius = 3 },
        Body);

    public static readonly SliderStyle Slider = new(
        Field.Normal with { Radius = 5 },
        new BoxStyle { Fill = Gold, Radius = 5 },
        new BoxStyle { Fill = Paper, FillBottom = Gold, Radius = 99, Glow = Colour.Black, GlowSize = 5 });

    public static readonly ScrollBarStyle ScrollBar = new(
        new BoxStyle { Fill = Paper.WithAlpha(0.07f), Radius = 4 },
        new BoxStyle { Fill = Gold.WithAlpha(0.7f), Radius = 4 });

    /// <summary>A halo and a thin bright edge, for a box that lies behind what it marks.</summary>
    public static BoxStyle Glow(Colour colour, float radius = 8) =>
        new() { Glow = colour, GlowSize = 9, Border = colour, BorderWidth = 2, Radius = radius };

    private static ButtonStyle ButtonIn(Colour top, Colour bottom, Colour border, Colour text)
    {
        var normal = new BoxStyle { Fill = top, FillBottom = bottom, Border = border, Radius = 9 };
        var lit = normal with { Border = border.WithAlpha(1) };
        return new(
            normal,
            lit with { Fill = top.Mix(Paper, 0.14f), Glow = Gold.WithAlpha(0.35f), GlowSize = 8 },
            lit with { Fill = bottom.Mix(Night, 0.2f) },
            new BoxStyle { Fill = Slate.WithAlpha(0.85f), Border = Faint.WithAlpha(0.4f), Radius = 9 },
            new TextStyle(Font.Display, 20, text) { Align = Align.Centre },
            Faint);
    }
}

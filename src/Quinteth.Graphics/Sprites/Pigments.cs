/*
 * Holds the shared palette and the extension methods that derive other shades from it, with
 * Lighten and Darken both going through Mix.
 */
using SkiaSharp;

namespace Quinteth.Graphics.Sprites;

/// <summary>The colours that all pictures share, and the ways to mix them.</summary>
internal static class Pigments
{
    public static readonly SKColor White = SKColors.White;
    public static readonly SKColor Black = SKColors.Black;
    public static readonly SKColor Night = new(0xFF0B0D14);
    public static readonly SKColor Dusk = new(0xFF232B45);
    public static readonly SKColor Gold = new(0xFFD9B86C);
    public static readonly SKColor PaleGold = new(0xFFFFF2C6);
    public static readonly SKColor DarkGold = new(0xFF8A6526);
    public static readonly SKColor Electrum = new(0xFFF7C64E);
    public static readonly SKColor Silver = new(0xFFB9C3D6);
    public static readonly SKColor Bronze = new(0xFFB9773F);

    /// <summary>
    /// Scales the alpha that the colour already has, so repeated fades multiply. The result is cut,
    /// not rounded: 255 at 0.5 gives 127.
    /// </summary>
    public static SKColor Fade(this SKColor colour, float opacity) =>
        colour.WithAlpha((byte)(colour.Alpha * Math.Clamp(opacity, 0, 1)));

    /// <summary>
    /// Alpha is mixed too. Lighten and Darken mix with opaque colours and so make a faded colour
    /// more solid (alpha 100 lightened by 0.4 becomes 162); call Fade after them, not before.
    /// </summary>
    public static SKColor Mix(this SKColor from, SKColor to, float amount)
    {
        amount = Math.Clamp(amount, 0, 1);
        return new(Step(from.Red, to.Red), Step(from.Green, to.Green), Step(from.Blue, to.Blue), Step(from.Alpha, to.Alpha));

        byte Step(byte a, byte b) => (byte)(a + ((b - a) * amount) + 0.5f);
    }

    public static SKColor Lighten(this SKColor colour, float amount) => colour.Mix(White, amount);

    public static SKColor Darken(this SKColor colour, float amount) => colour.Mix(Black, amount);
}

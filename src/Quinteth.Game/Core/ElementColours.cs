/*
 * Maps each element to a fixed colour, parsed from hex text when the class is first initialised.
 * GetElementColour does the lookup, and its last arm serves Aether together with any value that
 * the enum does not define. For Other it goes through GetRandomColour, which picks an element and
 * calls GetElementColour again.
 */
namespace Quinteth.Core;

public static class ElementColours
{
    /// <summary>
    /// GetColourFromHex falls back to white instead of throwing, so a mistyped text here shows up
    /// as a white element and not as a failed class initialisation.
    /// </summary>
    public static readonly Colour AetherColour = GetColourFromHex("#55C6B2");
    public static readonly Colour AirColour = GetColourFromHex("#79CBFF");
    public static readonly Colour DarknessColour = GetColourFromHex("#292836");
    public static readonly Colour LightColour = GetColourFromHex("#D6D6D2");
    public static readonly Colour DeathColour = GetColourFromHex("#56329D");
    public static readonly Colour EarthColour = GetColourFromHex("#94430E");
    public static readonly Colour EntropyColour = GetColourFromHex("#CA58CA");
    public static readonly Colour TimeColour = GetColourFromHex("#DAC13A");
    public static readonly Colour FireColour = GetColourFromHex("#CB360B");
    public static readonly Colour GravityColour = GetColourFromHex("#F67A1B");
    public static readonly Colour LifeColour = GetColourFromHex("#2BB134");
    public static readonly Colour WaterColour = GetColourFromHex("#064CCB");

    /// <summary>White for a text that is no colour.</summary>
    public static Colour GetColourFromHex(string hexCode) => Colour.TryParse(hexCode, out var colour) ? colour : Colour.White;

    /// <summary>Other takes the colour of a random element each time.</summary>
    public static Colour GetElementColour(Element element) => element switch
    {
        Element.Air => AirColour,
        Element.Darkness => DarknessColour,
        Element.Light => LightColour,
        Element.Death => DeathColour,
        Element.Earth => EarthColour,
        Element.Entropy => EntropyColour,
        Element.Time => TimeColour,
        Element.Fire => FireColour,
        Element.Gravity => GravityColour,
        Element.Life => LifeColour,
        Element.Water => WaterColour,
        Element.Other => GetRandomColour(),
        _ => AetherColour,
    };

    /// <summary>
    /// The recursion with GetElementColour ends after one step, because the pick is made from the
    /// twelve elements with a mark and so is never Other. A caller that needs a steady colour has
    /// to keep the result, as the next call may give another.
    /// </summary>
    public static Colour GetRandomColour() => GetElementColour(Elements.Random());

    public static Colour GetWhiteColor() => Colour.White;

    public static Colour GetBlackColor() => Colour.Black;

    public static Colour GetInvisibleColor() => Colour.Clear;
}

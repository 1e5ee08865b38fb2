namespace Quinteth.Core;

/// <summary>The values are stored in profiles and number the icons in card texts.</summary>
public enum Element
{
    Aether,
    Air,
    Darkness,
    Light,
    Death,
    Earth,
    Entropy,
    Time,
    Fire,
    Gravity,
    Life,
    Water,

    /// <summary>Any element: a cost in it is paid from all quanta together.</summary>
    Other,
}

public static class Elements
{
    /// <summary>The twelve elements that have quanta and a mark, in the order of their values.</summary>
    public static readonly IReadOnlyList<Element> Twelve = Enum.GetValues<Element>()[..(int)Element.Other];

    public static Element Random() => Rng.Pick(Twelve);
}

namespace Quinteth.Rules;

/// <summary>The values are stored in profiles, travel to and from the server, and number the icons in card texts.</summary>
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

public static class ElementRules
{
    /// <summary>Whether it is one of the twelve elements that have quanta and a mark: any but Other.</summary>
    public static bool HasMark(this Element element) => element is >= Element.Aether and < Element.Other;
}

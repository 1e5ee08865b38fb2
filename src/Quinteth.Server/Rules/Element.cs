namespace Quinteth.Server.Rules;

/// <summary>The twelve elements, which travel as these numbers.</summary>
internal enum Element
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
}

namespace Quinteth.Core;

public static class Elements
{
    /// <summary>The twelve elements that have quanta and a mark, in the order of their values.</summary>
    public static readonly IReadOnlyList<Element> Twelve = [.. Enum.GetValues<Element>().Where(ElementRules.HasMark)];

    public static Element Random() => Rng.Pick(Twelve);
}

namespace Quinteth.Duel.Side;

/// <summary>One counter for each of the twelve elements. <see cref="Element.Other"/> reads as their total.</summary>
public sealed class QuantaPool
{
    public const int Elements = (int)Element.Other;
    public const int Limit = 75;

    private readonly int[] _counts = new int[Elements];

    public int GetFullQuantaCount() => _counts.Sum();

    public int GetQuantaAmount(Element element) =>
        element == Element.Other ? GetFullQuantaCount() : HasCounter(element) ? _counts[(int)element] : 0;

    public void SetQuantaAmount(Element element, int amount)
    {
        if (HasCounter(element))
        {
            _counts[(int)element] = amount;
        }
    }

    /// <summary>Changes a counter within its limits, and returns the new count.</summary>
    public int AddQuanta(Element element, int amount)
    {
        var count = Math.Clamp(GetQuantaAmount(element) + amount, 0, Limit);
        SetQuantaAmount(element, count);
        return count;
    }

    private static bool HasCounter(Element element) => (uint)element < Elements;
}

/*
 * Stores a side's quanta in a fixed array inside the struct, so copying the pool copies its
 * counts. The named properties and the methods that take an element share that array, with the
 * element's value as the index. HasCounter guards each access by element, and Other, which has no
 * counter, is answered by summing.
 */
using System.Runtime.CompilerServices;

namespace Quinteth.Duel.Side;

/// <summary>One counter for each of the twelve elements. <see cref="Element.Other"/> reads as their total.</summary>
public struct QuantaPool
{
    public const int Limit = 75;

    /// <summary>
    /// Indexed by the enum value, so the elements from Aether up to Other must run from 0 to 11.
    /// </summary>
    private InlineArray12<int> _counts;

    public int Aether { readonly get => GetQuantaAmount(Element.Aether); set => SetQuantaAmount(Element.Aether, value); }

    public int Darkness { readonly get => GetQuantaAmount(Element.Darkness); set => SetQuantaAmount(Element.Darkness, value); }

    public int Death { readonly get => GetQuantaAmount(Element.Death); set => SetQuantaAmount(Element.Death, value); }

    public int Light { readonly get => GetQuantaAmount(Element.Light); set => SetQuantaAmount(Element.Light, value); }

    public int Life { readonly get => GetQuantaAmount(Element.Life); set => SetQuantaAmount(Element.Life, value); }

    public int Gravity { readonly get => GetQuantaAmount(Element.Gravity); set => SetQuantaAmount(Element.Gravity, value); }

    public int Entropy { readonly get => GetQuantaAmount(Element.Entropy); set => SetQuantaAmount(Element.Entropy, value); }

    public int Water { readonly get => GetQuantaAmount(Element.Water); set => SetQuantaAmount(Element.Water, value); }

    public int Fire { readonly get => GetQuantaAmount(Element.Fire); set => SetQuantaAmount(Element.Fire, value); }

    public int Air { readonly get => GetQuantaAmount(Element.Air); set => SetQuantaAmount(Element.Air, value); }

    public int Earth { readonly get => GetQuantaAmount(Element.Earth); set => SetQuantaAmount(Element.Earth, value); }

    public int Time { readonly get => GetQuantaAmount(Element.Time); set => SetQuantaAmount(Element.Time, value); }

    public readonly int GetFullQuantaCount()
    {
        var total = 0;
        foreach (var count in _counts)
        {
            total += count;
        }

        return total;
    }

    /// <summary>
    /// An element outside the known range reads as 0 and does not throw.
    /// </summary>
    public readonly int GetQuantaAmount(Element element) =>
        element == Element.Other ? GetFullQuantaCount() : HasCounter(element) ? _counts[(int)element] : 0;

    /// <summary>
    /// Stores the amount as given, without the limits that AddQuanta applies. Other and unknown
    /// elements are ignored.
    /// </summary>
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
        // At 74, adding 3 gives 75; at 2, taking 5 gives 0. A caller that must not underpay has to
        // check the count first.
        var count = Math.Clamp(GetQuantaAmount(element) + amount, 0, Limit);
        SetQuantaAmount(element, count);
        return count;
    }

    private static bool HasCounter(Element element) => element is >= Element.Aether and < Element.Other;
}

/*
 * Draws the card, the electrum and the wheel's stop together in GetOracleResults, while the false
 * god and the pet are drawn by later calls once the card is shown. The element's number is the
 * index into both elementZRotations and PetNames, so their entries must keep the order of the
 * enum.
 */
using Quinteth.Screens.Launcher;

namespace Quinteth.Screens.Oracle;

/// <summary>Everything that the Oracle leaves to chance.</summary>
public static class OracleHelper
{
    /// <summary>By element: how many degrees anticlockwise the wheel stands when that element is under the pointer.</summary>
    public static readonly IReadOnlyList<float> elementZRotations = [345, 225, 15, 76, 136, 315, 195, 165, 45, 106, 285, 255];

    private static readonly int[] CommonCardElectrum = [20, 30, 40];
    private static readonly int[] NymphCardElectrum = [75, 300];
    private static readonly int[] WeaponCardElectrum = [30, 120];

    /// <summary>By element. Gravity has no pet of its own.</summary>
    private static readonly string[] PetNames =
    [
        "Spark", "Dragonfly", "Parasite", "Photon", "Virus", "Gnome Rider", "Schrodinger's Cat", "Deja Vu", "Ash Eater", "",
        "Rustler", "Chrysaora",
    ];

    public static (Card Card, int Electrum, float Rotation) GetOracleResults()
    {
        var element = Elements.Random();
        // The limits must run from high to low, as the first match wins: a roll of 90 misses 98
        // but meets 88, giving a weapon with 30 or 120 electrum.
        var (card, purses) = Rng.Range(0, 100) switch
        {
            >= 98 => (CardDatabase.Instance.GetRandomRegularNymph(Elements.Random()), NymphCardElectrum),
            >= 88 => (Regular(CardType.Weapon), WeaponCardElectrum),
            >= 78 => (Regular(CardType.Shield), CommonCardElectrum),
            >= 58 => (CardDatabase.Instance.GetOracleCreature(element) ?? Regular(CardType.Creature), CommonCardElectrum),
            >= 38 => (Regular(CardType.Spell), CommonCardElectrum),
            >= 28 => (Regular(CardType.Artifact), CommonCardElectrum),
            _ => (Regular(CardType.Pillar), CommonCardElectrum),
        };
        return (card, Rng.Pick(purses), elementZRotations[(int)element]);

        Card Regular(CardType type) => CardDatabase.Instance.GetRandomCardOfTypeWithElement(type, element, false);
    }

    public static string GetNextFalseGod() => Rng.Pick(OpponentPicker.FalseGods);

    /// <summary>
    /// An index past the table or a null random pet gives an empty name instead of null, so the
    /// caller can test its length.
    /// </summary>
    public static string GetPetForNextBattle(Element element) => Rng.Range(0, 100) <= 75
        ? PetNames.ElementAtOrDefault((int)element) ?? ""
        : CardDatabase.Instance.GetRandomPet()?.CardName ?? "";
}

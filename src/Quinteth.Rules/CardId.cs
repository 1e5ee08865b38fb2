namespace Quinteth.Rules;

/// <summary>A card id is a number in three base-32 digits. An upgraded card's id is its regular twin's plus 2000.</summary>
public static class CardId
{
    public const string Base32Digits = "0123456789abcdefghijklmnopqrstuv";

    private const int HighestRegularId = 7000;
    private const int UpgradeStep = 2000;

    /// <summary>Reads either case. More than six digits wrap round.</summary>
    /// <exception cref="FormatException">A character is no digit.</exception>
    public static int Base32ToInt(string base32Number)
    {
        var value = 0;
        foreach (var character in base32Number)
        {
            var digit = Base32Digits.IndexOf(char.ToLowerInvariant(character));
            value = digit >= 0 ? (value * 32) + digit : throw new FormatException("Provided number contains invalid characters");
        }

        return value;
    }

    /// <summary>Without leading zeros.</summary>
    public static string IntToBase32(int value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        return Spell(value, Base32Digits);
    }

    public static bool IsUpgraded(string cardID) => Base32ToInt(cardID) > HighestRegularId;

    /// <summary>The id of the card's twin: upgraded for a regular card, regular for an upgraded one.</summary>
    public static string GetUppedRegular(string cardID) =>
        IntToBase32(Base32ToInt(cardID) + (IsUpgraded(cardID) ? -UpgradeStep : UpgradeStep));

    /// <summary>A number written with the given 32 digits, the most significant first.</summary>
    public static string Spell(int value, string digits) =>
        (value < 32 ? "" : Spell(value / 32, digits)) + digits[value % 32];
}

namespace Quinteth.Core;

// A card id is a number in three base-32 digits.
public static partial class ExtensionMethods
{
    /// <summary>The z-base-32 alphabet.</summary>
    public const string AcceptedCharacters = "ybndrfg8ejkmcpqxot1uwisza345h769";

    private const string Base32Digits = "0123456789abcdefghijklmnopqrstuv";
    private const int HighestRegularId = 7000;
    private const int UpgradeStep = 2000;

    /// <summary>Reads either case. More than six digits wrap round.</summary>
    /// <exception cref="FormatException">A character is no digit.</exception>
    public static int Base32ToInt(this string base32Number)
    {
        var value = 0;
        foreach (var character in base32Number)
        {
            var digit = Base32Digits.IndexOf(char.ToLowerInvariant(character));
            value = digit >= 0 ? (value * 32) + digit : throw new FormatException("Provided number contains invalid characters");
        }

        return value;
    }

    public static string IntToBase32(this int value)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(value);
        return Spell(value, Base32Digits);
    }

    public static bool IsUpgraded(this string cardID) => cardID.Base32ToInt() > HighestRegularId;

    /// <summary>The id of the card's twin: upgraded for a regular card, regular for an upgraded one.</summary>
    public static string GetUppedRegular(this string cardID) =>
        (cardID.Base32ToInt() + (cardID.IsUpgraded() ? -UpgradeStep : UpgradeStep)).IntToBase32();

    /// <summary>A number in z-base-32; empty for a negative one.</summary>
    public static string Encode(int input) => input < 0 ? "" : Spell(input, AcceptedCharacters);

    private static string Spell(int value, string digits) => (value < 32 ? "" : Spell(value / 32, digits)) + digits[value % 32];
}

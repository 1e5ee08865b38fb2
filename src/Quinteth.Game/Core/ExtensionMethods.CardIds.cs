namespace Quinteth.Core;

// A card id is a number in three base-32 digits. The codec is the one that the server uses too.
public static partial class ExtensionMethods
{
    /// <summary>The z-base-32 alphabet.</summary>
    public const string AcceptedCharacters = "ybndrfg8ejkmcpqxot1uwisza345h769";

    /// <summary>Reads either case. More than six digits wrap round.</summary>
    /// <exception cref="FormatException">A character is no digit.</exception>
    public static int Base32ToInt(this string base32Number) => CardId.Base32ToInt(base32Number);

    public static string IntToBase32(this int value) => CardId.IntToBase32(value);

    public static bool IsUpgraded(this string cardID) => CardId.IsUpgraded(cardID);

    /// <summary>The id of the card's twin: upgraded for a regular card, regular for an upgraded one.</summary>
    public static string GetUppedRegular(this string cardID) => CardId.GetUppedRegular(cardID);

    /// <summary>A number in z-base-32; empty for a negative one.</summary>
    public static string Encode(int input) => input < 0 ? "" : CardId.Spell(input, AcceptedCharacters);
}

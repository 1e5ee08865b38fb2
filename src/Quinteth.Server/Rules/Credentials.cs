using System.Text.RegularExpressions;

namespace Quinteth.Server.Rules;

/// <summary>The game's rules for names and passwords, which the server cannot trust a client to have applied.</summary>
internal static partial class Credentials
{
    public const int MaxNameLength = 20;
    public const int MaxEmailLength = 254;

    public static bool IsValidName(string name) => Name().IsMatch(name);

    public static bool IsValidPassword(string password) => Password().IsMatch(password);

    // \z, because $ would let a name end in a line feed.
    [GeneratedRegex(@"\A[a-zA-Z0-9.,@_-]{3,20}\z")]
    private static partial Regex Name();

    [GeneratedRegex(@"^(?=.*[a-z])(?=.*[A-Z])(?=.*\d)(?=.*[@!#$%^&*()\-_=+{};:,<.>/?\\[\]|]).{8,30}$")]
    private static partial Regex Password();
}

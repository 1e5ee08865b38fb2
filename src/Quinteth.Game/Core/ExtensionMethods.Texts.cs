/*
 * Checks account names and passwords against patterns, and turns result codes, enum values and
 * lists into text for display. The two checks only answer yes or no.
 */
using System.Text.RegularExpressions;

namespace Quinteth.Core;

public static partial class ExtensionMethods
{
    /// <summary>
    /// The anchors make the pattern cover the whole name; without them IsMatch would accept a
    /// longer text that merely contains a fitting run.
    /// </summary>
    public const string usernameCriteria = "^[a-zA-Z0-9.,@_-]{3,20}$";
    /// <summary>
    /// Each lookahead scans from the start without consuming anything, so the lower-case letter,
    /// capital, digit and symbol may come in any order. The last part then sets the length:
    /// "Abcdef1!" passes with exactly 8 characters, while "abcdef1!" fails for want of a capital.
    /// </summary>
    public const string passwordCriteria = @"^(?=.*[a-z])(?=.*[A-Z])(?=.*\d)(?=.*[@!#$%^&*()\-_=+{};:,<.>/?\\[\]|]).{8,30}$";

    public static bool UsernameCheck(this string username) => Regex.IsMatch(username, usernameCriteria);

    public static bool PasswordCheck(this string password) => Regex.IsMatch(password, passwordCriteria);

    /// <summary>
    /// Codes without an arm of their own, such as UserDoesNotExist and OtpExpired, share the
    /// general last message.
    /// </summary>
    public static string ToLongDescription(this ErrorCases error) => error switch
    {
        ErrorCases.UserNameInUse => "Username is already being used by someone else. Please use a different username.",
        ErrorCases.IncorrectPassword => "Either your password or username is incorrect. Please double check and try again.",
        ErrorCases.AllGood => "Success",
        ErrorCases.IncorrectEmail => "The email provided is incorrect. Please double check and try again.",
        ErrorCases.AppUpdateRequired => "There is a new update available.",
        ErrorCases.ServerMaintainance => "The servers are currently under maintenance, please check in later.",
        ErrorCases.UsernameInvalid => "The entered Username does not meet the criteria.",
        ErrorCases.PasswordInvalid => "The entered Password does not meet the criteria.",
        _ => "Something went wrong. Please try again later.",
    };

    /// <summary>
    /// GetName gives null for a number that the enum does not define, which throws here, whereas
    /// ToString would return the digits as if they were a name.
    /// </summary>
    public static string FastElementString(this Element element) =>
        Enum.GetName(element) ?? throw new ArgumentOutOfRangeException(nameof(element), element, null);

    public static string FastCardTypeString(this CardType cardType) =>
        Enum.GetName(cardType) ?? throw new ArgumentOutOfRangeException(nameof(cardType), cardType, null);

    /// <summary>The items as a sentence lists them: "a", "a and b", "a, b and c".</summary>
    public static string InSentence(this IReadOnlyList<string> items) =>
        items.Count > 1 ? $"{string.Join(", ", items.SkipLast(1))} and {items[^1]}" : string.Concat(items);
}

using System.Net;

namespace Quinteth.Screens.Support;

/// <summary>Opens the links that settings.json gives under "supportLinks", by the keys below.</summary>
public static class SupportView
{
    public const string PlayersChat = "playersChat";
    public const string DevelopersChat = "developersChat";
    public const string Stream = "stream";
    public const string Donations = "donations";

    /// <summary>A plain address, not a link.</summary>
    public const string FeedbackEmail = "feedbackEmail";

    public static bool IsSet(string key) => LinkOf(key).Length > 0;

    public static void OpenKelvoDiscord() => Application.OpenUrl(LinkOf(PlayersChat));

    public static void OpenCorvaleDiscord() => Application.OpenUrl(LinkOf(DevelopersChat));

    public static void OpenTwitchChannel() => Application.OpenUrl(LinkOf(Stream));

    public static void OpenKofiOrWeb() => Application.OpenUrl(LinkOf(Donations));

    public static void EmailBrindle() => Application.OpenUrl(
        $"mailto:{LinkOf(FeedbackEmail)}?subject={MyEscapeURL("Feedback & Suggestions")}"
        + $"&body={MyEscapeURL("Please Enter your message here\n\n\n\n")}");

    /// <summary>Mail programs take a plus sign literally, so a blank must be written as "%20".</summary>
    private static string MyEscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20");

    private static string LinkOf(string key) => Application.Settings.SupportLinks.GetValueOrDefault(key) ?? "";
}

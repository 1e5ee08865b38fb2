using System.Reflection;

namespace Quinteth.Engine;

/// <summary>What the game may ask of the program it runs in.</summary>
public static class Application
{
    public const string ProductName = "Quinteth";

    public static string Version { get; } = Assembly.GetExecutingAssembly().GetName().Version!.ToString(3);

    public static int TargetFrameRate { get; set; } = 30;

    public static AppSettings Settings => Host.Settings;

    public static string? DataFolder => Host.DataFolder;

    /// <summary>Where the log is, while it can be written.</summary>
    public static string? WritableLog => Host.WritableLog();

    /// <summary>The web API's base address, ending in a slash. It faults when the game's own server could not start.</summary>
    public static Task<Uri> ApiAddress => Host.ApiAddress;

    /// <summary>For use inside <see cref="Background.Run{T}"/>. It has no time-out of its own.</summary>
    public static HttpClient Http => Host.Http;

    /// <summary>The user's language as a two-letter code, such as "en".</summary>
    public static string SystemLanguage => Host.Shell.Language;

    public static string Clipboard
    {
        get => Host.Shell.Clipboard;
        set => Host.Shell.Clipboard = value;
    }

    public static IAudioOutput Audio => Host.Audio;

    private static HostServices Host => Runtime.Current.Host;

    /// <summary>Opens an https or mailto link. Any other scheme could start a program, and is refused.</summary>
    public static void OpenUrl(string link)
    {
        if (Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "https" or "mailto")
        {
            Host.Shell.Open(uri);
        }
        else
        {
            Log.Warning("A link was not opened, because it is neither https nor mailto.");
        }
    }

    /// <summary>Asks the host to close the game after this frame.</summary>
    public static void Quit() => Runtime.Current.QuitRequested = true;
}

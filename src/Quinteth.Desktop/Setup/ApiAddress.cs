namespace Quinteth.Desktop.Setup;

internal static class ApiAddress
{
    public const string Variable = "QUINTETH_API_URL";

    /// <summary>The address that the environment or else the settings give, ending in a slash; none when neither does.</summary>
    /// <exception cref="LaunchException">Passwords would cross the network in the clear.</exception>
    public static Uri? Choose(string? fromEnvironment, AppSettings settings)
    {
        var (text, source) = string.IsNullOrWhiteSpace(fromEnvironment)
            ? (settings.ApiUrl, "apiUrl in settings.json")
            : (fromEnvironment, Variable);
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        return Uri.TryCreate(text, UriKind.Absolute, out var uri)
            && uri is { Scheme: "https" } or { Scheme: "http", IsLoopback: true }
            ? new Uri(uri.GetLeftPart(UriPartial.Path).TrimEnd('/') + '/')
            : throw new LaunchException($"{source} must be an https:// address, or an http:// address on this computer.");
    }
}

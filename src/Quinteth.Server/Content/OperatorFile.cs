using System.Text.Json.Serialization;

namespace Quinteth.Server.Content;

/// <summary>
/// What the server's operator decides: the state of the service, the news and the redeem codes. An unknown key is refused,
/// since a misspelt "isSingleUse" would otherwise pay everybody.
/// </summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed record OperatorFile(ServiceState AppInfo, NewsItem[] News, RedeemCode[] Codes)
{
    private const string FileName = "operator.json";

    /// <summary>Reads the file in the home folder, or the shipped one when there is none.</summary>
    /// <exception cref="InvalidDataException">The file is faulty; the message names it.</exception>
    public static OperatorFile Load(string home)
    {
        // Whatever stands at the operator's own path is read or refused: a link that leads nowhere or a pipe is a fault, not
        // leave to serve the shipped file in its place.
        var own = Path.Combine(home, FileName);
        string path;
        using (var found = ServerJson.ReadJson(own))
        {
            path = found is null ? ServerJson.AssetPath("server", FileName) : own;
        }

        var file = ServerJson.ReadFile<OperatorFile>(path);
        return Array.Find(file.Codes, code => code.ElectrumRewards < 0) is { } faulty
            ? throw new InvalidDataException(
                $"{path} is not valid: \"{DataText.Quote(faulty.CodeName)}\" pays negative electrum.")
            : file;
    }

    public RedeemCode? FindCode(string typed) =>
        Array.Find(Codes, code => code.CodeName.Equals(typed.Trim(), StringComparison.OrdinalIgnoreCase));
}

/// <param name="MinimumVersion">An older game is told to update.</param>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed record ServiceState(bool IsMaintenance = false, Version? MinimumVersion = null, string UpdateNote = "");

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed record NewsItem(
    int Id, string Title, string Subtitle = "", string Description = "", string TopImageUrl = "", string BottomImageUrl = "");

/// <param name="IsSingleUse">The code pays only the first account to redeem it. Any other code pays each account once.</param>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed record RedeemCode(
    string CodeName, string CardRewards = "", int ElectrumRewards = 0, bool IsCardSelect = false, bool IsSingleUse = false)
{
    /// <summary>The answer to a code that is unknown or spent.</summary>
    public static readonly RedeemCode NotValid = new("NotValid");
}

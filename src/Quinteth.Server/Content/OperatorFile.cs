namespace Quinteth.Server.Content;

/// <summary>What the server's operator decides: the state of the service, the news and the redeem codes.</summary>
internal sealed record OperatorFile(AppSettings AppInfo, NewsItem[] News, RedeemCode[] Codes)
{
    private const string FileName = "operator.json";

    /// <summary>Reads the file in the home folder, or the shipped one when there is none.</summary>
    public static OperatorFile Load(string home)
    {
        var own = Path.Combine(home, FileName);
        return ServerJson.ReadFile<OperatorFile>(File.Exists(own) ? own : ServerJson.AssetPath("server", FileName));
    }

    public RedeemCode? FindCode(string typed) =>
        Array.Find(Codes, code => code.CodeName.Equals(typed.Trim(), StringComparison.OrdinalIgnoreCase));
}

/// <param name="MinimumVersion">An older game is told to update.</param>
internal sealed record AppSettings(bool IsMaintenance = false, Version? MinimumVersion = null, string UpdateNote = "");

internal sealed record NewsItem(
    int Id, string Title, string Subtitle = "", string Description = "", string TopImageUrl = "", string BottomImageUrl = "");

/// <param name="IsSingleUse">The code pays only the first account to redeem it. Any other code pays each account once.</param>
internal sealed record RedeemCode(
    string CodeName, string CardRewards = "", int ElectrumRewards = 0, bool IsCardSelect = false, bool IsSingleUse = false)
{
    /// <summary>The answer to a code that is unknown or spent.</summary>
    public static readonly RedeemCode NotValid = new("NotValid");
}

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

    // Names that the server answers with in place of a code: an unknown or spent code, and a redemption from a computer that
    // has not seen the newest save. A code of either name would read as that answer.
    private static readonly string[] AnswerNames = [RedeemCode.NotValid.CodeName, "SavedElsewhere"];

    /// <summary>Reads the file in the home folder, or the shipped one when there is none.</summary>
    /// <param name="cards">The catalogue, of which each card that a code pays must be.</param>
    /// <exception cref="InvalidDataException">The file is faulty; the message names it, the record and the field.</exception>
    public static OperatorFile Load(string home, CardList cards)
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
        return (NewsFault(file.News) ?? CodeFault(file.Codes, cards)) is { } fault
            ? throw new InvalidDataException($"{path} is not valid: {fault}.")
            : file;
    }

    public RedeemCode? FindCode(string typed) =>
        Array.Find(Codes, code => code.CodeName.Equals(typed.Trim(), StringComparison.OrdinalIgnoreCase));

    /// <summary>A higher id is newer and a read item is marked by its id, so two items of one id would be read as one.</summary>
    private static string? NewsFault(NewsItem?[] news)
    {
        for (var i = 0; i < news.Length; i++)
        {
            if (news[i] is not { } item)
            {
                return $"news item {i + 1}: it is null";
            }

            if (Array.FindIndex(news, 0, i, other => other?.Id == item.Id) is var first and >= 0)
            {
                return $"news item {i + 1}, id: {item.Id} is the id of news item {first + 1} too";
            }
        }

        return null;
    }

    /// <summary>
    /// A code is found by what the player types, trimmed and in any case, so a name that is blank, has blanks around it or is
    /// given twice could never be redeemed, or not as the later record says. A code pays what it promises: no card that the
    /// catalogue lacks, and no negative electrum.
    /// </summary>
    private static string? CodeFault(RedeemCode?[] codes, CardList cards)
    {
        for (var i = 0; i < codes.Length; i++)
        {
            if (codes[i] is not { } code)
            {
                return $"code {i + 1}: it is null";
            }

            var name = code.CodeName.Trim();
            string? fault = null;
            if (name.Length == 0)
            {
                fault = "codeName: it is blank, and no player could type it";
            }
            else if (name != code.CodeName)
            {
                fault = $"codeName: {Quote(code.CodeName)} has blanks around it, which a typed code loses";
            }
            else if (Array.Exists(AnswerNames, answer => answer.Equals(name, StringComparison.OrdinalIgnoreCase)))
            {
                fault = $"codeName: {Quote(name)} is what the server answers in place of a code, so it cannot be one";
            }
            else if (Array.FindIndex(codes, 0, i, other => other?.CodeName.Trim().Equals(name, StringComparison.OrdinalIgnoreCase)
                is true) is var first and >= 0)
            {
                fault = $"codeName: {Quote(name)} is the name of code {first + 1} too, in some case";
            }
            else if (code.CardRewards.Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault(id => !cards.Has(id))
                is { } unknown)
            {
                fault = $"cardRewards: {Quote(unknown)} is no card of the catalogue";
            }
            else if (code.ElectrumRewards < 0)
            {
                fault = "electrumRewards: it pays negative electrum";
            }

            if (fault is not null)
            {
                return $"code {i + 1}, {fault}";
            }
        }

        return null;
    }

    private static string Quote(string value) => $"\"{DataText.Quote(value)}\"";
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

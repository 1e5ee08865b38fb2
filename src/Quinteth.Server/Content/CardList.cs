using Quinteth.Server.Rules;

namespace Quinteth.Server.Content;

/// <summary>As much of the game's card catalogue as it takes to judge a deck.</summary>
internal sealed class CardList
{
    private const int MinDeckSize = 30;
    private const int MaxDeckSize = 60;
    private const int MaxCopies = 6;
    private const int UpgradeOffset = 2000;

    private readonly Dictionary<int, string> _typeById;

    private CardList(Dictionary<int, string> typeById) => _typeById = typeById;

    public static CardList Load() => new(Directory.EnumerateFiles(ServerJson.AssetPath("cards"), "*.json")
        .SelectMany(ServerJson.ReadFile<Entry[]>)
        .ToDictionary(card => CardCode.ValueOf(card.Id), card => card.Type));

    /// <summary>30 to 60 known cards, with at most six of any but a pillar, a card and its upgrade counted together.</summary>
    public bool IsLegalDeck(string cardCode)
    {
        var stacks = CardCode.Read(cardCode);
        return stacks.Sum(stack => stack.Count) is >= MinDeckSize and <= MaxDeckSize
            && stacks.All(stack => _typeById.GetValueOrDefault(stack.Id) is not (null or "Mark"))
            && stacks.Where(stack => _typeById[stack.Id] != "Pillar")
                .GroupBy(stack => _typeById.ContainsKey(stack.Id - UpgradeOffset) ? stack.Id - UpgradeOffset : stack.Id)
                .All(twins => twins.Sum(stack => stack.Count) <= MaxCopies);
    }

    private sealed record Entry(string Id, string Type);
}

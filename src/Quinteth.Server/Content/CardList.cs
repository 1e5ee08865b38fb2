using Quinteth.Server.Rules;

namespace Quinteth.Server.Content;

/// <summary>As much of the game's card catalogue as it takes to judge a deck.</summary>
internal sealed class CardList
{
    private const int MinDeckSize = 30;
    private const int MaxDeckSize = 60;
    private const int MaxCopies = 6;
    private const int UpgradeOffset = 2000;

    private readonly Dictionary<int, Entry> _cardsById = [];

    public static CardList Load()
    {
        var list = new CardList();
        var files = Directory.EnumerateFiles(ServerJson.AssetPath("cards"), "*.json");
        foreach (var card in files.SelectMany(ServerJson.ReadFile<Entry[]>))
        {
            var id = CardCode.ValueOf(card.Id);
            list._cardsById[id] = card;
            if (card.Upgraded is not null)
            {
                list._cardsById[id + UpgradeOffset] = card;
            }
        }

        return list;
    }

    /// <summary>30 to 60 known cards, with at most six of any but a pillar, a card and its upgrade counted together.</summary>
    public bool IsLegalDeck(string cardCode)
    {
        var stacks = CardCode.Read(cardCode);
        return stacks.Sum(stack => stack.Count) is >= MinDeckSize and <= MaxDeckSize
            && stacks.All(stack => _cardsById.GetValueOrDefault(stack.Id) is { IsDeckCard: true })
            && stacks.GroupBy(stack => _cardsById[stack.Id], stack => stack.Count)
                .All(twins => twins.Key.Type == "Pillar" || twins.Sum() <= MaxCopies);
    }

    private sealed record Entry(string Id, string Type = "Pillar", object? Upgraded = null)
    {
        /// <summary>Not a mark, nor one of the two stand-ins for an empty weapon or shield slot.</summary>
        public bool IsDeckCard => Type != "Mark" && Id is not ("4t1" or "4t2");
    }
}

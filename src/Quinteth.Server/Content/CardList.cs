namespace Quinteth.Server.Content;

/// <summary>As much of the game's card catalogue as it takes to judge a profile and a deck: its ids, and its pillars.</summary>
internal sealed class CardList
{
    private readonly Dictionary<string, bool> _isPillarById = [];

    public static CardList Load() => Load(ServerJson.AssetPath("cards"));

    /// <summary>
    /// Reads the card files in and below a folder, as the game finds its own. A hidden file is no card file, whatever its name:
    /// systems and editors leave such files beside the ones they copy or edit, and the game passes them by too.
    /// </summary>
    /// <exception cref="InvalidDataException">A card file, or the folder, cannot be read; the message names it.</exception>
    public static CardList Load(string folder)
    {
        var list = new CardList();
        foreach (var card in ServerJson.ListFiles(folder).SelectMany(ServerJson.ReadFile<Entry[]>))
        {
            list._isPillarById[card.Id] = card.Type == "Pillar";
            if (card.Upgraded is not null)
            {
                list._isPillarById[CardId.GetUppedRegular(card.Id)] = card.Type == "Pillar";
            }
        }

        return list;
    }

    public bool Has(string id) => _isPillarById.ContainsKey(id);

    /// <summary>A deck that the game's deck builder would save, in a well-formed card code.</summary>
    public bool IsLegalDeck(string cardCode) =>
        CardCode.IsWellFormed(cardCode)
        && DeckRules.Check(CardCode.Read(cardCode), Has, id => _isPillarById[id]) == DeckFault.None;

    /// <summary>The first rule of the game's deck builder that the deck breaks.</summary>
    /// <param name="ids">One id for each card.</param>
    public DeckFault CheckDeck(IEnumerable<string> ids) => DeckRules.Check(ids, Has, id => _isPillarById[id]);

    private sealed record Entry(string Id, string Type = "Pillar", object? Upgraded = null);
}

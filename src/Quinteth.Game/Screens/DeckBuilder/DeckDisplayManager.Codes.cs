namespace Quinteth.Screens.DeckBuilder;

// Decks from and to text: deck codes, and the profile's presets.
public sealed partial class DeckDisplayManager
{
    public required DeckCodeManager deckCodes;
    public required SceneObject presetPanel;
    public required ScrollList deckPresetContentView;
    public required Label noPresets;

    public void GetDeckCode()
    {
        deckCodes.Node.Active = true;
        deckCodes.SetupFields(string.Concat(_playerDeck.Select(card => card.Id + " ")), markManager.GetMarkSelected());
    }

    public void ImportLegacyDeckCode()
    {
        if (DeckText.Read(deckCodes.GetDeckCode()) is { } ids)
        {
            BuildDeck(ids);
            deckCodes.Node.Active = false;
        }
        else
        {
            deckCodes.ShowRefusal();
        }
    }

    public void SetupDeckPresetView()
    {
        var presets = PlayerData.Shared.savedDecks.Select(DeckText.ReadPreset).OfType<DeckText.Preset>().ToList();
        deckPresetContentView.SetItems(
            presets.Select(preset => DeckPresetHead.Build(deckPresetContentView.RowWidth, preset, this)));
        noPresets.Active = presets.Count == 0;
        presetPanel.Active = true;
    }

    public void OpenDeckPreset(string deckCode)
    {
        BuildDeck(deckCode.DecompressDeckCode());
        presetPanel.Active = false;
    }

    /// <summary>Replaces the deck by those of the listed cards that the player owns and that a deck may hold.</summary>
    private void BuildDeck(List<string> ids)
    {
        RemoveAllDeckCards();
        var stock = _pool.GroupBy(card => card.Id).ToDictionary(copies => copies.Key, copies => new Queue<Card>(copies));
        foreach (var id in ids)
        {
            if (!stock.TryGetValue(id, out var copies) || !copies.TryPeek(out var card))
            {
                continue;
            }

            // An owned mark chooses the deck's mark, but no deck holds its card.
            if (card.Type == CardType.Mark)
            {
                markManager.SetupMarkCard((int)card.CostElement);
            }
            else if (DeckRules.MayHold(card.Id) && HasRoomFor(card))
            {
                _playerDeck.Add(copies.Dequeue());
            }
        }

        _pool = [.. stock.Values.SelectMany(copies => copies)];
        UpdateCardView();
    }
}

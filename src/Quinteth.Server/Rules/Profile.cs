using Quinteth.Server.Content;

namespace Quinteth.Server.Rules;

/// <summary>The player's profile as the game sends it. The required keys keep a stray empty object from wiping a save.</summary>
internal sealed record Profile
{
    // No player comes near these, but they bound what one profile costs to store, read and send. The game itself writes
    // no saved deck; one holds a name and at most 60 cards in 5 characters each.
    private const int MaxTextLength = 1024;
    private const int MaxSavedDeckLength = 512;
    private const int MaxSavedDecks = 50;

    public long Id { get; init; }
    public Element MarkElement { get; init; }
    public required string CurrentDeck { get; init; }
    public Element ArenaT50Mark { get; init; }
    public string ArenaT50Deck { get; init; } = "";
    public required string InventoryCards { get; init; }
    public required int Electrum { get; init; }
    public int GamesWon { get; init; }
    public int GamesLost { get; init; }
    public int ArenaWins { get; init; }
    public int ArenaLosses { get; init; }
    public int PlayerScore { get; init; }
    public string Username { get; init; } = "";
    public string Email { get; init; } = "";
    public string CompletedQuests { get; init; } = "";
    public int CurrentQuestIndex { get; init; }
    public string[] SavedDecks { get; init; } = [];
    public string NextFalseGod { get; init; } = "";
    public string PetName { get; init; } = "";
    public int PetCount { get; init; }
    public bool PlayedOracleToday { get; init; }
    public string OracleLastPlayed { get; init; } = "";
    public int LastOracleDay { get; init; }
    public bool HasDefeatedLevel0 { get; init; }
    public bool RemovedCardFromDeck { get; init; }
    public bool HasBoughtCardBazaar { get; init; }
    public bool HasSoldCardBazaar { get; init; }
    public bool HasDefeatedLevel1 { get; init; }
    public bool HasDefeatedLevel2 { get; init; }

    /// <summary>When the game made and saved this progress, kept so that another device can tell the copies apart.</summary>
    public DateTimeOffset? SavedAt { get; init; }

    /// <summary>A profile without progress, whose first Oracle visit is the day after <paramref name="now"/>.</summary>
    public static Profile Fresh(DateTimeOffset now) => new()
    {
        CurrentDeck = CardCode.Empty,
        InventoryCards = CardCode.Empty,
        Electrum = 0,
        OracleLastPlayed = new DateTimeOffset(now.Date, now.Offset).ToString("O"),
    };

    /// <summary>
    /// Whether the game can hold the profile: <see cref="HasForm"/>, and its arena deck of cards that the catalogue has. The
    /// game keeps ids that it does not know in its own deck and collection, since a newer version may have removed the card
    /// or a server may be older than the game, and only the arena deck meets other players.
    /// </summary>
    public bool IsWellFormed(CardList cards) =>
        HasForm() && CardCode.Read(ArenaT50Deck).TrueForAll(group => cards.Has(group.Id));

    /// <summary>
    /// Whether the profile keeps the form that the game reads, whatever the catalogue: its numbers within the bounds at which
    /// the game stops them, its marks elements with a mark, its card lists well formed, and its texts within their sizes.
    /// </summary>
    public bool HasForm()
    {
        string[] cardCodes = [CurrentDeck, ArenaT50Deck, InventoryCards];
        int[] counts = [Electrum, GamesWon, GamesLost, ArenaWins, ArenaLosses, PlayerScore, CurrentQuestIndex, PetCount];
        string[] texts = [CompletedQuests, NextFalseGod, PetName, OracleLastPlayed];
        return MarkElement.HasMark()
            && ArenaT50Mark.HasMark()
            && cardCodes.All(CardCode.IsWellFormed)
            && counts.All(ProfileBounds.Holds)
            && SavedDecks.Length <= MaxSavedDecks
            && SavedDecks.All(deck => deck is { Length: <= MaxSavedDeckLength })
            && texts.All(text => text is { Length: <= MaxTextLength });
    }
}

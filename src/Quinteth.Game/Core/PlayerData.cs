using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quinteth.Core;

/// <summary>
/// The player's whole profile. Its fields, in this order, are the keys of the JSON that is stored here and on the server.
/// Reading a profile that breaks the rules throws a <see cref="JsonException"/>, also where it is nested in another record.
/// </summary>
public sealed partial class PlayerData : IJsonOnDeserialized
{
    /// <summary>The pattern of <see cref="oracleLastPlayed"/>.</summary>
    public const string DatePattern = "yyyy-MM-dd'T'HH:mm:ss.fffffffzzz";

    public int id;
    public Element markElement;
    public string currentDeck = "X";
    public Element arenaT50Mark;
    public string arenaT50Deck = "";
    public string inventoryCards = "X";
    public int electrum;
    public int gamesWon;
    public int gamesLost;
    public int arenaWins;
    public int arenaLosses;
    public int playerScore;
    public string username = "";
    public string email = "";
    public string completedQuests = "";

    /// <summary>The number of quests completed.</summary>
    public int currentQuestIndex;

    /// <summary>Presets, each a name, a colon and a compressed deck code.</summary>
    public List<string> savedDecks = [];
    public string nextFalseGod = "";
    public string petName = "";
    public int petCount;
    public bool playedOracleToday;
    public string oracleLastPlayed = TodayAsText();
    public int lastOracleDay;
    public bool hasDefeatedLevel0;
    public bool removedCardFromDeck;
    public bool hasBoughtCardBazaar;
    public bool hasSoldCardBazaar;
    public bool hasDefeatedLevel1;
    public bool hasDefeatedLevel2;

    /// <summary>
    /// When the progress of this copy was made and saved, on whichever device made it. Only newer games write it, so it may
    /// be missing; it is no progress itself, so copies that differ only in it are equal.
    /// </summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public DateTimeOffset? savedAt;

    /// <summary>
    /// The counts, in a player's words, that the text this profile was read from held beyond their bounds, which now stand at
    /// them.
    /// </summary>
    internal IReadOnlyList<string> CountsBroughtWithinBounds { get; private set; } = [];

    /// <summary>Today's midnight in the <see cref="DatePattern"/>.</summary>
    public static string TodayAsText() =>
        new DateTimeOffset(Clock.Now.Date, Clock.Now.Offset).ToString(DatePattern, CultureInfo.InvariantCulture);

    /// <exception cref="JsonException">The text is not a valid profile.</exception>
    public static PlayerData FromJson(string json) =>
        GameJson.Read<PlayerData>(json) ?? throw new JsonException("The profile is null.");

    public string ToJson() => JsonSerializer.Serialize(this, GameJson.Options);

    // The lists as stored: these may hold ids that this version's catalogue lacks.
    // A setter keeps no more cards than a list can hold, or the list could not be read back.
    public List<string> GetDeck() => currentDeck.ConvertCardCodeToList();

    public void SetDeck(IEnumerable<string> cardList) => currentDeck = Bounded(cardList).ConvertListToCardCode();

    public List<string> GetInventory() => inventoryCards.ConvertCardCodeToList();

    public void SetInventory(IEnumerable<string> cardList) => inventoryCards = Bounded(cardList).ConvertListToCardCode();

    public List<string> GetArenaTFifty() => arenaT50Deck.ConvertCardCodeToList();

    public void SetArenaTFifty(IEnumerable<string> cardList) => arenaT50Deck = Bounded(cardList).ConvertListToCardCode();

    // The lists as shown and played: a getter leaves unknown ids out, and its setter keeps them stored.
    public List<Card> GetDeckCards() => GetDeck().DeserializeCard();

    public void SetDeckCards(IEnumerable<Card> cards) => SetDeck(WithUnknown(cards, GetDeck()));

    public List<Card> GetInventoryCards() => GetInventory().DeserializeCard();

    public void SetInventoryCards(IEnumerable<Card> cards) => SetInventory(WithUnknown(cards, GetInventory()));

    public List<Card> GetArenaCards() => GetArenaTFifty().DeserializeCard();

    public void SetArenaCards(IEnumerable<Card> cards) => SetArenaTFifty(WithUnknown(cards, GetArenaTFifty()));

    /// <summary>Adds cards to the collection, as far as it has room: a full one takes no more.</summary>
    public void AddToInventory(params IEnumerable<string> ids) => SetInventory(GetInventory().Concat(ids));

    // The counts stop at their bounds, which the server holds profiles to, so that no sum wraps round and no save is refused.

    /// <summary>Pays electrum in, or takes it out for a negative amount; the purse holds from 0 to its bound.</summary>
    public void AddElectrum(int amount) => electrum = ProfileBounds.Add(electrum, amount);

    /// <summary>Raises the score, or lowers it for a negative amount, never below 0.</summary>
    public void AddScore(int amount) => playerScore = ProfileBounds.Add(playerScore, amount);

    /// <summary>Counts a finished duel among the duels won or lost, and the arena's too.</summary>
    public void CountDuel(bool isWin, bool isArena)
    {
        var arena = isArena ? 1 : 0;
        if (isWin)
        {
            (gamesWon, arenaWins) = (ProfileBounds.Add(gamesWon, 1), ProfileBounds.Add(arenaWins, arena));
        }
        else
        {
            (gamesLost, arenaLosses) = (ProfileBounds.Add(gamesLost, 1), ProfileBounds.Add(arenaLosses, arena));
        }
    }

    /// <summary>Starts the progress anew. The account's identity and its arena record stay.</summary>
    public void ResetAccount()
    {
        (markElement, arenaT50Mark) = (Element.Aether, Element.Aether);
        currentDeck = arenaT50Deck = inventoryCards = completedQuests = nextFalseGod = petName = "";
        electrum = gamesWon = gamesLost = playerScore = currentQuestIndex = petCount = lastOracleDay = 0;
        playedOracleToday = removedCardFromDeck = hasBoughtCardBazaar = hasSoldCardBazaar = false;
        hasDefeatedLevel0 = hasDefeatedLevel1 = hasDefeatedLevel2 = false;
        (savedDecks, oracleLastPlayed, savedAt) = ([], TodayAsText(), null);
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        CheckCode(currentDeck);
        CheckCode(arenaT50Deck);
        CheckCode(inventoryCards);
        if (!markElement.HasMark() || !arenaT50Mark.HasMark())
        {
            throw new JsonException("A mark of the profile is not one of the twelve elements.");
        }

        // A count past its bound, from an edited file or an older game, is brought within it: beyond, every save would fail.
        var clamp = new ProfileBounds.Clamp();
        electrum = clamp.Bound(electrum, "electrum");
        playerScore = clamp.Bound(playerScore, "score");
        currentQuestIndex = clamp.Bound(currentQuestIndex, "quests done");
        petCount = clamp.Bound(petCount, "the pet's count");
        gamesWon = clamp.Bound(gamesWon, "duels won");
        gamesLost = clamp.Bound(gamesLost, "duels lost");
        arenaWins = clamp.Bound(arenaWins, "arena wins");
        arenaLosses = clamp.Bound(arenaLosses, "arena losses");
        CountsBroughtWithinBounds = clamp.Changed;
    }

    private static IEnumerable<string> Bounded(IEnumerable<string> ids) =>
        ids.Where(id => id is not ("" or " ")).Take(ProfileBounds.MostCards);

    private static void CheckCode(string code)
    {
        try
        {
            code.ConvertCardCodeToList();
        }
        catch (FormatException exception)
        {
            throw new JsonException($"A card list of the profile is malformed: {exception.Message}.", exception);
        }
    }

    private static IEnumerable<string> WithUnknown(IEnumerable<Card> cards, List<string> stored) =>
        cards.SerializeCard().Concat(stored.Where(storedId => !CardDatabase.Instance.Has(storedId)));
}

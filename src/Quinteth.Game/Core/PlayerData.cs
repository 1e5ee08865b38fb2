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

    /// <summary>Today's midnight in the <see cref="DatePattern"/>.</summary>
    public static string TodayAsText() =>
        new DateTimeOffset(Clock.Now.Date, Clock.Now.Offset).ToString(DatePattern, CultureInfo.InvariantCulture);

    /// <exception cref="JsonException">The text is not a valid profile.</exception>
    public static PlayerData FromJson(string json) =>
        JsonSerializer.Deserialize<PlayerData>(json, GameJson.Options) ?? throw new JsonException("The profile is null.");

    public string ToJson() => JsonSerializer.Serialize(this, GameJson.Options);

    // The lists as stored: these may hold ids that this version's catalogue lacks.
    public List<string> GetDeck() => currentDeck.ConvertCardCodeToList();

    public void SetDeck(IEnumerable<string> cardList) => currentDeck = cardList.ConvertListToCardCode();

    public List<string> GetInventory() => inventoryCards.ConvertCardCodeToList();

    public void SetInventory(IEnumerable<string> cardList) => inventoryCards = cardList.ConvertListToCardCode();

    public List<string> GetArenaTFifty() => arenaT50Deck.ConvertCardCodeToList();

    public void SetArenaTFifty(IEnumerable<string> cardList) => arenaT50Deck = cardList.ConvertListToCardCode();

    // The lists as shown and played: a getter leaves unknown ids out, and its setter keeps them stored.
    public List<Card> GetDeckCards() => GetDeck().DeserializeCard();

    public void SetDeckCards(IEnumerable<Card> cards) => SetDeck(WithUnknown(cards, GetDeck()));

    public List<Card> GetInventoryCards() => GetInventory().DeserializeCard();

    public void SetInventoryCards(IEnumerable<Card> cards) => SetInventory(WithUnknown(cards, GetInventory()));

    public List<Card> GetArenaCards() => GetArenaTFifty().DeserializeCard();

    public void SetArenaCards(IEnumerable<Card> cards) => SetArenaTFifty(WithUnknown(cards, GetArenaTFifty()));

    public void AddToInventory(params IEnumerable<string> ids) => SetInventory(GetInventory().Concat(ids));

    /// <summary>Starts the progress anew. The account's identity and its arena record stay.</summary>
    public void ResetAccount()
    {
        (markElement, arenaT50Mark) = (Element.Aether, Element.Aether);
        currentDeck = arenaT50Deck = inventoryCards = completedQuests = nextFalseGod = petName = "";
        electrum = gamesWon = gamesLost = playerScore = currentQuestIndex = petCount = lastOracleDay = 0;
        playedOracleToday = removedCardFromDeck = hasBoughtCardBazaar = hasSoldCardBazaar = false;
        hasDefeatedLevel0 = hasDefeatedLevel1 = hasDefeatedLevel2 = false;
        (savedDecks, oracleLastPlayed) = ([], TodayAsText());
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        CheckCode(currentDeck);
        CheckCode(arenaT50Deck);
        CheckCode(inventoryCards);
        if (!Elements.Twelve.Contains(markElement) || !Elements.Twelve.Contains(arenaT50Mark))
        {
            throw new JsonException("A mark of the profile is not one of the twelve elements.");
        }
    }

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

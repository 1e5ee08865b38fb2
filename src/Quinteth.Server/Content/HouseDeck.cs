using System.Text.Json;
using Quinteth.Server.Rules;

namespace Quinteth.Server.Content;

/// <summary>An arena opponent of the server's own.</summary>
/// <param name="Deck">Card ids separated by blanks.</param>
internal sealed record HouseDeck(string Username, Element Mark, string Deck)
{
    // Each field, with what it must hold. Keys match in any case, as they do in the server's other JSON.
    private static readonly (string Key, string Wanted, Func<JsonElement, bool> Fits)[] Fields =
    [
        ("username", "a name that a player could have", value => value.ValueKind == JsonValueKind.String),
        ("mark", "the name of an element with a mark", value => ElementNamed(value) is not null),
        ("deck", "a text of card ids", value => value.ValueKind == JsonValueKind.String),
    ];

    /// <summary>The shipped file, checked by <see cref="Load"/>.</summary>
    public static HouseDeck[] LoadAll(CardList cards) => Load(ServerJson.AssetPath("server", "house-decks.json"), cards);

    /// <summary>
    /// Reads the file and holds each record to what the arena serves: a name that a player could have, an element with a
    /// mark, and a deck that the game's deck builder would save. Guests and trainers meet only these, so there is at least
    /// one. A record holds each of its three fields once: an unknown key would be a misspelt one, and of a key given twice
    /// the second would silently win.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is faulty; the message names it, the record and the field.</exception>
    public static HouseDeck[] Load(string path, CardList cards)
    {
        var records = ReadRecords(path);
        if (records.Length == 0)
        {
            throw Refusal(path, "it holds no deck, and guests meet only these");
        }

        var houses = new List<HouseDeck>();
        for (var i = 0; i < records.Length; i++)
        {
            if ((FormFault(records[i]) ?? RuleFault(Read(records[i]), cards) ?? NameFault(Read(records[i]), houses))
                is var (field, fault))
            {
                throw Refusal(path, $"record {i + 1}, {field}: {fault}");
            }

            houses.Add(Read(records[i]));
        }

        return [.. houses];
    }

    /// <summary>
    /// Players tell their opponents apart by name, which no two accounts share in any case; two house decks of one name would
    /// pass for one player.
    /// </summary>
    private static (string Field, string Fault)? NameFault(HouseDeck house, List<HouseDeck> earlier) =>
        earlier.FindIndex(other => other.Username.Equals(house.Username, StringComparison.OrdinalIgnoreCase)) is var first
            and >= 0
            ? ("username", $"{Quote(house.Username)} is the name of record {first + 1} too, in some case")
            : null;

    private static JsonElement[] ReadRecords(string path)
    {
        using var document = ServerJson.ReadJson(path) ?? throw Refusal(path, "the file is missing");
        var list = document.RootElement.Clone();
        return list.ValueKind == JsonValueKind.Array
            ? [.. list.EnumerateArray()]
            : throw Refusal(path, "it must be a list of house decks");
    }

    /// <returns>
    /// The field at fault and what is wrong with it, or null when the record holds each field once and of its kind.
    /// </returns>
    private static (string Field, string Fault)? FormFault(JsonElement record)
    {
        if (record.ValueKind != JsonValueKind.Object)
        {
            return ("the whole record", record.ValueKind == JsonValueKind.Null ? "it is null"
                : "must be an object of a username, a mark and a deck");
        }

        // The file was read with each key once.
        var given = new HashSet<string>(DataJson.Keys);
        foreach (var key in record.EnumerateObject().Select(field => field.Name))
        {
            if (!Array.Exists(Fields, field => DataJson.Keys.Equals(field.Key, key)))
            {
                return (DataText.Quote(key), "is no field of a house deck, which holds a username, a mark and a deck");
            }

            given.Add(key);
        }

        foreach (var (key, wanted, fits) in Fields)
        {
            if (!given.Contains(key))
            {
                return (key, "is missing");
            }

            if (!fits(Value(record, key)))
            {
                return (key, $"must be {wanted}");
            }
        }

        return null;
    }

    /// <summary>A record whose form <see cref="FormFault"/> has passed.</summary>
    private static HouseDeck Read(JsonElement record) => new(
        Value(record, "username").GetString()!, ElementNamed(Value(record, "mark"))!.Value, Value(record, "deck").GetString()!);

    private static JsonElement Value(JsonElement record, string key) =>
        record.EnumerateObject().First(field => DataJson.Keys.Equals(field.Name, key)).Value;

    // A name only, in any case: a number or a list of names would be an element by accident.
    private static Element? ElementNamed(JsonElement value) =>
        value.ValueKind == JsonValueKind.String
        && Array.Find(Enum.GetNames<Element>(), name => name.Equals(value.GetString(), StringComparison.OrdinalIgnoreCase))
            is { } found
            ? Enum.Parse<Element>(found)
            : null;

    /// <returns>The field at fault and what is wrong with it, or null when the record may be served.</returns>
    private static (string Field, string Fault)? RuleFault(HouseDeck house, CardList cards)
    {
        if (!Credentials.IsValidName(house.Username))
        {
            return ("username", $"{Quote(house.Username)} is no name that a player could have: 3 to 20 letters, digits "
                + "and the signs . , @ _ -");
        }

        if (!house.Mark.HasMark())
        {
            return ("mark", $"{house.Mark} is no element with a mark");
        }

        var ids = house.Deck.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var unknown = Array.Find(ids, id => !cards.Has(id));
        return cards.CheckDeck(ids) switch
        {
            DeckFault.None => null,
            DeckFault.Size => ("deck", $"it holds {ids.Length} cards, where a deck holds {DeckRules.SmallestDeck} to "
                + $"{DeckRules.LargestDeck}"),
            DeckFault.UnknownCard => ("deck", $"{Quote(unknown!)} is no card of the catalogue"),
            DeckFault.BannedCard => ("deck", $"{Banned(ids)} is a card that no deck may hold"),
            _ => ("deck", $"it holds more than {DeckRules.MostCopies} of a card that is no pillar, counted with its upgrade"),
        };
    }

    private static string Banned(string[] ids) => DataText.Quote(Array.Find(ids, id => !DeckRules.MayHold(id))!);

    private static InvalidDataException Refusal(string path, string fault) => new($"{path} is not valid: {fault}.");

    private static string Quote(string value) => $"\"{DataText.Quote(value)}\"";
}

using System.Text.Json.Serialization;
using Quinteth.Server.Rules;

namespace Quinteth.Server.Content;

/// <summary>An arena opponent of the server's own. An unknown key is refused, since it would be a misspelt one.</summary>
/// <param name="Deck">Card ids separated by blanks.</param>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
internal sealed record HouseDeck(
    string Username, [property: JsonConverter(typeof(JsonStringEnumConverter<Element>))] Element Mark, string Deck)
{
    // Enough of a faulty value to find it by, short enough for a message box.
    private const int MostQuoted = 40;

    /// <summary>The shipped file, checked by <see cref="Load"/>.</summary>
    public static HouseDeck[] LoadAll(CardList cards) => Load(ServerJson.AssetPath("server", "house-decks.json"), cards);

    /// <summary>
    /// Reads the file and holds each record to what the arena serves: a name that a player could have, an element with a
    /// mark, and a deck that the game's deck builder would save. Guests and trainers meet only these, so there is at least
    /// one.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is faulty; the message names it, the record and the field.</exception>
    public static HouseDeck[] Load(string path, CardList cards)
    {
        var decks = ServerJson.ReadFile<HouseDeck?[]>(path);
        if (decks.Length == 0)
        {
            throw new InvalidDataException($"{path} is not valid: it holds no deck, and guests meet only these.");
        }

        for (var i = 0; i < decks.Length; i++)
        {
            if (Fault(decks[i], cards) is var (field, fault))
            {
                throw new InvalidDataException($"{path} is not valid: record {i + 1}, {field}: {fault}.");
            }
        }

        return [.. decks.OfType<HouseDeck>()];
    }

    /// <returns>The field at fault and what is wrong with it, or null when the record may be served.</returns>
    private static (string Field, string Fault)? Fault(HouseDeck? house, CardList cards)
    {
        if (house is null)
        {
            return ("the whole record", "it is null");
        }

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
            DeckFault.BannedCard => ("deck", $"{Array.Find(ids, id => !DeckRules.MayHold(id))} is a card that no deck may hold"),
            _ => ("deck", $"it holds more than {DeckRules.MostCopies} of a card that is no pillar, counted with its upgrade"),
        };
    }

    private static string Quote(string value) =>
        value.Length <= MostQuoted ? $"\"{value}\"" : $"\"{value[..MostQuoted]}…\" ({value.Length} characters)";
}

using System.Text.Json.Serialization;

namespace Quinteth.Server.Content;

/// <summary>An arena opponent of the server's own.</summary>
/// <param name="Deck">Card ids separated by blanks.</param>
internal sealed record HouseDeck(
    string Username, [property: JsonConverter(typeof(JsonStringEnumConverter<Element>))] Element Mark, string Deck)
{
    public static HouseDeck[] LoadAll() => ServerJson.ReadFile<HouseDeck[]>(ServerJson.AssetPath("server", "house-decks.json"));
}

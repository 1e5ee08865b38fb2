using Quinteth.Server.Content;
using Quinteth.Server.Storage;

namespace Quinteth.Server.Rules;

internal sealed record ArenaOpponent(
    string ArenaT50Deck, Element ArenaT50Mark, string Username, int PlayerScore, int ArenaWins, int ArenaLoses, int ArenaRank);

/// <summary>Draws arena opponents from the best players, with house decks in the places that they leave empty.</summary>
internal sealed class Arena(AccountStore accounts, HouseDeck[] houseDecks)
{
    private const int Places = 50;

    /// <param name="challenger">Null for a guest or trainer, who meets only house decks.</param>
    public ArenaOpponent Draw(long? challenger)
    {
        // One more than the places, since the challenger may be among them.
        var ladder = challenger is null ? [] : accounts.ArenaLadder(Places + 1);
        var players = ladder.Index()
            .Where(entry => entry.Item.Id != challenger)
            .Select(entry => Opponent(entry.Item, entry.Index + 1));
        var house = houseDecks.Select((deck, index) => Opponent(deck, ladder.Count + index + 1));
        var field = players.Concat(house).Take(Places).ToList();
        return field[Random.Shared.Next(field.Count)];
    }

    private static ArenaOpponent Opponent(Profile player, int rank) => new(
        player.ArenaT50Deck, player.ArenaT50Mark, player.Username,
        player.PlayerScore, player.ArenaWins, player.ArenaLosses, rank);

    private static ArenaOpponent Opponent(HouseDeck house, int rank) => new(
        CardCode.Write(house.Deck.Split(' ', StringSplitOptions.RemoveEmptyEntries)), house.Mark, house.Username, 0, 0, 0, rank);
}

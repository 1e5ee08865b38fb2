using Quinteth.Server.Content;
using Quinteth.Server.Storage;

namespace Quinteth.Server.Rules;

internal sealed record ArenaOpponent(
    string ArenaT50Deck, Element ArenaT50Mark, string Username, int PlayerScore, int ArenaWins, int ArenaLoses, int ArenaRank);

/// <summary>Draws arena opponents from the best players, with house decks in the places that they leave empty.</summary>
internal sealed class Arena(Database database, AccountStore accounts, HouseDeck[] houseDecks)
{
    private const int Places = 50;

    /// <param name="challenger">Null for a guest or trainer, who meets only house decks.</param>
    public ArenaOpponent Draw(long? challenger) => database.InTransaction(() =>
    {
        // One more than the places, since the challenger may be among them. Only the ids are read until one is drawn.
        var ladder = challenger is null ? [] : accounts.ArenaLadder(Places + 1);
        var players = ladder.Index()
            .Where(entry => entry.Item != challenger)
            .Select(entry => (Id: (long?)entry.Item, Rank: entry.Index + 1));
        var house = houseDecks.Select((_, index) => (Id: (long?)null, Rank: ladder.Count + index + 1));
        var field = players.Concat(house).Take(Places).ToList();
        var (id, rank) = field[Random.Shared.Next(field.Count)];
        return id is { } player
            ? Opponent(accounts.FindArenaEntry(player)!, rank)
            : Opponent(houseDecks[rank - ladder.Count - 1], rank);
    });

    private static ArenaOpponent Opponent(ArenaEntry player, int rank) => new(
        player.Deck, player.Mark, player.Username, player.Score, player.Wins, player.Losses, rank);

    private static ArenaOpponent Opponent(HouseDeck house, int rank) => new(
        CardCode.Write(house.Deck.Split(' ', StringSplitOptions.RemoveEmptyEntries)), house.Mark, house.Username, 0, 0, 0, rank);
}

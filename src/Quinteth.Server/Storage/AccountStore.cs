using System.Text.Json;
using Microsoft.Data.Sqlite;
using Quinteth.Server.Content;
using Quinteth.Server.Rules;

namespace Quinteth.Server.Storage;

/// <param name="Profile">Bears the account's own id, name and e-mail address, whatever the client saved in it.</param>
internal sealed record Account(Profile Profile, string PasswordHash)
{
    public long Id => Profile.Id;
}

internal sealed class AccountStore(Database database, CardList cards)
{
    /// <returns>The new account, or null when the name is taken, in whatever case.</returns>
    public Account? Create(string username, string email, string passwordHash, Profile profile) => database.Query(
        $"""
        INSERT INTO accounts (username, email, password_hash, profile, arena_score)
        VALUES ({username}, {email}, {passwordHash}, {ToJson(profile)}, {ArenaScore(profile)})
        ON CONFLICT (username) DO NOTHING
        RETURNING *
        """,
        ReadAccount).SingleOrDefault();

    public Account? Find(string username) =>
        database.Query($"SELECT * FROM accounts WHERE username = {username}", ReadAccount).SingleOrDefault();

    public Account Get(long id) => database.Query($"SELECT * FROM accounts WHERE id = {id}", ReadAccount).Single();

    /// <returns>False, with nothing changed, when another account has the name.</returns>
    public bool SetCredentials(long id, string username, string passwordHash) => database.Execute(
        $"UPDATE OR IGNORE accounts SET username = {username}, password_hash = {passwordHash} WHERE id = {id}") == 1;

    public void SaveProfile(long id, Profile profile) =>
        database.Execute($"UPDATE accounts SET profile = {ToJson(profile)}, arena_score = {ArenaScore(profile)} WHERE id = {id}");

    /// <summary>The best players who have a legal arena deck, the highest score first.</summary>
    public List<Profile> ArenaLadder(int count) => database.Query(
        $"SELECT * FROM accounts WHERE arena_score IS NOT NULL ORDER BY arena_score DESC, id LIMIT {count}",
        row => ReadAccount(row).Profile);

    private int? ArenaScore(Profile profile) => cards.IsLegalDeck(profile.ArenaT50Deck) ? profile.PlayerScore : null;

    private static string ToJson(Profile profile) =>
        JsonSerializer.Serialize(profile with { Id = 0, Username = "", Email = "" }, ServerJson.Options);

    private static Account ReadAccount(SqliteDataReader row) => new(
        JsonSerializer.Deserialize<Profile>((string)row["profile"], ServerJson.Options)! with
        {
            Id = (long)row["id"],
            Username = (string)row["username"],
            Email = (string)row["email"],
        },
        (string)row["password_hash"]);
}

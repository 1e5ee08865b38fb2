using System.Text.Json;
using Microsoft.Data.Sqlite;
using Quinteth.Server.Content;
using Quinteth.Server.Rules;

namespace Quinteth.Server.Storage;

/// <summary>
/// An account as stored. Its profile, name and e-mail address are read when they are first asked for, so that one that cannot
/// be read, as after damage by a failing disk, refuses only what needs it, and only after the password has been checked.
/// Each is kept as it is stored, which damage may have left of another type.
/// </summary>
internal sealed class Account(long id, object username, object email, object passwordHash, object storedProfile)
{
    private Profile? _profile;

    public long Id => id;

    /// <exception cref="DamagedProfileException">The name cannot be read.</exception>
    public string Username => username as string ?? throw new DamagedProfileException(id, "its name is no text");

    /// <summary>The hash of the password; null when it cannot be read, when no password is right.</summary>
    public string? ReadableHash => passwordHash is string hash && IsHash(hash) ? hash : null;

    /// <exception cref="DamagedProfileException">The hash cannot be read.</exception>
    public string PasswordHash => ReadableHash ?? throw new DamagedProfileException(id, "its password hash cannot be read");

    /// <summary>
    /// Bears the account's own id, name and e-mail address, whatever the client saved in it. A profile that a save would not
    /// store is damage too: the game could not read it, and would fail at every login.
    /// </summary>
    /// <exception cref="DamagedProfileException">The stored text is no profile that a save stores.</exception>
    public Profile Profile => _profile ??= Read();

    private Profile Read()
    {
        if (username is not string name || email is not string address)
        {
            throw new DamagedProfileException(id, "its name or e-mail address is no text");
        }

        Profile? profile;
        try
        {
            profile = JsonSerializer.Deserialize<Profile>(storedProfile as string ?? "", ServerJson.Options);
        }
        catch (JsonException problem)
        {
            // The reader's message quotes no more than a character of the text.
            throw new DamagedProfileException(id, problem.Message);
        }

        return profile switch
        {
            null => throw new DamagedProfileException(id, "it is null"),
            _ when !profile.HasForm() => throw new DamagedProfileException(
                id, "it holds what no save stores, a number, mark or list of cards that the game cannot hold"),
            _ => profile with { Id = id, Username = name, Email = address },
        };
    }

    // The hasher throws on a text that is not base 64; a hash that reads as base 64 but is no hash just fails every password.
    private static bool IsHash(string hash) => Convert.TryFromBase64String(hash, new byte[hash.Length], out _);
}

/// <summary>
/// A stored account, its profile most often, that cannot be read. Its account cannot be played until a copy from before the
/// damage is back.
/// </summary>
internal sealed class DamagedProfileException(long accountId, string problem)
    : Exception($"What is stored of account {accountId} cannot be read, so its logins are refused: {problem}")
{
    public long AccountId => accountId;
}

/// <summary>A player's place in the arena, as other players meet it.</summary>
internal sealed record ArenaEntry(string Username, int Score, string Deck, Element Mark, int Wins, int Losses);

internal sealed class AccountStore(Database database, CardList cards)
{
    /// <summary>Call it within a transaction, like <see cref="SaveProfile"/>.</summary>
    /// <returns>The new account, or null when the name is taken, in whatever case.</returns>
    public Account? Create(string username, string email, string passwordHash, Profile profile)
    {
        var account = database.Query(
            $"""
            INSERT INTO accounts (username, email, password_hash, profile)
            VALUES ({username}, {email}, {passwordHash}, {ToJson(profile)})
            ON CONFLICT (username) DO NOTHING
            RETURNING *
            """,
            ReadAccount).SingleOrDefault();
        if (account is not null)
        {
            EnterArena(account.Id, profile);
        }

        return account;
    }

    public Account? Find(string username) =>
        database.Query($"SELECT * FROM accounts WHERE username = {username}", ReadAccount).SingleOrDefault();

    public Account Get(long id) => database.Query($"SELECT * FROM accounts WHERE id = {id}", ReadAccount).Single();

    /// <returns>False, with nothing changed, when another account has the name.</returns>
    public bool SetCredentials(long id, string username, string passwordHash) => database.Execute(
        $"UPDATE OR IGNORE accounts SET username = {username}, password_hash = {passwordHash} WHERE id = {id}") == 1;

    /// <summary>
    /// Call it within a transaction, so that the profile, its version and the arena entry change together. Each save makes a
    /// new version, which a login must have to save again: see <see cref="TokenStore.HasNewestProfile"/>.
    /// </summary>
    public void SaveProfile(long id, Profile profile)
    {
        database.Execute(
            $"UPDATE accounts SET profile = {ToJson(profile)}, profile_version = profile_version + 1 WHERE id = {id}");
        EnterArena(id, profile);
    }

    /// <summary>The ids of the best players who have a legal arena deck, the highest score first.</summary>
    public List<long> ArenaLadder(int count) => database.Query(
        $"SELECT account_id FROM arena_entries ORDER BY score DESC, account_id LIMIT {count}", row => row.GetInt64(0));

    /// <returns>Null when the player has no place in the arena.</returns>
    public ArenaEntry? FindArenaEntry(long id) => database.Query(
        $"""
        SELECT username, score, deck, mark, wins, losses
        FROM arena_entries JOIN accounts ON accounts.id = arena_entries.account_id
        WHERE account_id = {id}
        """,
        row => new ArenaEntry(
            row.GetString(0), row.GetInt32(1), row.GetString(2), (Element)row.GetInt32(3), row.GetInt32(4), row.GetInt32(5)))
        .SingleOrDefault();

    /// <summary>
    /// Takes the place from every arena entry that the rules do not admit, though they did when it was saved: the deck rules,
    /// the catalogue, the bounds of a profile or the elements that may be a mark may have changed since.
    /// </summary>
    public void RecheckArena() => database.InTransaction(() =>
    {
        var entries = database.Query(
            $"SELECT account_id, deck, score, wins, losses, mark FROM arena_entries",
            row => (Id: row.GetInt64(0), IsFit: IsFit(row)));
        foreach (var (id, _) in entries.Where(entry => !entry.IsFit))
        {
            database.Execute($"DELETE FROM arena_entries WHERE account_id = {id}");
        }

        return entries.Count;

        bool IsFit(SqliteDataReader row) => cards.IsLegalDeck(row.GetString(1))
            && Enumerable.Range(2, 3).All(column => row.GetInt64(column) is >= 0 and <= ProfileBounds.MostOfACount)
            && row.GetInt64(5) is >= int.MinValue and <= int.MaxValue and var mark && ((Element)mark).HasMark();
    });

    /// <summary>Only a legal arena deck has a place in the arena.</summary>
    private void EnterArena(long id, Profile profile)
    {
        if (cards.IsLegalDeck(profile.ArenaT50Deck))
        {
            database.Execute($"""
                INSERT OR REPLACE INTO arena_entries (account_id, score, deck, mark, wins, losses)
                VALUES ({id}, {profile.PlayerScore}, {profile.ArenaT50Deck}, {(int)profile.ArenaT50Mark}, {profile.ArenaWins},
                    {profile.ArenaLosses})
                """);
        }
        else
        {
            database.Execute($"DELETE FROM arena_entries WHERE account_id = {id}");
        }
    }

    private static string ToJson(Profile profile) =>
        JsonSerializer.Serialize(profile with { Id = 0, Username = "", Email = "" }, ServerJson.Options);

    // Damage may have left a value of another type, which the account tells when it is asked for.
    private static Account ReadAccount(SqliteDataReader row) =>
        new((long)row["id"], row["username"], row["email"], row["password_hash"], row["profile"]);
}

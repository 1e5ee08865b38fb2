using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Quinteth.Server.Storage;

/// <summary>One sign-in on one device. Its login token and every bearer token issued under it are revoked together.</summary>
internal sealed record Login(long Id, long AccountId, string Token);

/// <summary>Why a token that was once valid is refused.</summary>
internal enum LoginEnd
{
    /// <summary>Nothing is known of it: it never was a token, or its login ended before this server started.</summary>
    Unknown,
    PasswordChanged,
    LaterLogins,
    WentUnused,
}

/// <summary>Whom a valid bearer token stands for.</summary>
/// <param name="ReplacedTokenId">The token that this one was issued in place of, or 0.</param>
internal sealed record Caller(long AccountId, long LoginId, long TokenId, long ReplacedTokenId);

/// <summary>Issues and checks tokens. Only their hashes are stored, so a copy of the database opens no account.</summary>
internal sealed class TokenStore(Database database, TimeProvider time)
{
    // Room for a few saves in flight at once and a few lost answers. Beyond that the oldest go, so that the work of a
    // save, which looks at every token of its login, stays the same however often the login has saved or resumed.
    private const int LiveBearersPerLogin = 5;

    // Room for every device a player has, and a few more. Beyond that the oldest go, so that logging in again and again
    // costs the account's other logins nothing and the database no room.
    private const int LoginsPerAccount = 10;

    // More than one login makes, so the lapsed ones never pile up, and few enough to cost a login little.
    private const int LapsedPerLogin = 100;

    private static readonly TimeSpan LoginLifetime = TimeSpan.FromDays(90);
    private static readonly TimeSpan BearerLifetime = TimeSpan.FromDays(7);
    private static readonly TimeSpan ReplacedGrace = TimeSpan.FromMinutes(10);

    // Why the logins ended by this server ended, by the hashes of their tokens, so that a device can be told. Only while it
    // runs, and only so many: past that the device is told the reasons that there may be.
    private const int MostEndingsKept = 100_000;

    private readonly ConcurrentDictionary<string, LoginEnd> _endings = [];

    private long Now => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Starts a login that has received the stored profile, ending the account's oldest beyond a few.</summary>
    public Login StartLogin(long accountId)
    {
        // A few at a time: after a quiet spell thousands may have lapsed, and every request would wait for one long delete.
        database.Execute($"""
            DELETE FROM logins WHERE id IN (SELECT id FROM logins WHERE expires_at <= {Now} LIMIT {LapsedPerLogin})
            """);
        var token = NewToken();
        var login = database.Query(
            $"""
            INSERT INTO logins (account_id, token_hash, expires_at, profile_version)
            SELECT {accountId}, {Hash(token)}, {After(LoginLifetime)}, profile_version FROM accounts WHERE id = {accountId}
            RETURNING id
            """,
            row => new Login(row.GetInt64(0), accountId, token)).Single();
        database.Execute($"""
            DELETE FROM logins WHERE account_id = {accountId} AND id NOT IN (
                SELECT id FROM logins WHERE account_id = {accountId} ORDER BY id DESC LIMIT {LoginsPerAccount})
            """);
        return login;
    }

    /// <summary>
    /// Gives a live login a full lifetime again, and the stored profile. It keeps its token, so a lost answer costs nothing.
    /// </summary>
    /// <param name="takesNewest">
    /// Whether the login now holds the newest profile, so that its saves are taken. A device that fetches the newest only to
    /// let its player choose between it and its own copy keeps its place, lest a save of its own copy already under way be
    /// taken over the newest before the choice.
    /// </param>
    public Login? ResumeLogin(string token, bool takesNewest = true) => database.Query(
        $"""
        UPDATE logins SET expires_at = {After(LoginLifetime)},
            profile_version = CASE WHEN {takesNewest}
                THEN (SELECT profile_version FROM accounts WHERE accounts.id = logins.account_id)
                ELSE profile_version END
        WHERE token_hash = {Hash(token)} AND expires_at > {Now}
        RETURNING id, account_id
        """,
        row => new Login(row.GetInt64(0), row.GetInt64(1), token)).SingleOrDefault();

    /// <summary>
    /// Whether the caller's login has received or written the newest profile stored, so that a save of its own copy
    /// loses nothing that another device saved. All the bearer tokens of a login share the answer.
    /// </summary>
    /// <param name="grownFrom">
    /// The version of the stored profile that the caller's copy has grown from, if it says: the newest stands for the login.
    /// </param>
    /// <returns>Null when the login has ended.</returns>
    public bool? HasNewestProfile(Caller caller, long? grownFrom = null) => database.Query(
        $"""
        SELECT logins.profile_version = accounts.profile_version OR accounts.profile_version = coalesce({grownFrom}, -1)
        FROM logins JOIN accounts ON accounts.id = logins.account_id
        WHERE logins.id = {caller.LoginId}
        """,
        row => (bool?)row.GetBoolean(0)).SingleOrDefault();

    /// <summary>How many times the account's profile has been saved: the version of the one stored now.</summary>
    public long ProfileVersion(long accountId) =>
        database.Query($"SELECT profile_version FROM accounts WHERE id = {accountId}", row => row.GetInt64(0)).Single();

    /// <summary>Records that the caller's login holds the newest profile, since it has just written it.</summary>
    public void HoldsNewestProfile(Caller caller) => database.Execute($"""
        UPDATE logins SET profile_version = (SELECT profile_version FROM accounts WHERE accounts.id = logins.account_id)
        WHERE id = {caller.LoginId}
        """);

    public bool EndLogin(string token) => database.Execute($"DELETE FROM logins WHERE token_hash = {Hash(token)}") > 0;

    public void EndOtherLogins(Caller caller)
    {
        Remember(
            database.Query(
                $"SELECT id FROM logins WHERE account_id = {caller.AccountId} AND id <> {caller.LoginId}",
                row => row.GetInt64(0)),
            LoginEnd.PasswordChanged);
        database.Execute($"DELETE FROM logins WHERE account_id = {caller.AccountId} AND id <> {caller.LoginId}");
    }

    /// <summary>
    /// Notes the logins of the account that the next start of a login ends, since it keeps only the newest few, so that their
    /// devices can be told why. Called in the transaction of that start, just before it.
    /// </summary>
    public void BeforeStartLogin(long accountId) => Remember(
        database.Query(
            $"SELECT id FROM logins WHERE account_id = {accountId} ORDER BY id DESC LIMIT -1 OFFSET {LoginsPerAccount - 1}",
            row => row.GetInt64(0)),
        LoginEnd.LaterLogins);

    /// <summary>Why a bearer token or a login token is refused.</summary>
    public LoginEnd WhyRefused(string token)
    {
        var hash = Hash(token);
        var lapsed = database.Query(
            $"""
            SELECT 1 FROM bearer_tokens WHERE token_hash = {hash} AND expires_at <= {Now}
            UNION ALL SELECT 1 FROM logins WHERE token_hash = {hash} AND expires_at <= {Now}
            """,
            row => row.GetInt32(0));
        return lapsed.Count > 0 ? LoginEnd.WentUnused : _endings.GetValueOrDefault(Convert.ToHexString(hash));
    }

    // The login tokens of the logins, and their bearer tokens.
    private void Remember(List<long> loginIds, LoginEnd why)
    {
        var hashes = loginIds.SelectMany(id => database.Query(
            $"SELECT token_hash FROM logins WHERE id = {id} UNION ALL SELECT token_hash FROM bearer_tokens WHERE login_id = {id}",
            row => Convert.ToHexString((byte[])row[0]))).ToList();
        if (_endings.Count + hashes.Count > MostEndingsKept)
        {
            _endings.Clear();
        }

        foreach (var hash in hashes)
        {
            _endings[hash] = why;
        }
    }

    public string IssueBearer(Login login) => IssueBearer(login.Id, 0, 0);

    /// <summary>
    /// Issues the token that follows the caller's. The caller's own is not cut short yet, because the answer that carries
    /// its successor may be lost. Its use does prove that its predecessor is no longer needed, bar requests in flight.
    /// </summary>
    /// <returns>Null when the login has ended since the caller was identified.</returns>
    public string? ReplaceBearer(Caller caller)
    {
        if (database.Execute($"UPDATE logins SET expires_at = {After(LoginLifetime)} WHERE id = {caller.LoginId}") == 0)
        {
            return null;
        }

        database.Execute($"""
            UPDATE bearer_tokens SET expires_at = {After(ReplacedGrace)}
            WHERE login_id = {caller.LoginId} AND id <= {caller.ReplacedTokenId} AND expires_at > {After(ReplacedGrace)}
            """);
        return IssueBearer(caller.LoginId, caller.TokenId, caller.TokenId);
    }

    public Caller? Identify(string bearerToken) => database.Query(
        $"""
        SELECT logins.account_id, logins.id, bearer.id, bearer.replaces_id
        FROM bearer_tokens AS bearer JOIN logins ON logins.id = bearer.login_id
        WHERE bearer.token_hash = {Hash(bearerToken)} AND bearer.expires_at > {Now}
        """,
        row => new Caller(row.GetInt64(0), row.GetInt64(1), row.GetInt64(2), row.GetInt64(3))).SingleOrDefault();

    /// <param name="inUse">The token that the request was made with, which is kept however many newer ones there are.</param>
    private string IssueBearer(long loginId, long replacesId, long inUse)
    {
        var token = NewToken();
        database.Execute($"""
            INSERT INTO bearer_tokens (login_id, token_hash, replaces_id, expires_at)
            VALUES ({loginId}, {Hash(token)}, {replacesId}, {After(BearerLifetime)});
            DELETE FROM bearer_tokens
            WHERE login_id = {loginId} AND (expires_at <= {Now} OR id <> {inUse} AND id NOT IN (
                SELECT id FROM bearer_tokens WHERE login_id = {loginId} ORDER BY id DESC LIMIT {LiveBearersPerLogin}))
            """);
        return token;
    }

    private long After(TimeSpan span) => Now + (long)span.TotalSeconds;

    private static string NewToken() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));

    // 256 random bits cannot be guessed, so the hash needs neither salt nor stretching.
    private static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}

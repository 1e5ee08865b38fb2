using Microsoft.Data.Sqlite;

namespace Quinteth.Server.Storage;

/// <summary>
/// The SQLite file, used by one thread at a time. Every hole of an interpolated statement becomes a parameter, so no
/// value is ever part of the SQL. A change is on the disk when the call that made it returns.
/// </summary>
internal sealed class Database : IDisposable
{
    private readonly Lock _lock = new();
    private readonly SqliteConnection _connection;

    public Database(string path)
    {
        CreatePrivately(path);
        var settings = new SqliteConnectionStringBuilder { DataSource = path, ForeignKeys = true, Pooling = false };
        _connection = new SqliteConnection(settings.ToString());
        _connection.Open();
        try
        {
            Execute($"PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
            InTransaction(UpdateLayout);
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <returns>The number of rows changed.</returns>
    public int Execute(FormattableString statement)
    {
        lock (_lock)
        {
            using var command = Command(statement);
            return command.ExecuteNonQuery();
        }
    }

    public List<T> Query<T>(FormattableString statement, Func<SqliteDataReader, T> readRow)
    {
        lock (_lock)
        {
            using var command = Command(statement);
            using var reader = command.ExecuteReader();
            List<T> rows = [];
            while (reader.Read())
            {
                rows.Add(readRow(reader));
            }

            return rows;
        }
    }

    /// <summary>Commits all the statements of <paramref name="work"/> or, when it throws, none. Does not nest.</summary>
    public T InTransaction<T>(Func<T> work)
    {
        lock (_lock)
        {
            using var transaction = _connection.BeginTransaction();
            var result = work();
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _connection.Dispose();
        }
    }

    /// <summary>Brings a file of any earlier layout up to this one, in place, keeping all that it holds.</summary>
    /// <returns>The layout that the file had. Each change of layout counts one up in the file's user version.</returns>
    private int UpdateLayout()
    {
        var found = Query($"PRAGMA user_version", row => row.GetInt32(0)).Single();
        if (found > 1)
        {
            throw new InvalidDataException(
                $"{_connection.DataSource} was written by a newer version of the server, which this one cannot read.");
        }

        if (found < 1)
        {
            // The first layout, and an empty file. The arena was read from the profiles then.
            Execute($"""
                CREATE TABLE IF NOT EXISTS accounts (
                    id INTEGER PRIMARY KEY AUTOINCREMENT,
                    username TEXT NOT NULL UNIQUE COLLATE NOCASE,
                    email TEXT NOT NULL,
                    password_hash TEXT NOT NULL,
                    profile TEXT NOT NULL,
                    arena_score INTEGER, -- null without a legal arena deck
                    last_seen_news INTEGER NOT NULL DEFAULT 0);
                CREATE INDEX IF NOT EXISTS accounts_by_arena_score ON accounts (arena_score DESC, id);

                CREATE TABLE IF NOT EXISTS logins (
                    id INTEGER PRIMARY KEY AUTOINCREMENT,
                    account_id INTEGER NOT NULL REFERENCES accounts,
                    token_hash BLOB NOT NULL UNIQUE,
                    expires_at INTEGER NOT NULL);

                CREATE TABLE IF NOT EXISTS bearer_tokens (
                    id INTEGER PRIMARY KEY AUTOINCREMENT,
                    login_id INTEGER NOT NULL REFERENCES logins ON DELETE CASCADE,
                    token_hash BLOB NOT NULL UNIQUE,
                    replaces_id INTEGER NOT NULL, -- 0 for the token that came with the login
                    expires_at INTEGER NOT NULL);
                CREATE INDEX IF NOT EXISTS bearer_tokens_by_login ON bearer_tokens (login_id);

                CREATE TABLE IF NOT EXISTS duel_results (
                    account_id INTEGER NOT NULL REFERENCES accounts,
                    level INTEGER NOT NULL,
                    wins INTEGER NOT NULL,
                    losses INTEGER NOT NULL,
                    PRIMARY KEY (account_id, level));

                CREATE TABLE IF NOT EXISTS redemptions (
                    code TEXT NOT NULL COLLATE NOCASE,
                    account_id INTEGER NOT NULL REFERENCES accounts,
                    PRIMARY KEY (code, account_id));
                """);

            // The arena gets a table of its own, so that a draw reads the one deck that it serves and no profile.
            Execute($"""
                CREATE TABLE arena_entries (
                    account_id INTEGER PRIMARY KEY REFERENCES accounts,
                    score INTEGER NOT NULL,
                    deck TEXT NOT NULL,
                    mark INTEGER NOT NULL,
                    wins INTEGER NOT NULL,
                    losses INTEGER NOT NULL);
                CREATE INDEX arena_entries_by_score ON arena_entries (score DESC, account_id);

                INSERT INTO arena_entries
                SELECT id, arena_score, profile ->> 'arenaT50Deck', coalesce(profile ->> 'arenaT50Mark', 0),
                    coalesce(profile ->> 'arenaWins', 0), coalesce(profile ->> 'arenaLosses', 0)
                FROM accounts WHERE arena_score IS NOT NULL;

                DROP INDEX accounts_by_arena_score;
                ALTER TABLE accounts DROP COLUMN arena_score;
                """);
        }

        Execute($"PRAGMA user_version = 1");
        return found;
    }

    // It holds password hashes and e-mail addresses. SQLite gives its journal the same permissions.
    private static void CreatePrivately(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (!OperatingSystem.IsWindows() && !File.Exists(path))
        {
            var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write };
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            File.Open(path, options).Dispose();
        }
    }

    private SqliteCommand Command(FormattableString statement)
    {
        var command = _connection.CreateCommand();
        var names = new object[statement.ArgumentCount];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = command.Parameters.AddWithValue($"$p{i}", statement.GetArgument(i) ?? DBNull.Value).ParameterName;
        }

        command.CommandText = string.Format(statement.Format, names);
        return command;
    }
}

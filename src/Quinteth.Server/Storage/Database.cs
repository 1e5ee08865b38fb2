using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Quinteth.Server.Storage;

/// <summary>
/// The SQLite file, used by one thread at a time. Every hole of an interpolated statement becomes a parameter, so no
/// value is ever part of the SQL. A change is on the disk when the call that made it returns.
/// </summary>
internal sealed class Database : IDisposable
{
    // Each change of layout counts one up in the file's user version. UpdateLayout writes it.
    internal const int Layout = 2;

    // Less than SQLite needs to open a file: the index of its log and a page or two.
    private const long LeastRoom = 64 * 1024;

    private const string DiskIsFull = "the disk is full. Make room on it, then start again.";
    private const string ReadOnlyDisk = "its disk is read-only.";
    private const string NoRoomForFiles = "the disk has no room for another file. Make room on it, then start again.";

    // The system's own number of the error under a fault of SQLite, kept with the exception.
    private const string SystemError = "SystemError";
    private const int InputOutputError = 5;
    private const int ReadOnlyFileSystem = 30;

    private readonly Lock _lock = new();
    private readonly string _path;
    private SqliteConnection _connection = null!;
    private long _written;

    /// <param name="checkWhole">
    /// Whether to read the whole file for damage first, which takes a while on a large one. Damage that is not looked for
    /// shows in the requests that meet it; see <see cref="IsDamaged"/>.
    /// </param>
    /// <exception cref="InvalidDataException">
    /// The file is damaged, of a newer layout, or cannot be read or written; the message names it.
    /// </exception>
    public Database(string path, bool checkWhole)
    {
        _path = path;
        try
        {
            Start(path, checkWhole, alone: false);
        }
        catch (InvalidDataException problem) when (
            problem.InnerException is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_IOERR })
        {
            // A file in write-ahead mode without the index of its log, as a backup of the file alone is, needs the index
            // made before it can be read, and a full disk has no room for it. Connections that hold the file alone keep
            // that index in memory instead; then no other program can read the file until the server stops.
            Start(path, checkWhole, alone: true);
        }
    }

    /// <param name="alone">Whether to hold the file alone, which needs no room on the disk to read it.</param>
    private void Start(string path, bool checkWhole, bool alone)
    {
        // SQLite would wait for ever on a pipe, and make a file at the end of a link that leads nowhere. It opens the files
        // beside the database itself, a journal left by a writer that was killed at once.
        if (DataFile.FaultOfPlace(path) is { } fault)
        {
            throw new InvalidDataException($"{path} cannot be opened: {fault}. Put the server's database back in its place.");
        }

        foreach (var beside in new[] { path + "-journal", path + "-wal", path + "-shm" })
        {
            if (DataFile.FaultOfPlace(beside) is { } besideFault)
            {
                throw new InvalidDataException(
                    $"{path} cannot be opened: {Path.GetFileName(beside)} beside it cannot be used: {besideFault}. Move it "
                    + "away, then start again.");
            }
        }

        if (File.Exists(path))
        {
            Recover(path, alone);
            if (checkWhole)
            {
                Check(path, alone);
            }
        }
        else
        {
            CreatePrivately(path);
        }

        _connection = Connect(path, SqliteOpenMode.ReadWriteCreate, alone);
        try
        {
            // A file that can be read but not written opens all the same, and would fail every request that writes.
            if (SQLitePCL.raw.sqlite3_db_readonly(_connection.Handle, "main") != 0)
            {
                throw IsOfNewerFormat(path)
                    ? new InvalidDataException(
                        $"{path} is of a newer format of SQLite than this server can write, and has been left as it was. "
                        + "Use it with the version of the server that wrote it.")
                    : Unwritable(path, "it is read-only.");
            }

            // Before anything is written, so that a file that is refused is left as it was.
            var found = Query($"PRAGMA user_version", row => row.GetInt32(0)).Single();
            if (found > Layout)
            {
                throw new InvalidDataException(
                    $"{path} was written by a newer version of the server, which this one cannot read. It has been left as "
                    + "it was.");
            }

            // Neither writes to a file that is up to date, so the server starts on a full disk too.
            if (!IsWriteAhead())
            {
                Refuse(path, "cannot be written", () => Execute($"PRAGMA journal_mode = WAL"));
            }

            Execute($"PRAGMA synchronous = FULL; PRAGMA journal_size_limit = 0");
            KeepWriteAheadFiles();
            if (found < Layout)
            {
                Refuse(path, "cannot be brought up to date", () => InTransaction(() => UpdateLayout(found)));
            }
        }
        catch (SqliteException problem)
        {
            _connection.Dispose();
            throw Refusal(path, "cannot be opened", problem);
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> at the start, before the server serves anything, so that a fault that it meets in the
    /// file is told with the file's name.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is damaged or cannot be read; the message names it.</exception>
    public void AtStart(string failing, Action work) => Refuse(_path, failing, work);

    /// <summary>Whether <paramref name="problem"/> says that the part of the file that it read is damaged.</summary>
    public static bool IsDamaged(SqliteException problem) =>
        problem.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB;

    /// <summary>Whether <paramref name="problem"/> says that the disk has no room left for a change.</summary>
    public static bool IsFull(SqliteException problem) => problem.SqliteErrorCode == SQLitePCL.raw.SQLITE_FULL;

    /// <summary>
    /// Whether <paramref name="problem"/> comes of a disk that takes no writes, as the system makes one that fails. SQLite tells
    /// that as a fault of reading or writing the file; the system's own error says what it was.
    /// </summary>
    public static bool IsOnReadOnlyDisk(SqliteException problem) =>
        problem.Data[SystemError] is ReadOnlyFileSystem
        && problem.SqliteErrorCode
            is SQLitePCL.raw.SQLITE_READONLY or SQLitePCL.raw.SQLITE_IOERR or SQLitePCL.raw.SQLITE_CANTOPEN;

    /// <summary>
    /// Whether <paramref name="problem"/> comes of a disk that fails to read or write, as a worn or failing one does, and not of
    /// one that is full or read-only: SQLite tells a fault of reading or writing, and the system's own error is one of input
    /// or output.
    /// </summary>
    public static bool IsOnFailingDisk(SqliteException problem) =>
        problem.SqliteErrorCode == SQLitePCL.raw.SQLITE_IOERR && problem.Data[SystemError] is InputOutputError;

    /// <summary>
    /// How many times a change has reached the disk since the start. It moves on once a disk that took no changes takes them
    /// again.
    /// </summary>
    public long Written => Interlocked.Read(ref _written);

    /// <returns>The number of rows changed.</returns>
    public int Execute(FormattableString statement) => Writing(() =>
    {
        using var command = Command(statement);
        return command.ExecuteNonQuery();
    });

    public List<T> Query<T>(FormattableString statement, Func<SqliteDataReader, T> readRow) => Writing(() =>
    {
        using var command = Command(statement);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
        {
            rows.Add(readRow(reader));
        }

        return rows;
    });

    /// <summary>Commits all the statements of <paramref name="work"/> or, when it throws, none. Does not nest.</summary>
    public T InTransaction<T>(Func<T> work) => Writing(() =>
    {
        using var transaction = _connection.BeginTransaction();
        var result = work();
        transaction.Commit();
        return result;
    });

    public void Dispose()
    {
        lock (_lock)
        {
            _connection.Dispose();
        }
    }

    /// <summary>Runs <paramref name="work"/> alone, and counts in <see cref="Written"/> a change that it committed.</summary>
    private T Writing<T>(Func<T> work)
    {
        lock (_lock)
        {
            var before = SQLitePCL.raw.sqlite3_total_changes(_connection.Handle);
            T result;
            try
            {
                result = work();
            }
            catch (SqliteException problem)
            {
                // Asked at once, before another statement, such as the rollback, can set it.
                problem.Data[SystemError] ??= SystemErrorOf(_connection.Handle!.DangerousGetHandle());
                throw;
            }

            // Within a transaction the change reaches the disk only at its commit, which the outermost call makes.
            var isCommitted = SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) != 0;
            if (isCommitted && SQLitePCL.raw.sqlite3_total_changes(_connection.Handle) != before)
            {
                _written++;
            }

            return result;
        }
    }

    /// <summary>Brings a file of any earlier layout up to this one, in place, keeping all that it holds.</summary>
    /// <param name="found">The layout that the file has.</param>
    private int UpdateLayout(int found)
    {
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

        if (found < 2)
        {
            // The sweep of lapsed logins, and the end of an account's other logins, would each read the whole table.
            // A profile's version counts its saves; a login's is the one that it last sent or received, and only a
            // login that has the newest may save over it.
            Execute($"""
                CREATE INDEX logins_by_expiry ON logins (expires_at);
                CREATE INDEX logins_by_account ON logins (account_id);
                ALTER TABLE accounts ADD COLUMN profile_version INTEGER NOT NULL DEFAULT 0;
                ALTER TABLE logins ADD COLUMN profile_version INTEGER NOT NULL DEFAULT 0;
                """);
        }

        // A pragma takes no parameter.
        Execute($"PRAGMA user_version = 2");
        return found;
    }

    /// <summary>
    /// Lets the write-ahead log and its index stay beside the file when the server stops, the log emptied. Else the next
    /// start would have to make the index anew before it could read anything, which a full disk does not allow.
    /// </summary>
    private void KeepWriteAheadFiles()
    {
        const int PersistWriteAhead = 10;
        var keep = 1;
        try
        {
            FileControl(_connection.Handle!.DangerousGetHandle(), "main", PersistWriteAhead, ref keep);
        }
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException)
        {
            // A build with another SQLite library: the files go at each stop, and only a start on a full disk fails.
        }
    }

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_system_errno", CallingConvention = CallingConvention.Cdecl)]
    private static extern int SystemErrorOf(IntPtr database);

    // The SQLite library that the provider loads, which does not wrap this call.
    [DllImport("e_sqlite3", EntryPoint = "sqlite3_file_control", CallingConvention = CallingConvention.Cdecl)]
    private static extern int FileControl(
        IntPtr database, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int operation, ref int value);

    private bool IsWriteAhead() =>
        Query($"PRAGMA journal_mode", row => row.GetString(0)).Single().Equals("wal", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Lets SQLite roll back what a writer that was killed left in its journal, as it does when it first reads the file.
    /// The check, which reads without writing, could not: it would refuse every start, though SQLite itself would use the
    /// file. A copy of the file taken while a change was being written carries such a journal too.
    /// </summary>
    private static void Recover(string path, bool alone)
    {
        if (!File.Exists(path + "-journal"))
        {
            return;
        }

        using var connection = Connect(path, SqliteOpenMode.ReadWrite, alone);
        Refuse(path, "cannot be recovered", () =>
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT count(*) FROM sqlite_schema";
            command.ExecuteScalar();
        });
    }

    /// <summary>
    /// Runs SQLite's own check of the whole file before anything is written to it. A damaged page would otherwise fail
    /// only the accounts on it, while every save went on writing into the damaged file.
    /// </summary>
    private static void Check(string path, bool alone)
    {
        // Read-only, so that a file that is refused is left exactly as it was, whatever its journal holds. A connection that
        // holds the file alone must be able to lock it for writing, but the journal has been rolled back by then, and reads
        // write nothing.
        using var connection = Connect(path, alone ? SqliteOpenMode.ReadWrite : SqliteOpenMode.ReadOnly, alone);
        List<string> problems = [];
        Refuse(path, "cannot be read", () =>
        {
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA integrity_check(1)";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                problems.Add(reader.GetString(0));
            }
        });
        if (problems is not ["ok"])
        {
            throw Damaged(path, string.Concat(problems).Replace("*** in database main ***", "").Trim());
        }
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode, bool alone)
    {
        SqliteConnection? connection = null;
        Refuse(path, "cannot be opened", () => connection = Open(path, mode, alone));
        return connection!;
    }

    private static SqliteConnection Open(string path, SqliteOpenMode mode, bool alone)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, ForeignKeys = true, Pooling = false };
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = (alone ? "PRAGMA locking_mode = EXCLUSIVE; " : "") + "SELECT count(*) FROM sqlite_schema";
            command.ExecuteScalar();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Says what is wrong with the file, and what its owner can do, when <paramref name="work"/> fails.</summary>
    private static void Refuse(string path, string failing, Action work)
    {
        try
        {
            work();
        }
        catch (SqliteException problem)
        {
            throw Refusal(path, failing, problem);
        }
    }

    /// <summary>
    /// What is wrong with the file, and what its owner can do. Only a fault of access asks for permissions: any other is
    /// told by its cause.
    /// </summary>
    private static InvalidDataException Refusal(string path, string failing, SqliteException problem)
    {
        if (IsDamaged(problem))
        {
            return Damaged(path, problem.Message);
        }

        if (IsFull(problem))
        {
            return new InvalidDataException($"{path} {failing}: {DiskIsFull}", problem);
        }

        if (problem.SqliteErrorCode is SQLitePCL.raw.SQLITE_PERM or SQLitePCL.raw.SQLITE_READONLY
            or SQLitePCL.raw.SQLITE_CANTOPEN or SQLitePCL.raw.SQLITE_AUTH)
        {
            return Unwritable(path, problem.Message, failing, problem);
        }

        if (problem.SqliteErrorCode == SQLitePCL.raw.SQLITE_IOERR)
        {
            return new InvalidDataException(
                $"{path} {failing}: "
                + (DiskFault(path) ?? $"{problem.Message} Its disk failed to read or write it; look at the disk, then start "
                    + "again."),
                problem);
        }

        // The file holds what this server did not write, as another program may have left it. Whatever was begun has been
        // rolled back.
        return new InvalidDataException(
            $"{path} {failing} ({problem.Message.TrimEnd('.')}), and has been left as it was. Put back a copy from before "
            + "it was changed, or move it away to start again without its accounts.",
            problem);
    }

    /// <summary>Whether the file's header says that it is of a format of SQLite newer than the one that the server has.</summary>
    private static bool IsOfNewerFormat(string path)
    {
        // Bytes 18 and 19 of the header are the versions of the format that SQLite writes and reads: 1 or 2 today.
        var header = new byte[20];
        try
        {
            using var file = File.OpenRead(path);
            return file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length
                && (header[18] > 2 || header[19] > 2);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Says what keeps the file from being written. Where that is its disk, a permission would not mend it, so the message
    /// says what the disk is; only otherwise does it name the permissions.
    /// </summary>
    private static InvalidDataException Unwritable(
        string path, string problem, string failing = "cannot be written", Exception? inner = null) => new(
        $"{path} {failing}: "
        + (DiskFault(path) ?? $"{problem} Let the user that runs the server read and write it and its folder."),
        inner);

    /// <returns>What the disk of <paramref name="path"/> is, when it can take no writes at all; else null.</returns>
    private static string? DiskFault(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try
        {
            if (new DriveInfo(folder).AvailableFreeSpace < LeastRoom)
            {
                return DiskIsFull;
            }
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // The disk does not say how much room it has.
        }

        if (OperatingSystem.IsLinux() && FreeFileSlots(folder) == 0)
        {
            return NoRoomForFiles;
        }

        const int MayWrite = 2;
        return !OperatingSystem.IsWindows() && Access(File.Exists(path) ? path : folder, MayWrite) != 0
            && Marshal.GetLastPInvokeError() == ReadOnlyFileSystem
                ? ReadOnlyDisk
                : null;
    }

    /// <returns>How many more files the disk of <paramref name="folder"/> can hold; -1 when it does not say.</returns>
    private static long FreeFileSlots(string folder)
    {
        // The answer of the system is a row of numbers of the processor's word size; the eighth is the files left to a user.
        var answer = new long[16];
        return Environment.Is64BitProcess && FileSystemStatus(folder, answer) == 0 ? answer[7] : -1;
    }

    [DllImport("libc", EntryPoint = "statvfs", SetLastError = true)]
    private static extern int FileSystemStatus([MarshalAs(UnmanagedType.LPUTF8Str)] string path, long[] answer);

    // Asks whether the file may be written, without writing: the system answers that its disk is read-only before it looks
    // at any permission.
    [DllImport("libc", EntryPoint = "access", SetLastError = true)]
    private static extern int Access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    private static InvalidDataException Damaged(string path, string problem) => new(
        $"{path} is damaged ({problem.TrimEnd('.')}), and has been left as it was. Put back a copy from before the damage, "
        + "or move it away to start again without its accounts.");

    // It holds password hashes and e-mail addresses. SQLite gives its journal the same permissions.
    private static void CreatePrivately(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (!OperatingSystem.IsWindows())
            {
                var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write };
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
                File.Open(path, options).Dispose();
            }
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            // A read-only disk, or a folder closed to new files.
            throw Unwritable(path, problem.Message.TrimEnd('.') + ".", "cannot be made", problem);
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

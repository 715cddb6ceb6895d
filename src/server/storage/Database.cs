using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace KJGame.Server;

/// <summary>The server's SQLite file. Statements name their values $1, $2 and so on.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    // With a write-ahead log, a killed process loses no commit and keeps no half of one. SQLite does not fold the log
    // into the file by itself: this class does, and gives the file a new mark each time (see LogOwnership).
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        PRAGMA wal_autocheckpoint = 0;
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY, name TEXT NOT NULL, trophies INTEGER NOT NULL, league INTEGER NOT NULL,
            exp_level INTEGER NOT NULL, castle_level INTEGER NOT NULL, region INTEGER NOT NULL,
            attacks_won INTEGER NOT NULL, attacks_lost INTEGER NOT NULL,
            defences_won INTEGER NOT NULL, defences_lost INTEGER NOT NULL,
            shield_end INTEGER NOT NULL DEFAULT 0, created INTEGER NOT NULL, logins INTEGER NOT NULL DEFAULT 0,
            home BLOB);
        CREATE TABLE IF NOT EXISTS last_season AS SELECT * FROM accounts WHERE 0;
        CREATE TABLE IF NOT EXISTS season (month INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS tokens (hash BLOB PRIMARY KEY, account INTEGER NOT NULL, linked INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS bindings (
            service INTEGER, user TEXT, proof BLOB NOT NULL, account INTEGER, PRIMARY KEY (service, user));
        CREATE TABLE IF NOT EXISTS purchases (transaction_id TEXT PRIMARY KEY, account INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS battles (
            id INTEGER PRIMARY KEY AUTOINCREMENT, attacker INTEGER NOT NULL, defender INTEGER NOT NULL,
            logs BLOB NOT NULL, replay BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS matches (attacker INTEGER PRIMARY KEY, start BLOB NOT NULL, moves BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS match_moves (
            attacker INTEGER NOT NULL, seq INTEGER NOT NULL, move BLOB NOT NULL, PRIMARY KEY (attacker, seq))
            WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS marks (mark INTEGER PRIMARY KEY);
        """;

    // The tables without which a file holds no world of this game.
    private const string WorldTables =
        "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name IN ('accounts', 'tokens')";

    private const string What = "database";
    private const int SqliteCorrupt = 11;

    // As long as SQLite lets its log grow before it folds it in by itself: a thousand pages of 4 KiB.
    private const long LongestLog = 1000 * 4096;

    private readonly string _path;
    private SqliteConnection _connection;
    private SqliteTransaction? _transaction;
    private InvalidDataException? _fault;

    // What the file's header carries, and every change writes into the log: see LogOwnership.
    private int _mark;

    // Until the file has opened, a failure is the start's to tell.
    private bool _isServing;

    /// <summary>
    /// Opens the world for writing, made where it is missing. It is looked into first, so that a file that cannot be
    /// used is refused with nothing written, and its log and index are left as they are.
    /// </summary>
    /// <exception cref="InvalidDataException">The file cannot be used; the message names it.</exception>
    public Database(string folder)
        : this(folder, isLooking: false)
    {
    }

    private Database(string folder, bool isLooking)
    {
        _path = Path.Combine(folder, FileName);
        IsLooking = true;
        SetAsideLog? setAside = MendLogs(folder);
        if (!isLooking)
        {
            CreateIfMissing(folder);
        }

        // Every page is read, and the file's kind known, before anything is written: a file refused is left byte for
        // byte, with its log and index.
        bool isOpen = false;
        try
        {
            _connection = Look();
            isOpen = true;
        }
        finally
        {
            Tell(setAside, isOpen);
        }

        if (!isLooking)
        {
            RefuseAnotherProgramsFile();
            Write();
        }

        _isServing = true;
    }

    /// <summary>
    /// Raised once, on the thread that met it, when the file fails in a way that every later statement would meet too:
    /// it is damaged, the disk is full, or it can no longer be written. From then on nothing is read or written.
    /// </summary>
    public event Action<InvalidDataException>? Failed;

    /// <summary>What stopped the file while the server was serving, if anything did.</summary>
    public InvalidDataException? Fault => Volatile.Read(ref _fault);

    /// <summary>Whether the file is only read, and left as it was, until <see cref="BeginWriting"/>.</summary>
    public bool IsLooking { get; private set; }

    /// <summary>
    /// Opens a world that is to be written only once it is known to hold what it is asked for: until then neither the
    /// file nor its log nor its index changes. A log set aside that was written onto this file is taken back first,
    /// and a log that another file left is set aside, as when the world is opened for writing.
    /// </summary>
    /// <returns>None when the file holds no world to look into: it is empty, or without the game's tables.</returns>
    /// <exception cref="InvalidDataException">The file cannot be used; the message names it.</exception>
    public static Database? LookInto(string folder)
    {
        // SQLite drops the log of a file without pages as it opens it.
        if (new FileInfo(Path.Combine(folder, FileName)) is not { Exists: true, Length: > 0 })
        {
            return null;
        }

        var database = new Database(folder, isLooking: true);
        if (database.HoldsAWorld)
        {
            return database;
        }

        database.Dispose();
        return null;
    }

    /// <summary>
    /// Lets the world that was being looked into be written from now on, as it is when opened for writing. A file that
    /// cannot be written stops it as a failure while serving does.
    /// </summary>
    /// <exception cref="InvalidDataException">The file cannot be written; the message names it.</exception>
    public void BeginWriting()
    {
        if (!IsLooking)
        {
            return;
        }

        try
        {
            Write();
        }
        catch (InvalidDataException failure) when (failure.InnerException is { } cause)
        {
            throw Fail(cause);
        }
    }

    // Its pages were all read as it was looked into, and nothing has written to it since.
    private void Write()
    {
        _connection.Dispose();
        IsLooking = false;
        _connection = OpenForWriting();
    }

    /// <summary>Whether the file holds a world of this game: one made by it, in any version.</summary>
    private bool HoldsAWorld => Number(WorldTables) == 2;

    /// <summary>Whether the world has no file yet, or an empty one that holds nothing, not even in a log.</summary>
    public static bool IsMissing(string folder)
    {
        var file = new FileInfo(Path.Combine(folder, FileName));
        return !file.Exists || (file.Length == 0 && !File.Exists(file.FullName + LogOwnership.LogSuffix));
    }

    /// <summary>Returns how many rows were changed. Outside a transaction it is one of its own.</summary>
    public int Execute(string sql, params object?[] values)
    {
        int changed = 0;
        InTransaction(() => changed = Guarded(() => Run(sql, values)));
        return changed;
    }

    /// <summary>The first column of the first row; none when there is no row or it holds null.</summary>
    public long? Number(string sql, params object?[] values) => Scalar(sql, values) as long?;

    /// <inheritdoc cref="Number"/>
    public byte[]? Bytes(string sql, params object?[] values) => Scalar(sql, values) as byte[];

    public List<T> Rows<T>(Func<SqliteDataReader, T> read, string sql, params object?[] values) => Guarded(() =>
    {
        using SqliteCommand command = Prepare(sql, values);
        using SqliteDataReader reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    });

    /// <summary>Stores all that the work writes, or none of it. Inside another transaction it joins that one.</summary>
    public void InTransaction(Action work)
    {
        if (IsLooking)
        {
            throw new InvalidOperationException($"'{_path}' is only being looked into, and must not be written yet.");
        }

        if (_transaction is not null)
        {
            work();
            return;
        }

        SqliteTransaction transaction = _transaction = Guarded(() => _connection.BeginTransaction());
        try
        {
            work();
            Guarded(() =>
            {
                Run(MarkStatement, []);
                transaction.Commit();
                return true;
            });
        }
        finally
        {
            _transaction = null;
            Release(transaction);
        }

        if (LogLength() > LongestLog)
        {
            FoldLog();
        }
    }

    /// <summary>
    /// Gives the file a new mark, so that a copy of it taken before now never takes a log written after; SQLite then
    /// folds the log in as it closes. A file that was only looked into, or that failed, is left as it was, with its
    /// log and index: nothing more goes into a file that the player was told is kept as it is.
    /// </summary>
    public void Dispose()
    {
        if (Fault is not null)
        {
            // A file that failed as it was opened for writing has no connection left to close.
            if (_connection.Handle is { } handle)
            {
                raw.sqlite3_db_config(handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
            }
        }
        else if (!IsLooking)
        {
            try
            {
                Run(NewMarkStatement(), []);
            }
            catch (SqliteException)
            {
                // The file cannot take the mark: a log of this run still begins with the mark it had.
            }
        }

        _connection.Dispose();
    }

    /// <summary>
    /// Opens the file to be looked into, every page read once: SQLite keeps its index of the log in memory, writes
    /// nothing, and folds no log into the file as it closes.
    /// </summary>
    private SqliteConnection Look() => Connect(connection =>
    {
        // Without a log, SQLite makes an empty one as it reads, and deletes it again only as it folds it in at close.
        if (File.Exists(_path + LogOwnership.LogSuffix))
        {
            raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        }

        // Set before the file is first read, so that the index is never written to its file.
        Run("PRAGMA locking_mode = EXCLUSIVE; PRAGMA query_only = 1;");
        RefuseUnwritable(connection);
        CheckEveryPage();
    });

    /// <summary>Opens the file for writing, with the schema in place and a log of this run begun.</summary>
    private SqliteConnection OpenForWriting() => Connect(connection =>
    {
        Run(Schema);
        RefuseUnwritable(connection);
        BeginMarkedLog();
    });

    /// <summary>Opens the file and readies it; a failure closes it again and is worded for the player.</summary>
    private SqliteConnection Connect(Action<SqliteConnection> ready)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = _path, Pooling = false };
        _connection = new SqliteConnection(source.ToString());
        try
        {
            _connection.Open();
            ready(_connection);
        }
        catch (Exception failure) when (failure is SqliteException or UnauthorizedAccessException)
        {
            _connection.Dispose();
            throw StorageFault.Describe(What, _path, failure);
        }
        catch
        {
            _connection.Dispose();
            throw;
        }

        return _connection;
    }

    // A file that cannot be written opens all the same, and would fail only at the first change.
    private static void RefuseUnwritable(SqliteConnection connection)
    {
        if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
        {
            throw new UnauthorizedAccessException("this user may not write to it, or to its folder");
        }
    }

    /// <summary>
    /// A file with tables, none of them the game's, is another program's: the game's tables beside its own, and the
    /// journal that the game sets, would change what that program keeps.
    /// </summary>
    private void RefuseAnotherProgramsFile()
    {
        if (!HoldsAWorld && Number("SELECT count(*) FROM sqlite_master WHERE type = 'table'") > 0)
        {
            _connection.Dispose();
            throw new InvalidDataException(
                $"The server's database '{_path}' holds no world of this game, but another program's tables. The file "
                + "is kept as it is: move it away to start a new world, or put the world's own file in its place.");
        }
    }

    private string MarkStatement => $"PRAGMA user_version = {_mark}";

    /// <summary>
    /// Gives the file a new mark, and keeps it among those that the file has carried, in one change: so a log set
    /// aside can be told to have been written onto this file at an earlier time.
    /// </summary>
    private string NewMarkStatement()
    {
        _mark = RandomNumberGenerator.GetInt32(1, int.MaxValue);
        return $"BEGIN; {MarkStatement}; INSERT OR IGNORE INTO marks (mark) VALUES ({_mark}); COMMIT;";
    }

    /// <summary>
    /// Begins this run's log with the file's mark, then folds it, and what SQLite found in it, into the file under a
    /// new mark. A file that has no mark yet has its log folded in first, so that the log keeps no change without one.
    /// </summary>
    private void BeginMarkedLog()
    {
        _mark = (int)(Number("PRAGMA user_version") ?? 0);
        if (_mark == 0)
        {
            Checkpoint();
        }

        // A mark given before the file kept those it carried is kept too.
        Run($"{MarkStatement}; INSERT OR IGNORE INTO marks (mark) SELECT {_mark} WHERE {_mark} != 0;", []);
        FoldLog();
    }

    private void FoldLog()
    {
        Guarded(() => Run(NewMarkStatement(), []));
        Checkpoint();
    }

    private void Checkpoint() => Guarded(() => Run("PRAGMA wal_checkpoint(TRUNCATE)", []));

    private long LogLength()
    {
        var log = new FileInfo(_path + LogOwnership.LogSuffix);
        return log.Exists ? log.Length : 0;
    }

    /// <summary>
    /// A log left by another file is kept, under another name, for whoever wants to look into it; a log that was set
    /// aside so and belongs to this file is taken back.
    /// </summary>
    /// <returns>The log set aside, to be told once the file is open; none if none was.</returns>
    private SetAsideLog? MendLogs(string folder)
    {
        try
        {
            string log = _path + LogOwnership.LogSuffix;
            bool isEmpty = new FileInfo(_path) is { Exists: true, Length: 0 };
            SetAsideLog? setAside = LogOwnership.SetAsideIfForeign(_path) is { } aside
                ? new SetAsideLog(log, aside, LogOwnership.MarkOf(aside), isEmpty)
                : null;
            if (LogOwnership.TakeBackOwn(_path) is var (own, held))
            {
                string making = held is null
                    ? ""
                    : $"; the log that was there, which held no change of it, is set aside as '{held}'";
                Console.WriteLine(
                    $"Server: the log '{own}', set aside earlier, was written onto '{_path}', and is taken back as "
                    + $"'{log}'{making}.");
            }

            return setAside;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw StorageFault.DescribeFolder(folder, failure);
        }
    }

    /// <summary>
    /// Says what the log set aside was: the file's own, written before the file went on without it, can be told by
    /// the marks that the file has carried, which only an open file shows.
    /// </summary>
    private void Tell(SetAsideLog? setAside, bool isOpen)
    {
        if (setAside is not var (log, aside, mark, besideEmptyFile))
        {
            return;
        }

        const string TakenBack = ", and taken back once the file it was written onto is in place";
        string what = besideEmptyFile
            ? $"lies beside '{_path}', which is empty, and SQLite would drop it; it is set aside unread as '{aside}'"
                + TakenBack
            : isOpen && mark is { } first && HasCarried(first)
            ? $"was written onto '{_path}', which has changed since without it, so that the log would now spoil it; "
                + $"it is set aside unread as '{aside}'"
            : $"was left by another database file than '{_path}'; it is set aside unread as '{aside}'" + TakenBack;
        Console.WriteLine($"Server: the log '{log}' {what}.");
    }

    private bool HasCarried(uint mark)
    {
        try
        {
            return Number("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'marks'") == 1
                && Number("SELECT count(*) FROM marks WHERE mark = $1", (long)mark) == 1;
        }
        catch (Exception failure) when (failure is SqliteException or InvalidDataException)
        {
            // A file that cannot be read tells nothing of its past.
            return false;
        }
    }

    /// <summary>A log set aside as the file was opened: where it lay, where it went, and its file's mark.</summary>
    private sealed record SetAsideLog(string Log, string Aside, uint? Mark, bool BesideEmptyFile);

    private int Run(string sql, params object?[] values)
    {
        using SqliteCommand command = Prepare(sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// A page of a table that cannot be read would fail only the logins or battles that touch it, for ever, and a
    /// write beside it would go into a damaged file. Reading every page once costs some tens of milliseconds for each
    /// hundred megabytes that the disk cache holds, and about the disk's reading time for those it does not.
    /// </summary>
    private void CheckEveryPage()
    {
        const int FirstProblemOnly = 1;
        if (Scalar($"PRAGMA integrity_check({FirstProblemOnly})", []) is not "ok")
        {
            throw new SqliteException("The database has a damaged page.", SqliteCorrupt);
        }
    }

    private void CreateIfMissing(string folder)
    {
        try
        {
            if (!File.Exists(_path))
            {
                PrivateFile.Open(_path, FileMode.CreateNew).Dispose();
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw StorageFault.DescribeFolder(folder, failure);
        }
    }

    /// <summary>Runs a statement; a failure that stops the file stops every later one with the same words.</summary>
    private T Guarded<T>(Func<T> work)
    {
        if (Fault is { } fault)
        {
            throw new InvalidDataException(fault.Message, fault);
        }

        try
        {
            return work();
        }
        catch (SqliteException failure) when (_isServing && StorageFault.StopsWrites(failure))
        {
            throw Fail(failure);
        }
    }

    private InvalidDataException Fail(Exception failure)
    {
        var fault = StorageFault.Describe(What, _path, failure, whileServing: true);
        if (Interlocked.CompareExchange(ref _fault, fault, null) is null)
        {
            Failed?.Invoke(fault);
        }

        return new InvalidDataException(Fault!.Message, Fault);
    }

    // A rollback on a file that has just failed may fail as well; the failure that matters is the first.
    private static void Release(SqliteTransaction transaction)
    {
        try
        {
            transaction.Dispose();
        }
        catch (SqliteException)
        {
            // The file is stopped already, or SQLite has rolled the transaction back by itself.
        }
    }

    private object? Scalar(string sql, object?[] values) => Guarded(() =>
    {
        using SqliteCommand command = Prepare(sql, values);
        return command.ExecuteScalar();
    });

    private SqliteCommand Prepare(string sql, object?[] values)
    {
        var command = new SqliteCommand(sql, _connection, _transaction);
        for (int i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);
        }

        return command;
    }
}

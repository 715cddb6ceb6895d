using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace KJGame.Server;

/// <summary>The server's SQLite file. Statements name their values $1, $2 and so on.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    // With a write-ahead log, a killed process loses no commit and keeps no half of one.
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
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
        """;

    private readonly SqliteConnection _connection;
    private SqliteTransaction? _transaction;

    /// <exception cref="InvalidDataException">The file cannot be used; the message names it.</exception>
    public Database(string folder)
    {
        string path = Path.Combine(folder, FileName);
        if (!File.Exists(path))
        {
            PrivateFile.Open(path, FileMode.CreateNew).Dispose();
        }

        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            _connection.Open();
            Execute(Schema);

            // A file that cannot be written opens all the same, and would fail only at the first change.
            if (raw.sqlite3_db_readonly(_connection.Handle, "main") == 1)
            {
                throw Unusable(path, "it cannot be written");
            }
        }
        catch (SqliteException failure)
        {
            _connection.Dispose();
            throw Unusable(path, failure.Message.TrimEnd('.'), failure);
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>Returns how many rows were changed.</summary>
    public int Execute(string sql, params object?[] values)
    {
        using SqliteCommand command = Prepare(sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row; none when there is no row or it holds null.</summary>
    public long? Number(string sql, params object?[] values) => Scalar(sql, values) as long?;

    /// <inheritdoc cref="Number"/>
    public byte[]? Bytes(string sql, params object?[] values) => Scalar(sql, values) as byte[];

    public List<T> Rows<T>(Func<SqliteDataReader, T> read, string sql, params object?[] values)
    {
        using SqliteCommand command = Prepare(sql, values);
        using SqliteDataReader reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    /// <summary>Stores all that the work writes, or none of it. Inside another transaction it joins that one.</summary>
    public void InTransaction(Action work)
    {
        if (_transaction is not null)
        {
            work();
            return;
        }

        using SqliteTransaction transaction = _transaction = _connection.BeginTransaction();
        try
        {
            work();
            transaction.Commit();
        }
        finally
        {
            _transaction = null;
        }
    }

    public void Dispose() => _connection.Dispose();

    private static InvalidDataException Unusable(string path, string reason, Exception? cause = null) => new(
        $"The server's database '{path}' cannot be used: {reason}. It is kept as it is: put a good copy in its place, "
        + "or move it away to start a new world.",
        cause);

    private object? Scalar(string sql, object?[] values)
    {
        using SqliteCommand command = Prepare(sql, values);
        return command.ExecuteScalar();
    }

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

using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Gloamfall.Backend;

/// <summary>One SQLite connection, checked and brought up to the current schema. For one thread at a time.</summary>
internal sealed class Database : IDisposable
{
    /// <summary>Entry n takes the schema from version n to n + 1. Append; never edit one that has shipped.</summary>
    private static readonly string[] Migrations =
    [
        """
        CREATE TABLE players (
            id TEXT PRIMARY KEY,
            display_name TEXT NOT NULL DEFAULT '',
            last_login INTEGER);
        CREATE TABLE logins (
            provider INTEGER NOT NULL,
            secret_hash BLOB NOT NULL,
            player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            PRIMARY KEY (provider, secret_hash));
        CREATE INDEX logins_by_player ON logins (player_id);
        CREATE TABLE tokens (
            token_hash BLOB PRIMARY KEY,
            player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            expires INTEGER NOT NULL);
        CREATE INDEX tokens_by_player ON tokens (player_id);
        CREATE INDEX tokens_by_expiry ON tokens (expires);
        CREATE TABLE user_data (
            player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            key TEXT NOT NULL,
            is_public INTEGER NOT NULL,
            value TEXT NOT NULL,
            PRIMARY KEY (player_id, key));
        CREATE TABLE statistics (
            arrival INTEGER PRIMARY KEY,
            player_id TEXT NOT NULL REFERENCES players ON DELETE CASCADE,
            name TEXT NOT NULL,
            value INTEGER NOT NULL,
            UNIQUE (player_id, name));
        CREATE INDEX statistics_by_rank ON statistics (name, value DESC, arrival);
        """,
        """
        ALTER TABLE logins ADD COLUMN kind INTEGER NOT NULL DEFAULT 0;
        """,
        """
        ALTER TABLE logins ADD COLUMN lookup BLOB;
        UPDATE logins SET lookup = sha256(secret_hash) WHERE kind <> 1; -- an own login never moves
        CREATE UNIQUE INDEX logins_by_lookup ON logins (provider, lookup);
        """,
    ];

    /// <summary>Notes on this connection every row that comes onto a board or leaves it, until it is taken.</summary>
    private const string RankTracking =
        """
        CREATE TEMP TABLE rank_changes (
            added INTEGER NOT NULL, name TEXT NOT NULL, value INTEGER NOT NULL, arrival INTEGER NOT NULL);
        CREATE TEMP TRIGGER ranked_in AFTER INSERT ON main.statistics BEGIN
            INSERT INTO rank_changes VALUES (1, new.name, new.value, new.arrival); END;
        CREATE TEMP TRIGGER ranked_out AFTER DELETE ON main.statistics BEGIN
            INSERT INTO rank_changes VALUES (0, old.name, old.value, old.arrival); END;
        CREATE TEMP TRIGGER ranked_anew AFTER UPDATE ON main.statistics BEGIN
            INSERT INTO rank_changes VALUES (0, old.name, old.value, old.arrival);
            INSERT INTO rank_changes VALUES (1, new.name, new.value, new.arrival); END;
        """;

    private readonly SqliteConnection connection;

    /// <summary>The one connection that writes, which brings the file up to the current schema.</summary>
    /// <exception cref="InvalidDataException">The file is not a sound database of this program.</exception>
    public Database(string? path)
    {
        if (path != null)
            CreateForOwner(path);
        var source = new SqliteConnectionStringBuilder { DataSource = path ?? ":memory:", Pooling = false };
        connection = new SqliteConnection(source.ToString());
        try
        {
            connection.Open();
            // For the migration that gives each earlier login its lookup.
            connection.CreateFunction("sha256", (byte[] value) => SHA256.HashData(value), isDeterministic: true);
            int version = Inspect();
            Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON");
            Migrate(version);
            Execute(RankTracking);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private Database(SqliteConnection connection) => this.connection = connection;

    /// <summary>A connection that only reads, beside the one that writes, to a file that the latter has opened.</summary>
    public static Database Reader(string path)
    {
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        };
        var connection = new SqliteConnection(source.ToString());
        try
        {
            connection.Open();
            var reader = new Database(connection);
            reader.Execute("PRAGMA query_only = ON");
            return reader;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The changes to the boards since the last call, in their order, within the open transaction.</summary>
    public List<RankChange> TakeRankChanges()
    {
        var changes = Query(
            "SELECT added, name, value, arrival FROM rank_changes ORDER BY rowid",
            row => new RankChange(row.GetString(1), new(row.GetInt32(2), row.GetInt64(3)), row.GetInt64(0) != 0));
        if (changes.Count > 0)
            Execute("DELETE FROM rank_changes");
        return changes;
    }

    /// <summary>Reads row after row without keeping them.</summary>
    public void ForEach(string sql, Action<SqliteDataReader> read, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        while (reader.Read())
            read(reader);
    }

    /// <summary>Runs a statement whose parameters are named $1, $2, ... and returns how many rows it changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first value of the first row; the default where there is no row or the value is null.</summary>
    public T? Scalar<T>(string sql, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar() is T value ? value : default;
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>The size of the pages that hold something, with what the open transaction has written.</summary>
    public long BytesInUse() => Scalar<long>(
        """
        SELECT (page_count - freelist_count) * page_size
        FROM pragma_page_count, pragma_freelist_count, pragma_page_size
        """);

    /// <summary>Closes the connection, which rolls back a transaction that is still open.</summary>
    public void Dispose() => connection.Dispose();

    /// <summary>Only reads, so that a file that is refused stays as it was found. Returns its schema version.</summary>
    private int Inspect()
    {
        string? verdict = Scalar<string>("PRAGMA quick_check(1)");
        if (verdict != "ok")
            throw new InvalidDataException(verdict);

        long version = Scalar<long>("PRAGMA user_version");
        if (version < 0 || version > Migrations.Length)
            throw new InvalidDataException($"Its schema is version {version}; this program knows {Migrations.Length}.");
        if (version == 0 && Scalar<long>("SELECT count(*) FROM sqlite_schema") > 0)
            throw new InvalidDataException("It holds the tables of some other program.");
        return (int)version;
    }

    private void Migrate(int from)
    {
        // A pragma takes no parameters; the number is our own.
        for (int version = from; version < Migrations.Length; version++)
            Execute($"BEGIN IMMEDIATE; {Migrations[version]} PRAGMA user_version = {version + 1}; COMMIT");
    }

    /// <summary>SQLite gives its journal and shared memory the mode of the database, so these are private too.</summary>
    private static void CreateForOwner(string path)
    {
        try
        {
            if (!File.Exists(path))
                new FileStream(path, PrivateFolder.NewFile(FileMode.CreateNew, FileAccess.Write)).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // SQLite then says what is wrong with the place, as it does for any file that it cannot open.
        }
    }

    private SqliteCommand Command(string sql, ReadOnlySpan<object> values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        return command;
    }
}

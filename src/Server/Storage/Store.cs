/*
 * Opens or creates the database in the data folder, checks it before use, and runs each piece of
 * work in a SQL transaction of its own. All work shares one connection, so Run holds the lock from
 * begin to commit, and Dispose waits for the same lock.
 */
using Microsoft.Data.Sqlite;

namespace Tierwatch.Server;

/// <summary>The one SQLite file that holds everything. Transactions run one at a time.</summary>
public sealed class Store : IDisposable
{
    public const string FileName = "server.db";
    public const int SchemaVersion = 1;

    private const string Schema = """
        CREATE TABLE accounts (id INTEGER PRIMARY KEY AUTOINCREMENT);
        CREATE TABLE sections (account INTEGER NOT NULL, name TEXT NOT NULL, json TEXT NOT NULL, PRIMARY KEY (account, name));
        CREATE TABLE credentials (id INTEGER PRIMARY KEY, hash BLOB NOT NULL UNIQUE, kind TEXT NOT NULL, account INTEGER NOT NULL);
        CREATE TABLE replies (id INTEGER PRIMARY KEY, hash BLOB NOT NULL UNIQUE, account INTEGER NOT NULL, json TEXT NOT NULL);
        CREATE INDEX credentials_of_account ON credentials (account);
        CREATE INDEX replies_of_account ON replies (account);
        """;

    private readonly Lock _gate = new();
    private readonly SqliteConnection _connection;

    /// <exception cref="InvalidDataException">The file is damaged or newer than this program; it is left untouched.</exception>
    public Store(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        string path = Path.Combine(dataFolder, FileName);
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        // Nobody could dispose a store whose constructor threw, so the connection is closed here.
        try
        {
            Open();
        }
        catch (Exception error) when (error is SqliteException or InvalidDataException)
        {
            _connection.Dispose();
            throw new InvalidDataException($"The server's store {path} cannot be used and was left untouched. {error.Message}", error);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _connection.Dispose();
        }
    }

    /// <summary>Commits what the work has changed, or nothing if it throws.</summary>
    internal T Run<T>(Func<Transaction, T> work)
    {
        // Work must not call Run again: the lock admits its own thread, but the connection already
        // has a transaction open and BeginTransaction throws.
        lock (_gate)
        {
            using SqliteTransaction sql = _connection.BeginTransaction();
            var transaction = new Transaction(_connection);
            T result = work(transaction);
            // Changed sections reach the database only here, so this must precede the commit. If
            // anything throws earlier, disposing the uncommitted transaction rolls it back.
            transaction.Flush();
            sql.Commit();
            return result;
        }
    }

    private void Open()
    {
        _connection.Open();
        long version = (long)_connection.Scalar("PRAGMA user_version")!;
        bool isEmpty = _connection.Scalar("SELECT 1 FROM sqlite_schema") is null;
        if (version > SchemaVersion)
        {
            throw new InvalidDataException($"It has version {version}, from a newer Tierwatch than this one.");
        }

        // A new file has version 0 and no tables, and passes. Version 0 with tables does not.
        if (_connection.Scalar("PRAGMA quick_check") is not "ok" || (version < SchemaVersion && !isEmpty))
        {
            throw new InvalidDataException("It is damaged.");
        }

        // This follows the checks because switching to WAL alters the file, and a refused one must
        // stay untouched. It also has to run outside a transaction.
        _connection.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA secure_delete = ON");
        if (isEmpty)
        {
            // Tables and version commit together. A crash midway leaves an empty file that the
            // next start sets up, not tables at version 0, which would be refused.
            _connection.Execute($"BEGIN; {Schema} PRAGMA user_version = {SchemaVersion}; COMMIT");
        }
    }
}

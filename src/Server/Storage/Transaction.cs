/*
 * Gives one piece of work its sections, accounts, credentials and replies. A section is read from
 * JSON on first use, and callers simply change the object; Flush compares its JSON with the saved
 * text and writes what differs. The other methods go straight to the database. Secrets and
 * fingerprints are stored as SHA-256 hashes, so a lookup hashes the same text again.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Tierwatch.Server;

/// <summary>The store as one command sees it. It hands out each section once and writes back those that differ.</summary>
internal sealed class Transaction(SqliteConnection connection)
{
    /// <summary>The owner of the sections that all accounts share.</summary>
    public const int World = 0;

    private const int KeptReplies = 64;
    private const int KeptRequestKeys = 8;

    private readonly Dictionary<(int Account, string Name), (object Value, string Saved)> _sections = [];
    private bool _hasDeleted;

    public T Section<T>(int account)
        where T : class, new()
    {
        // A nested class keeps its owner's name, so that two features may each have a State.
        string name = typeof(T).FullName!.Split('.')[^1];
        if (!_sections.TryGetValue((account, name), out var section))
        {
            string? json = (string?)connection.Scalar("SELECT json FROM sections WHERE account = $1 AND name = $2", account, name);
            T value = WireJson.Read<T>(json) ?? new T();
            // A section without a row is compared with the JSON of a fresh object, so reading it
            // and leaving it at its defaults writes nothing.
            _sections[(account, name)] = section = (value, json ?? WireJson.Write(value));
        }

        return (T)section.Value;
    }

    /// <summary>Writes the changed sections, and tells whether any account's state has changed.</summary>
    public bool Flush()
    {
        bool changed = _hasDeleted;
        foreach (var ((account, name), (value, saved)) in _sections)
        {
            if (WireJson.Write(value) is var json && json != saved)
            {
                connection.Execute("INSERT OR REPLACE INTO sections VALUES ($1, $2, $3)", account, name, json);
                changed = true;
            }
        }

        // Objects handed out before this are no longer tracked: later changes to them are lost,
        // and the next Section call reads the row anew.
        _sections.Clear();
        return changed;
    }

    public List<int> AccountIds() => connection.Numbers("SELECT id FROM accounts ORDER BY id");

    /// <summary>
    /// AUTOINCREMENT ids start at 1, so no account collides with World.
    /// </summary>
    public int CreateAccount() => (int)(long)connection.Scalar("INSERT INTO accounts DEFAULT VALUES RETURNING id")!;

    public void DeleteAccount(int account)
    {
        // Tracked sections must be written and forgotten before the rows go; otherwise the last
        // Flush could write a section of the deleted account back. The result dropped here is
        // covered by _hasDeleted, which makes that Flush report a change.
        Flush();
        connection.Execute(
            """
            DELETE FROM accounts WHERE id = $1;
            DELETE FROM sections WHERE account = $1;
            DELETE FROM credentials WHERE account = $1;
            DELETE FROM replies WHERE account = $1
            """,
            account);
        _hasDeleted = true;
    }

    /// <summary>
    /// The kind is part of the hashed text, so a secret added under one kind is not found under
    /// another. Null means no match.
    /// </summary>
    public int? FindAccount(Credential kind, string secret) =>
        (int?)(long?)connection.Scalar("SELECT account FROM credentials WHERE hash = $1", Hash($"{kind}:{secret}"));

    public void AddCredential(int account, Credential kind, string secret) =>
        connection.Execute("INSERT INTO credentials VALUES (NULL, $1, $2, $3)", Hash($"{kind}:{secret}"), kind.ToString(), account);

    /// <summary>Makes a new secret for an account. Of its request keys only the newest few stay valid.</summary>
    public string Issue(int account, Credential kind)
    {
        string secret = RandomNumberGenerator.GetHexString(32, lowercase: true);
        AddCredential(account, kind, secret);
        // LIMIT -1 means no limit, so this skips the newest eight and deletes the rest: of ten
        // request keys the two oldest go. Only request keys are trimmed, whichever kind was
        // issued.
        connection.Execute(
            """
            DELETE FROM credentials WHERE id IN
                (SELECT id FROM credentials WHERE account = $1 AND kind = $2 ORDER BY id DESC LIMIT -1 OFFSET $3)
            """,
            account, nameof(Credential.RequestKey), KeptRequestKeys);
        return secret;
    }

    public string? FindReply(string fingerprint) =>
        (string?)connection.Scalar("SELECT json FROM replies WHERE hash = $1", Hash(fingerprint));

    /// <summary>
    /// Keeps the newest 64 replies of each account; the 65th pushes out the oldest. The hash is
    /// unique, so keeping the same fingerprint twice throws.
    /// </summary>
    public void KeepReply(int account, string fingerprint, string json) => connection.Execute(
        """
        INSERT INTO replies VALUES (NULL, $1, $2, $3);
        DELETE FROM replies WHERE id IN (SELECT id FROM replies WHERE account = $2 ORDER BY id DESC LIMIT -1 OFFSET $4)
        """,
        Hash(fingerprint), account, json, KeptReplies);

    private static byte[] Hash(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));
}

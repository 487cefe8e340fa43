/*
 * Keeps the kingdom's documents and action receipts in one SQLite file over a single connection.
 * The constructor opens the file and creates the tables if need be, and ReadDocuments then yields
 * what is stored. Write saves changed documents together with the receipt of the action that
 * changed them, and FindReceipt looks such a receipt up again. All statements go through Command,
 * which numbers their parameters.
 */
using Microsoft.Data.Sqlite;

namespace Game.LocalServer.Storage;

/// <summary>A stored document. Without JSON it stands for the document's removal.</summary>
internal sealed record DocumentRow(string Kind, Guid Id, string? Json);

/// <summary>What an action answered, kept so that its repetition gets the same answer and has no effect.</summary>
internal sealed record Receipt(Guid Account, Guid Key, string Fingerprint, string Answer, DateTimeOffset At);

/// <summary>The kingdom's SQLite file: a table of documents and a table of receipts.</summary>
internal sealed class Database : IDisposable
{
    /// <summary>
    /// Counted back from the time of the newest receipt, not from the machine's clock.
    /// </summary>
    private static readonly TimeSpan ReceiptLifetime = TimeSpan.FromDays(1);

    private readonly SqliteConnection connection;

    public Database(string path)
    {
        // Without pooling, disposing of the connection really closes the file.
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            connection.Open();
            // With a write-ahead log a commit survives the death of the process without waiting for the disk.
            Execute("""
                PRAGMA journal_mode = WAL;
                PRAGMA synchronous = NORMAL;
                CREATE TABLE IF NOT EXISTS documents (kind TEXT, id TEXT, json TEXT NOT NULL, PRIMARY KEY (kind, id));
                CREATE TABLE IF NOT EXISTS receipts (
                    account TEXT, key TEXT, at INTEGER NOT NULL, fingerprint TEXT NOT NULL, answer TEXT NOT NULL,
                    PRIMARY KEY (account, key));
                CREATE INDEX IF NOT EXISTS receipts_by_age ON receipts (at);
                """);
        }
        catch
        {
            // A constructor that throws leaves the caller no object to dispose of, so the
            // connection is closed here.
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Rows are read as the caller enumerates, and the reader stays open until that ends. Ordering
    /// by rowid gives the order of first insertion; an update keeps a document's place.
    /// </summary>
    public IEnumerable<DocumentRow> ReadDocuments()
    {
        using var command = Command("SELECT kind, id, json FROM documents ORDER BY rowid");
        using var reader = command.ExecuteReader();
        while (reader.Read())
            yield return new DocumentRow(reader.GetString(0), reader.GetGuid(1), reader.GetString(2));
    }

    /// <summary>
    /// Age is not checked here: an old receipt is still found until a later Write clears it. The
    /// caller gets the stored fingerprint and has to compare it.
    /// </summary>
    public Receipt? FindReceipt(Guid account, Guid key)
    {
        using var command = Command("SELECT fingerprint, answer, at FROM receipts WHERE account = $1 AND key = $2", account, key);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        var at = DateTimeOffset.FromUnixTimeSeconds(reader.GetInt64(2));
        return new Receipt(account, key, reader.GetString(0), reader.GetString(1), at);
    }

    /// <summary>Writes the rows and the receipt together or not at all.</summary>
    public void Write(IReadOnlyList<DocumentRow> rows, Receipt? receipt)
    {
        if (rows.Count == 0 && receipt is null)
            return;

        // If anything below throws, the transaction is disposed of without a commit, which rolls
        // everything back.
        using var transaction = connection.BeginTransaction();
        foreach (var (kind, id, json) in rows)
        {
            // Removing a document that was never stored deletes no row and is no error.
            if (json is null)
                Execute("DELETE FROM documents WHERE kind = $1 AND id = $2", kind, id);
            else
                Execute("INSERT INTO documents VALUES ($1, $2, $3) ON CONFLICT DO UPDATE SET json = $3", kind, id, json);
        }

        if (receipt is not null)
        {
            // A receipt dated noon clears those from before noon the previous day; one exactly a
            // day old stays. Old receipts go only when a new one is written.
            Execute("DELETE FROM receipts WHERE at < $1", (receipt.At - ReceiptLifetime).ToUnixTimeSeconds());
            // Unlike documents, a receipt is never overwritten: a second one with the same account
            // and key breaks the primary key, and the whole write fails.
            Execute("INSERT INTO receipts VALUES ($1, $2, $3, $4, $5)",
                receipt.Account, receipt.Key, receipt.At.ToUnixTimeSeconds(), receipt.Fingerprint, receipt.Answer);
        }

        transaction.Commit();
    }

    public void Dispose() => connection.Dispose();

    private void Execute(string sql, params ReadOnlySpan<object> values)
    {
        using var command = Command(sql, values);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// The caller disposes of the command. CreateCommand attaches the connection's open
    /// transaction, so the statements in Write belong to it.
    /// </summary>
    private SqliteCommand Command(string sql, params ReadOnlySpan<object> values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        // Parameters count from 1: the first value is $1. A statement may use one twice, as the
        // upsert does with $3.
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", values[i]);
        return command;
    }
}

namespace Downshaft.Engine.Storage;

/// <summary>
/// The layout of the store: one table in which each key holds either an integer or a string, so that both kinds
/// share one key namespace. A file is recognised as ours by its application id, its schema version and the exact
/// text of the table.
/// </summary>
internal static class PrefsSchema
{
    /// <summary>SQLite application id of a preferences store ("DSPF").</summary>
    public const int ApplicationId = 0x44535046;

    /// <summary>Version of the layout below.</summary>
    public const int Version = 1;

    /// <summary>The one table. Keys compare by their bytes, so they are case-sensitive.</summary>
    public const string TableSql =
        "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, value ANY NOT NULL " +
        "CHECK (typeof(value) IN ('integer', 'text'))) STRICT, WITHOUT ROWID";

    /// <summary>Reads the value of a key, integer or string; no row when the key is missing.</summary>
    public const string GetSql = "SELECT value FROM prefs WHERE key = ?1";

    /// <summary>Writes a value of either kind over whatever the key held.</summary>
    public const string SetSql =
        "INSERT INTO prefs (key, value) VALUES (?1, ?2) ON CONFLICT (key) DO UPDATE SET value = excluded.value";

    /// <summary>Removes every key.</summary>
    public const string DeleteAllSql = "DELETE FROM prefs";

    /// <summary>Folds the write-ahead log into the file as far as no reader or writer is in the way; one row:
    /// busy (1 when another connection was checkpointing), frames in the log, frames folded in.</summary>
    public const string CheckpointSql = "PRAGMA main.wal_checkpoint(PASSIVE)";

    /// <summary>Folds the whole log into the file, waiting (through the busy handler) for writers and readers, so
    /// that the next commit starts the log again from its head; one row as above.</summary>
    public const string FoldAllSql = "PRAGMA main.wal_checkpoint(RESTART)";

    /// <summary>A number that changes when another connection has committed a change to the file.</summary>
    public const string DataVersionSql = "PRAGMA data_version";

    /// <summary>
    /// A commit that changes nothing (it sets the version the file already has). After a checkpoint has folded in
    /// the whole write-ahead log it starts the log again from its head, flushing the log's new header to the disk,
    /// so that the game's next write only appends.
    /// </summary>
    public static readonly string StartLogSql = $"PRAGMA user_version = {Version}";

    /// <summary>
    /// Checks that the database holds the layout, or creates it in an empty database. False when the database holds
    /// something else. An existing store is only read, so that opening it takes no write lock (another process may
    /// be writing it without a pause); only an empty database is created under the write lock, so that two processes
    /// creating the same new file do not both create it.
    /// </summary>
    public static bool EnsureCreated(SqliteDb connection, bool readOnly)
    {
        if (!IsEmpty(connection))
            return Holds(connection);
        if (readOnly)
            return false;
        using var transaction = connection.Begin(deferred: false);
        // Another process may have created the layout while this one waited for the lock.
        if (!IsEmpty(connection))
            return Holds(connection);
        connection.Execute(TableSql);
        connection.Execute($"PRAGMA application_id = {ApplicationId}");
        connection.Execute($"PRAGMA user_version = {Version}");
        transaction.Commit();
        return true;
    }

    private static bool IsEmpty(SqliteDb connection) =>
        connection.ScalarInteger("PRAGMA application_id") == 0
        && connection.ScalarInteger("PRAGMA user_version") == 0
        && connection.ScalarInteger("SELECT count(*) FROM sqlite_schema") == 0;

    private static bool Holds(SqliteDb connection) =>
        connection.ScalarInteger("PRAGMA application_id") == ApplicationId
        && connection.ScalarInteger("PRAGMA user_version") == Version
        && connection.ScalarText("SELECT sql FROM sqlite_schema WHERE type = 'table' AND name = 'prefs'") == TableSql;
}

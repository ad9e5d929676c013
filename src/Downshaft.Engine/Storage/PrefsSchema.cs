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

    /// <summary>Reads an integer value; no row when the key is missing or holds a string.</summary>
    public const string GetIntSql = "SELECT value FROM prefs WHERE key = ?1 AND typeof(value) = 'integer'";

    /// <summary>Reads a string value; no row when the key is missing or holds an integer.</summary>
    public const string GetStringSql = "SELECT value FROM prefs WHERE key = ?1 AND typeof(value) = 'text'";

    /// <summary>Writes a value of either kind over whatever the key held.</summary>
    public const string SetSql =
        "INSERT INTO prefs (key, value) VALUES (?1, ?2) ON CONFLICT (key) DO UPDATE SET value = excluded.value";

    /// <summary>Finds a key of either kind.</summary>
    public const string HasKeySql = "SELECT 1 FROM prefs WHERE key = ?1";

    /// <summary>Removes every key.</summary>
    public const string DeleteAllSql = "DELETE FROM prefs";

    /// <summary>Folds the write-ahead log into the file as far as no reader or writer is in the way; one row:
    /// busy (1 when another connection was checkpointing), frames in the log, frames folded in.</summary>
    public const string CheckpointSql = "PRAGMA main.wal_checkpoint(PASSIVE)";

    /// <summary>
    /// A commit that changes nothing (it sets the version the file already has). After a checkpoint has folded in
    /// the whole write-ahead log it starts the log again from its head, flushing the log's new header to the disk,
    /// so that the game's next write only appends.
    /// </summary>
    public static readonly string StartLogSql = $"PRAGMA user_version = {Version}";

    /// <summary>
    /// Creates the layout in an empty database, or checks that a non-empty one holds it. False when the database
    /// holds something else. Runs under the write lock, so two processes creating the same new file do not both
    /// create it.
    /// </summary>
    public static bool EnsureCreated(SqliteDb connection)
    {
        using var transaction = connection.Begin(deferred: false);
        long applicationId = connection.ScalarInteger("PRAGMA application_id");
        long version = connection.ScalarInteger("PRAGMA user_version");
        long objects = connection.ScalarInteger("SELECT count(*) FROM sqlite_schema");
        if (applicationId == 0 && version == 0 && objects == 0)
        {
            connection.Execute(TableSql);
            connection.Execute($"PRAGMA application_id = {ApplicationId}");
            connection.Execute($"PRAGMA user_version = {Version}");
            transaction.Commit();
            return true;
        }

        string? table = connection.ScalarText("SELECT sql FROM sqlite_schema WHERE type = 'table' AND name = 'prefs'");
        return applicationId == ApplicationId && version == Version && table == TableSql;
    }
}

using SQLitePCL;

namespace Downshaft.Engine.Storage;

/// <summary>
/// One open connection to a SQLite database, through SQLite's own calls: the store needs a handful of statements,
/// run on one thread each, and none of a data layer's commands, readers and connection strings (about 9 MB of a
/// process's memory once loaded and compiled).
/// </summary>
internal sealed class SqliteDb : IDisposable
{
    static SqliteDb() => Batteries_V2.Init();

    private SqliteDb(sqlite3 handle) => Handle = handle;

    /// <summary>SQLite's handle of the connection, for statements prepared on it.</summary>
    public sqlite3 Handle { get; }

    /// <summary>Opens, or creates, the database at <paramref name="path"/> for reading and writing. SQLite opens a
    /// file that the system will not let it write for reading only; <see cref="IsReadOnly"/> then says so.</summary>
    public static SqliteDb Open(string path) => Open(path, raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE);

    /// <summary>Opens the database named by a <c>file:</c> address (such as one with <c>mode=ro</c>) for reading only.</summary>
    public static SqliteDb OpenReadOnly(string uri) => Open(uri, raw.SQLITE_OPEN_READONLY | raw.SQLITE_OPEN_URI);

    /// <summary>True when the connection cannot write the file.</summary>
    public bool IsReadOnly => raw.sqlite3_db_readonly(Handle, "main") == 1;

    /// <summary>How long a statement waits for another connection's lock before it fails with SQLITE_BUSY.</summary>
    public void SetBusyTimeout(TimeSpan timeout) =>
        SqliteError.Check(raw.sqlite3_busy_timeout(Handle, (int)timeout.TotalMilliseconds), Handle);

    private static SqliteDb Open(string name, int flags)
    {
        int rc = raw.sqlite3_open_v2(name, out sqlite3 handle, flags, null);
        if (rc != raw.SQLITE_OK)
        {
            var error = SqliteError.For(rc, handle);
            handle.Dispose();
            throw error;
        }
        return new SqliteDb(handle);
    }

    /// <summary>Runs statements that return nothing.</summary>
    public void Execute(string sql) => SqliteError.Check(raw.sqlite3_exec(Handle, sql), Handle);

    /// <summary>Column 0 of the first row of <paramref name="sql"/> as an integer; 0 when there is no row.</summary>
    public long ScalarInteger(string sql) => Scalar(sql, static s => raw.sqlite3_column_int64(s, 0), 0L);

    /// <summary>Column 0 of the first row of <paramref name="sql"/> as text; null when there is no row or it is null.</summary>
    public string? ScalarText(string sql) => Scalar(sql, static s => raw.sqlite3_column_text(s, 0).utf8_to_string(), null);

    /// <summary>Begins a transaction, rolled back when it is disposed without <see cref="Transaction.Commit"/>.
    /// A deferred one takes the write lock at its first write; an immediate one at once.</summary>
    public Transaction Begin(bool deferred)
    {
        Execute(deferred ? "BEGIN DEFERRED" : "BEGIN IMMEDIATE");
        return new Transaction(this);
    }

    /// <summary>Closes the connection.</summary>
    public void Dispose() => Handle.Dispose();

    private T Scalar<T>(string sql, Func<sqlite3_stmt, T> column, T none)
    {
        SqliteError.Check(raw.sqlite3_prepare_v2(Handle, sql, out sqlite3_stmt statement), Handle);
        using (statement)
        {
            int rc = raw.sqlite3_step(statement);
            if (rc == raw.SQLITE_ROW)
                return column(statement);
            if (rc != raw.SQLITE_DONE)
                throw SqliteError.For(rc, Handle);
            return none;
        }
    }

    /// <summary>An open transaction of a <see cref="SqliteDb"/>.</summary>
    public sealed class Transaction(SqliteDb db) : IDisposable
    {
        private bool _ended;

        /// <summary>Commits what the transaction wrote.</summary>
        public void Commit()
        {
            db.Execute("COMMIT");
            _ended = true;
        }

        /// <summary>Rolls back what was not committed. SQLite may have rolled back already (on some errors it does).</summary>
        public void Dispose()
        {
            if (_ended)
                return;
            _ended = true;
            if (raw.sqlite3_get_autocommit(db.Handle) == 0)
                db.Execute("ROLLBACK");
        }
    }
}

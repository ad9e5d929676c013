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

    /// <summary>The file's full name; empty for a database kept in memory.</summary>
    public string FileName => raw.sqlite3_db_filename(Handle, "main").utf8_to_string() ?? "";

    /// <summary>Opens, or creates, the database at <paramref name="path"/> (or <c>:memory:</c>) for reading and writing.</summary>
    public static SqliteDb Open(string path)
    {
        int rc = raw.sqlite3_open_v2(path, out sqlite3 handle, raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE, null);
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

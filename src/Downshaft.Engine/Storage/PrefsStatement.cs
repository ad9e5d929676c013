using System.Text;
using SQLitePCL;

namespace Downshaft.Engine.Storage;

/// <summary>
/// One prepared statement of the store, run straight on SQLite's handle so that a read allocates nothing: the key
/// is encoded into a reused buffer and the result is read from the statement in place. Parameter 1 is the key,
/// parameter 2 the value.
/// </summary>
internal sealed class PrefsStatement : IDisposable
{
    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _stmt;
    private byte[] _keyBytes = new byte[64];

    /// <summary>Prepares <paramref name="sql"/> on the connection for repeated use.</summary>
    public PrefsStatement(SqliteDb connection, string sql)
    {
        _db = connection.Handle;
        int rc = raw.sqlite3_prepare_v3(_db, sql, raw.SQLITE_PREPARE_PERSISTENT, out _stmt, out _);
        SqliteError.Check(rc, _db);
    }

    /// <summary>Binds the key (parameter 1).</summary>
    public void BindKey(string key)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(key.Length);
        if (needed > _keyBytes.Length)
            _keyBytes = new byte[needed];
        int length = Encoding.UTF8.GetBytes(key, _keyBytes);
        Check(raw.sqlite3_bind_text(_stmt, 1, _keyBytes.AsSpan(0, length)));
    }

    /// <summary>Binds an integer value (parameter 2).</summary>
    public void BindValue(int value) => Check(raw.sqlite3_bind_int(_stmt, 2, value));

    /// <summary>Binds a string value (parameter 2).</summary>
    public void BindValue(string value) => Check(raw.sqlite3_bind_text(_stmt, 2, value));

    /// <summary>Binds a value of either kind (parameter 2).</summary>
    public void BindValue(PrefsValue value)
    {
        if (value.Text is { } text)
            BindValue(text);
        else
            BindValue(value.Number);
    }

    /// <summary>Runs the statement to its first row; true when there is one. The statement stays bound until <see cref="Reset"/>.</summary>
    public bool Step()
    {
        int rc = raw.sqlite3_step(_stmt);
        if (rc == raw.SQLITE_ROW)
            return true;
        if (rc == raw.SQLITE_DONE)
            return false;
        Check(rc);
        return false;
    }

    /// <summary>Column 0 of the current row as an integer.</summary>
    public int IntColumn() => IntColumn(0);

    /// <summary>A column of the current row as an integer.</summary>
    public int IntColumn(int column) => raw.sqlite3_column_int(_stmt, column);

    /// <summary>Column 0 of the current row as a string.</summary>
    public string TextColumn() => Encoding.UTF8.GetString(raw.sqlite3_column_blob(_stmt, 0));

    /// <summary>Column 0 of the current row as a stored value: an integer, or else a string.</summary>
    public PrefsValue ValueColumn() =>
        raw.sqlite3_column_type(_stmt, 0) == raw.SQLITE_INTEGER ? PrefsValue.Of(IntColumn()) : PrefsValue.Of(TextColumn());

    /// <summary>Column 0 of the current row as a 64-bit integer.</summary>
    public long LongColumn() => raw.sqlite3_column_int64(_stmt, 0);

    /// <summary>Readies the statement for its next run and releases what the last run held (its read snapshot).</summary>
    public void Reset()
    {
        raw.sqlite3_reset(_stmt);
        raw.sqlite3_clear_bindings(_stmt);
    }

    /// <summary>Finalizes the statement.</summary>
    public void Dispose() => _stmt.Dispose();

    private void Check(int rc) => SqliteError.Check(rc, _db);
}

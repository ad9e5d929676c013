using SQLitePCL;

namespace Downshaft.Engine.Storage;

/// <summary>A call into SQLite that failed; its message reads "SQLite Error 14: 'unable to open database file'.".</summary>
internal sealed class SqliteError : Exception
{
    private SqliteError(int resultCode, string message)
        : base($"SQLite Error {resultCode}: '{message}'.")
    {
        ResultCode = resultCode;
    }

    /// <summary>SQLite's primary result code, such as <c>SQLITE_CORRUPT</c>.</summary>
    public int ResultCode { get; }

    /// <summary>Throws for a result code other than <c>SQLITE_OK</c>, with the connection's own account of it
    /// (or the code's general one when there is no connection).</summary>
    public static void Check(int resultCode, sqlite3? db)
    {
        if (resultCode != raw.SQLITE_OK)
            throw For(resultCode, db);
    }

    /// <summary>The error for a result code other than <c>SQLITE_OK</c>.</summary>
    public static SqliteError For(int resultCode, sqlite3? db)
    {
        string message = db is null || db.IsInvalid
            ? raw.sqlite3_errstr(resultCode).utf8_to_string()
            : raw.sqlite3_errmsg(db).utf8_to_string();
        return new SqliteError(resultCode, message);
    }
}

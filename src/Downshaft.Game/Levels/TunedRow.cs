namespace Downshaft.Game.Levels;

/// <summary>
/// One row of a table of values chosen by the stored level number: the row whose <see cref="Level"/> equals the
/// stored level, or else the row without a level, which holds the values of every other level. A hand-built level
/// has a single row; the endless scene lists the later levels that have their own values and the default.
/// </summary>
public abstract class TunedRow
{
    /// <summary>The stored level these values are for; null for every level without a row of its own.</summary>
    public int? Level { get; set; }

    /// <summary>The row for a stored level: its own, else the default row; null when the table has neither.</summary>
    public static T? For<T>(IReadOnlyList<T> rows, int level) where T : TunedRow
    {
        T? fallback = null;
        foreach (var row in rows)
        {
            if (row.Level == level)
                return row;
            if (row.Level is null)
                fallback ??= row;
        }
        return fallback;
    }
}

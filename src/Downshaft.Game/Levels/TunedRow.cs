namespace Downshaft.Game.Levels;

/// <summary>
/// One row of a table of values chosen by which of its scene's levels is played: the row whose
/// <see cref="SceneLevel"/> is that level, or else the row without one, which holds the values of every other level.
/// Rows count from the scene's first level (<see cref="LevelMap.SceneLevel"/>), so a level added before the endless
/// scene leaves its rows as they are. A hand-built level has a single row; the endless scene lists the levels that
/// have their own values and the default.
/// </summary>
public abstract class TunedRow
{
    /// <summary>Which of the scene's levels these values are for, 1 for the first it plays; null for every level
    /// without a row of its own.</summary>
    public int? SceneLevel { get; set; }

    /// <summary>The row for one of the scene's levels (1 for its first): its own, else the default row; null when the
    /// table has neither.</summary>
    public static T? For<T>(IReadOnlyList<T> rows, int sceneLevel) where T : TunedRow
    {
        T? fallback = null;
        foreach (var row in rows)
        {
            if (row.SceneLevel == sceneLevel)
                return row;
            if (row.SceneLevel is null)
                fallback ??= row;
        }
        return fallback;
    }
}

/*
 * Reports problems in the spawner's pace and enemy tables and in the boss's tuning table. Run
 * hands each table to Check with its own value test and rule text. Check then makes four separate
 * passes over the rows, for coverage, duplicates, levels out of reach and bad values, so one row
 * can be reported by more than one pass.
 */
namespace Downshaft.Game.Levels.Validation;

/// <summary>
/// The tables chosen by the scene's level (spawn pace, enemy fire and dodge, boss values): rows counted from the
/// scene's first level, a row for every level the scene plays, at most one per level, with usable values.
/// </summary>
internal static class TuningChecks
{
    public static void Run(LevelLayout layout, ProblemLog log)
    {
        var s = layout.Spawner;
        Check(layout, "spawner pace", s.Pace, p => p.MakeEnemy1 > 0 && p.MakeEnemy2 > 0 && p.MakeEnemy3 > 0, "waits must be positive", log);
        Check(layout, "enemy values", s.Enemies, e => e.FireAgain > 0 && e.BulletPlayer >= 1, "_fireAgain must be positive and _bulletPlayer at least 1", log);
        Check(layout, "boss values", layout.Boss.Tuning,
            b => b.DelayFire > 0 && b.DetectBullet is >= 0 and <= 100 && b.AddHealth > 0,
            "delayFire and _addHealth must be positive and detectBullet a percentage", log);
    }

    private static void Check<T>(LevelLayout layout, string table, List<T> rows, Func<T, bool> valid, string rule, ProblemLog log) where T : TunedRow
    {
        int first = LevelMap.FirstLevelOf(layout.Name);
        bool endless = LevelMap.IsEndless(layout.Name);
        // An endless scene needs a default row, one whose SceneLevel is null, because its levels
        // have no upper bound; other scenes only need a lookup for scene level 1 to succeed.
        if (endless ? !rows.Any(r => r.SceneLevel is null) : TunedRow.For(rows, 1) is null)
            log.Level($"the {table} have no row for {(endless ? "the levels without a row of their own" : $"level {first}")}");
        // GroupBy gathers null keys into one group, so repeated default rows are caught here too.
        foreach (var level in rows.GroupBy(r => r.SceneLevel).Where(g => g.Count() > 1).Select(g => g.Key))
            log.Level($"the {table} have {(level is null ? "more than one default row" : $"more than one row for sceneLevel {level}")}");
        foreach (var row in rows.Where(r => r.SceneLevel is { } n && (n < 1 || (!endless && n > 1))))
            log.Level($"the {table} have a row for sceneLevel {row.SceneLevel}, which this scene does not play (it plays {(endless ? $"sceneLevel 1 = level {first} and on" : $"sceneLevel 1 = level {first} only")})");
        // Scene levels count from 1, hence the minus one: with first = 5, sceneLevel 3 is reported
        // as level 7.
        foreach (var row in rows.Where(r => !valid(r)))
            log.Level($"the {table} {(row.SceneLevel is { } n ? $"of sceneLevel {n} (level {first + n - 1})" : "by default")}: {rule}");
    }
}

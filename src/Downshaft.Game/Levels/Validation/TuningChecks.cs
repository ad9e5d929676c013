namespace Downshaft.Game.Levels.Validation;

/// <summary>
/// The tables chosen by the stored level (spawn pace, enemy fire and dodge, boss values): a row for every level
/// the scene plays, at most one per level, with usable values.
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
        bool endless = LevelMap.Scenes[^1] == layout.Name;
        if (endless ? !rows.Any(r => r.Level is null) : TunedRow.For(rows, first) is null)
            log.Level($"the {table} have no row for {(endless ? "the levels without a row of their own" : $"level {first}")}");
        foreach (var level in rows.GroupBy(r => r.Level).Where(g => g.Count() > 1).Select(g => g.Key))
            log.Level($"the {table} have {(level is null ? "more than one default row" : $"more than one row for level {level}")}");
        foreach (var row in rows.Where(r => r.Level is { } l && !LevelMap.Plays(layout.Name, l)))
            log.Level($"the {table} have a row for level {row.Level}, which this scene does not play");
        foreach (var row in rows.Where(r => !valid(r)))
            log.Level($"the {table} {(row.Level is { } l ? $"of level {l}" : "by default")}: {rule}");
    }
}

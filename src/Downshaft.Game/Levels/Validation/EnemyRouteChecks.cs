using static Downshaft.Game.Levels.Validation.LayoutGeometry;

namespace Downshaft.Game.Levels.Validation;

/// <summary>
/// The spots and stairway ends the enemy routes send enemies to: each stands on ground, and an enemy coming
/// out of any usable door of its half walks there without crossing a shaft.
/// </summary>
internal static class EnemyRouteChecks
{
    public static void Run(LayoutGeometry g, ProblemLog log)
    {
        for (var f = 1; f <= g.EndFloor; f++)
        {
            var routes = EnemyRoutes.For(LevelMap.FirstLevelOf(g.Layout.Name), f);
            foreach (var spot in routes.Left.Concat(routes.Right).Distinct().Where(x => !g.OnGround(f, x)))
                log.At(f, $"the enemy spot x {Num(spot)} is not on ground");
            foreach (var half in new[] { "Left", "Right" })
                CheckHalf(g, f, half, routes, log);
        }
    }

    private static void CheckHalf(LayoutGeometry g, int f, string half, FloorRoutes routes, ProblemLog log)
    {
        var targets = routes.SpotsFor(half).Select(x => (X: x, What: $"spot x {Num(x)}")).ToList();
        foreach (var step in routes.Stairs)
            if (step.SideFor(half) is { } side && EntryOf(g, f, step, side) is { } x)
                targets.Add((x, $"the {side} stairway of floor {step.StairFloor} ({step})"));
        var doors = g.Layout.Floors[f].Doors.Where(d => d.Kind == DoorKind.Enemy && d.Half == half && d.Usable);
        foreach (var door in doors)
            foreach (var target in targets.Where(t => !g.OneStretch(f, door.X, t.X)))
                log.At(f, $"an enemy from the {half.ToLowerInvariant()} door at x {Num(door.X)} cannot walk to {target.What} without crossing a shaft");
    }

    /// <summary>Where an enemy on floor f steps onto the stairway: its upper end going down, its lower end going up.</summary>
    private static float? EntryOf(LayoutGeometry g, int f, StairRef step, string side)
    {
        if (step.StairFloor >= g.EndFloor || (step.Down ? step.StairFloor != f : step.StairFloor != f - 1))
            return null;
        var stair = g.Layout.Floors[step.StairFloor].Stairs.FirstOrDefault(s => s.Side == side);
        var path = step.Down ? stair?.PosUpEnemy : stair?.PosDownEnemy;
        return path is { Count: > 0 } ? path[0].X : null;
    }
}

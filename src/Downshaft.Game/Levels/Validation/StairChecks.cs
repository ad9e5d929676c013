/*
 * Compares each stairway with the heights and ground of the two floors it joins, then works the
 * other way round, from the steps in the navigation table to the stairways they need. CheckStair
 * settles the side and the floor first and returns early on a bad one, because the height lookup,
 * the path tests and CheckOpening build on them. Findings go to the log, and a stairway with
 * several problems gets a message for each.
 */
using System.Numerics;
using static Downshaft.Game.Levels.Validation.LayoutGeometry;

namespace Downshaft.Game.Levels.Validation;

/// <summary>Stairways: their ends, facing and four paths, and every stairway the navigation table names.</summary>
internal static class StairChecks
{
    public static void Run(LayoutGeometry g, ProblemLog log)
    {
        foreach (var floor in g.Layout.Floors)
        {
            foreach (var side in floor.Stairs.GroupBy(s => s.Side).Where(s => s.Count() > 1))
                log.At(floor.Number, $"has {side.Count()} {side.Key} stairways; a floor has one per side");
            foreach (var stair in floor.Stairs)
                CheckStair(g, floor.Number, stair, log);
        }
        CheckNamed(g, log);
    }

    private static void CheckStair(LayoutGeometry g, int n, StairwayLayout s, ProblemLog log)
    {
        var name = $"{s.Side} stairway";
        if (s.Side != Sides.Left && s.Side != Sides.Right)
        {
            log.At(n, $"stairway side \"{s.Side}\" must be \"Left\" or \"Right\"");
            return;
        }
        if (n >= g.EndFloor)
        {
            log.At(n, $"the {name} would lead below floor {g.EndFloor} to the exit level");
            return;
        }
        // Index n + 1 exists because the test above has turned endFloor away.
        var (top, bottom) = (g.Heights[n], g.Heights[n + 1]);
        var (upper, lower) = (s.UpperTrigger, s.LowerTrigger);
        var run = lower.X - upper.X;
        // A flight from x 3 down to x 6 has a run of 3 and so needs "Left"; one from 6 down to 3
        // needs "Right".
        var dir = run > 0 ? Sides.Left : Sides.Right;
        if (MathF.Abs(run) < 1f)
            log.At(n, $"the {name} has a run of {Num(run)}; a flight needs at least 1");
        else if (s.Dir != dir)
            log.At(n, $"the {name} descends towards {(run > 0 ? "larger" : "smaller")} x, so its _Dir is \"{dir}\" (the agent faces the way down)");
        // The full width of the trigger has to rest on ground, not just the default foot margin.
        var margin = g.Layout.Dimensions.StairTriggerWidth / 2;
        if (MathF.Abs(upper.Y - top) > HeightTolerance || !g.OnGround(n, upper.X, margin))
            log.At(n, $"the {name}'s upper end must stand on this floor's ground");
        if (MathF.Abs(lower.Y - bottom) > HeightTolerance || !g.OnGround(n + 1, lower.X, margin))
            log.At(n, $"the {name}'s lower end must stand on the ground of floor {n + 1}");
        // Each point is named for the walk that starts there: down is at the upper end, up at the
        // foot. The posUP lists therefore run from the top to the foot, and the posDown lists
        // back.
        var down = new Vector3(upper.X, top, -4);
        var up = new Vector3(lower.X, bottom, -4);
        CheckPath(n, name, "posUP", s.PosUp, down, up, s.Side, log);
        CheckPath(n, name, "posDown", s.PosDown, up, down, s.Side, log);
        CheckPath(n, name, "posUPEnemy", s.PosUpEnemy, down, up, s.Side, log);
        CheckPath(n, name, "posDownEnemy", s.PosDownEnemy, up, down, s.Side, log);
        CheckOpening(g, n, name, upper.X, lower.X, log);
    }

    private static void CheckOpening(LayoutGeometry g, int n, string name, float upper, float lower, ProblemLog log)
    {
        // Stairways of floor n - 1 end on this floor, so their flights stand in the storey where
        // this one begins.
        var arriving = n > 0 ? g.Layout.Floors[n - 1].Stairs : [];
        // With an arriving flight between x 3 and 6, an upper trigger between 2.7 and 6.3 is
        // reported.
        if (arriving.Any(a => MathF.Min(a.UpperTrigger.X, a.LowerTrigger.X) - 0.3f < upper && upper < MathF.Max(a.UpperTrigger.X, a.LowerTrigger.X) + 0.3f))
            log.At(n, $"the top of the {name} opens into the flight of the stairway arriving from floor {n - 1}");
        // The flight and the trigger at its foot keep out of every shaft drawn through the storey it descends into,
        // the pit below a shaft's last stop included: a walker on it would pass through the car's way, and one
        // arriving would stand between the shaft's rails.
        var margin = g.Layout.Dimensions.StairTriggerWidth / 2;
        // Only the foot is widened: upper 3, lower 6 and a trigger 1 wide give 3 to 6.5.
        var (from, to) = (MathF.Min(upper, lower - margin), MathF.Max(upper, lower + margin));
        foreach (var (index, span) in g.Spans())
            if (n + 1 >= span.TopLevel && n + 1 <= g.DrawnBottom(index) && span.Hole.Overlaps(from, to))
                log.At(n, $"the {name} runs through the shaft of elevator {index}");
    }

    private static void CheckPath(int n, string name, string list, List<Vector3> path, Vector3 from, Vector3 to, string side, ProblemLog log)
    {
        // Any other count ends the check, since the tests below index points 0 to 3.
        if (path.Count != 4)
        {
            log.At(n, $"the {name}'s {list} has {path.Count} points; it needs 4");
            return;
        }
        if (!Near(path[0], from) || !Near(path[3], to))
            log.At(n, $"the {name}'s {list} must start at one end and finish at the other, in front of the wall (z -4)");
        if (path[1].Z != 1 || path[2].Z != 1)
            log.At(n, $"the {name}'s {list} points 1 and 2 lie on the stairs behind the wall (z 1)");
        for (var i = 1; i < 4; i++)
            if (path[i].X == path[i - 1].X)
                log.At(n, $"the {name}'s {list} points {i - 1} and {i} share x {Num(path[i].X)}; a walker arrives by x and would skip the move");
        // A point at x 0 belongs to neither half and is reported too.
        if (path.Any(p => side == Sides.Left ? p.X >= 0 : p.X <= 0))
            log.At(n, $"the {name}'s {list} leaves the {side.ToLowerInvariant()} half, so an enemy on it would switch stairways");
    }

    /// <summary>
    /// Both x and y may be off by the height tolerance of 0.05, but z has to match exactly.
    /// </summary>
    private static bool Near(Vector3 p, Vector3 q) =>
        MathF.Abs(p.X - q.X) <= HeightTolerance && MathF.Abs(p.Y - q.Y) <= HeightTolerance && p.Z == q.Z;

    private static void CheckNamed(LayoutGeometry g, ProblemLog log)
    {
        // A missing stairway is logged once, for the first floor found to use it.
        var reported = new HashSet<(int, string)>();
        for (var f = 1; f <= g.EndFloor; f++)
            foreach (var half in new[] { Sides.Left, Sides.Right })
                foreach (var (down, step) in g.NavigationCells(f).SelectMany(c => c.StepsFor(half)))
                {
                    if (step.SideFor(half) is not { } side)
                        continue;
                    int stairFloor = step.FloorIndex + 1;
                    // The range is tested before Floors is indexed, and endFloor is left out
                    // because no stairway may lead down from it.
                    var exists = stairFloor >= 0 && stairFloor < g.EndFloor && g.Layout.Floors[stairFloor].Stairs.Any(s => s.Side == side);
                    if (!exists && reported.Add((stairFloor, side)))
                        log.At(stairFloor, $"has no {side} stairway, but the enemies of floor {f} take it ({StepText(down, step)})");
                }
    }
}

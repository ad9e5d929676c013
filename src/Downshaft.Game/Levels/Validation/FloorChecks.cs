/*
 * Tests slabs, floor contents and the player and boss values against the shared LayoutGeometry,
 * and writes each failure to the ProblemLog without stopping at the first. Run takes the ground
 * first, from the roof down to the exit level, then what stands on each listed floor, then the
 * values that belong to the whole level. The checks only read the geometry and hand nothing to
 * each other, so a new one just needs a call from Run.
 */
using static Downshaft.Game.Levels.Validation.LayoutGeometry;

namespace Downshaft.Game.Levels.Validation;

/// <summary>Per floor: its slab, end walls, lamps, dynamite, the respawn points, and the boss's floor.</summary>
internal static class FloorChecks
{
    public static void Run(LayoutGeometry g, ProblemLog log)
    {
        // The roof may end short of the full width; floors and the exit level may not.
        CheckGround(g, Roof, spansWidth: false, log);
        for (var n = 0; n <= g.ExitLevel; n++)
            CheckGround(g, n, spansWidth: true, log);
        foreach (var floor in g.Layout.Floors)
        {
            CheckWalls(g, floor, log);
            CheckLights(floor, log);
            CheckDynamite(g, floor, log);
            foreach (var x in FallRespawnXs.For(floor.Number).Where(x => !g.OnGround(floor.Number, x)))
                log.At(floor.Number, $"the fall respawn point x {Num(x)} is not on ground");
        }
        CheckPlayer(g, log);
        CheckBoss(g, log);
    }

    private static void CheckGround(LayoutGeometry g, int level, bool spansWidth, ProblemLog log)
    {
        var ground = g.GroundOf(level);
        for (var i = 0; i < ground.Count; i++)
        {
            if (ground[i].From >= ground[i].To)
                log.At(level, $"ground range {Num(ground[i].From)} to {Num(ground[i].To)} is empty");
            // Ranges that only touch pass. The tests below read the first, last and neighbouring
            // entries and so rely on this order.
            if (i > 0 && ground[i].From < ground[i - 1].To)
                log.At(level, "ground ranges must be listed from left to right without overlapping");
        }
        if (ground.Count == 0)
        {
            log.At(level, "has no ground");
            return;
        }
        if (spansWidth && (ground[0].From > -HalfWidth || ground[^1].To < HalfWidth))
            log.At(level, $"ground must span the whole width, x {Num(-HalfWidth)} to {Num(HalfWidth)}");
        var holes = g.HolesIn(level).Select(s => s.Span.Hole).OrderBy(h => h.From).ToList();
        for (var i = 1; i < ground.Count; i++)
        {
            var (from, to) = (ground[i - 1].To, ground[i].From);
            if (to - from > 0.01f && !Covered(from, to, holes))
                log.At(level, $"the hole in the slab from x {Num(from)} to {Num(to)} is no elevator shaft");
        }
    }

    /// <summary>
    /// Walks holes sorted by their left edge and moves reach to the right as long as the next hole
    /// starts at most 0.01 beyond it. For a gap from 2 to 5 with holes 2 to 3.5 and 3.5 to 5, reach
    /// goes 2, 3.5, 5 and the gap is covered; without the second hole it stays at 3.5 and the gap
    /// is not.
    /// </summary>
    private static bool Covered(float from, float to, List<XRange> holes)
    {
        var reach = from;
        // The filter runs lazily and reads reach as the loop raises it; turning it into a list
        // first would lose holes that only connect through an earlier one.
        foreach (var h in holes.Where(h => h.From <= reach + 0.01f && h.To > reach))
            reach = h.To;
        return reach >= to - 0.01f;
    }

    private static void CheckWalls(LayoutGeometry g, FloorLayout floor, ProblemLog log)
    {
        // Accepts a centre from -10 to -9 here, and from 9 to 10 on the right.
        var closedLeft = floor.BulletWalls.Any(x => x >= -HalfWidth - 0.5f && x <= -HalfWidth + 0.5f);
        var closedRight = floor.BulletWalls.Any(x => x >= HalfWidth - 0.5f && x <= HalfWidth + 0.5f);
        if (!closedLeft || !closedRight)
            log.At(floor.Number, "needs a WallBullet box at each end (centre within 0.5 of x ±9.5)");
        if (g.Layout.Dimensions.BulletWallWidth > 1f)
            log.Level("bulletWallWidth wider than 1 would cover the floor's ends");
    }

    private static void CheckLights(FloorLayout floor, ProblemLog log)
    {
        foreach (var side in new[] { Sides.Left, Sides.Right })
        {
            var lamps = floor.Lights.Where(l => l.Side == side).ToList();
            if (lamps.Count != 1)
                log.At(floor.Number, $"needs exactly one {side} ceiling lamp, has {lamps.Count}");
            // A lamp at x 0 counts as being in neither half.
            foreach (var lamp in lamps.Where(l => (side == Sides.Left ? l.X >= 0 : l.X <= 0) || MathF.Abs(l.X) > HalfWidth))
                log.At(floor.Number, $"the {side} lamp at x {Num(lamp.X)} is not in the {side.ToLowerInvariant()} half");
        }
        // Lamps with another side are in neither pass above, so they are caught here.
        foreach (var lamp in floor.Lights.Where(l => l.Side != Sides.Left && l.Side != Sides.Right))
            log.At(floor.Number, $"lamp side \"{lamp.Side}\" must be \"Left\" or \"Right\"");
    }

    private static void CheckDynamite(LayoutGeometry g, FloorLayout floor, ProblemLog log)
    {
        if (floor.Dynamite.Count == 0)
            return;
        // With endFloor 14 this leaves floors 1 to 13, less the boss floor.
        if (floor.Number < 1 || floor.Number >= g.EndFloor || floor.Number == g.Layout.Boss.EndLevel)
            log.At(floor.Number, "dynamite belongs on a floor between floor 1 and the floor above endFloor, and not on the boss floor");
        foreach (var x in floor.Dynamite.Where(x => !g.OnGround(floor.Number, x)))
            log.At(floor.Number, $"the dynamite at x {Num(x)} does not stand on ground");
    }

    private static void CheckPlayer(LayoutGeometry g, ProblemLog log)
    {
        var xs = g.Layout.Player.PosXFloor;
        if (xs.Count < g.EndFloor + 1)
            log.Level($"posXFloor has {xs.Count} entries; floors 0 to {g.EndFloor} need {g.EndFloor + 1}");
        // A list that is too short has been reported already; the smaller count keeps the index
        // inside it, and surplus entries are ignored.
        for (var n = 0; n < Math.Min(xs.Count, g.EndFloor + 1); n++)
            if (!g.OnGround(n, xs[n]))
                log.At(n, $"posXFloor x {Num(xs[n])} is not on ground");
    }

    private static void CheckBoss(LayoutGeometry g, ProblemLog log)
    {
        var boss = g.Layout.Boss.EndLevel;
        if (g.Layout.Player.DieBoss)
            log.Level("dieBoss is preset true, but the level has a boss");
        // StructureChecks reports a boss floor out of range yet can still call the layout usable,
        // so such a floor is passed over here.
        if (boss < 1 || boss > g.EndFloor)
            return;
        foreach (var post in new[] { -7f, 7f })
            if (!g.OneStretch(boss, post - 0.4f, post + 0.4f) || !g.OneStretch(boss, post, MathF.CopySign(HalfWidth - 0.3f, post)))
                log.At(boss, $"the boss's walk in from the {(post < 0 ? "left" : "right")} edge to x {Num(post)} crosses a shaft");
    }
}

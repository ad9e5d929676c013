/*
 * Tests where a layout's doors stand and what each kind needs to work, logging every broken rule
 * it finds instead of stopping at the first. Run walks the floors: a door gets the ground check,
 * then the check for its kind, and once a floor's doors are done its enemy doors are judged as
 * lists per half. The marked doors are counted last, because their number and spread concern the
 * whole level. Nothing is stored between calls; ground and heights come from LayoutGeometry, by
 * floor number.
 */
using System.Numerics;
using static Downshaft.Game.Levels.Validation.LayoutGeometry;

namespace Downshaft.Game.Levels.Validation;

/// <summary>Doors: where they stand, the marked doors' walk points, and the enemy door lists of every floor.</summary>
internal static class DoorChecks
{
    /// <summary>Floors numbered up to this count usable doors among a side's first three entries only.</summary>
    private const int FirstThreeRuleFloor = 10;

    public static void Run(LayoutGeometry g, ProblemLog log)
    {
        foreach (var floor in g.Layout.Floors)
        {
            foreach (var door in floor.Doors)
            {
                // A door that is neither Marked nor Enemy gets this check alone.
                CheckPlace(g, floor, door, log);
                if (door.Kind == DoorKind.Marked)
                    CheckMarked(g, floor.Number, door, log);
                else if (door.Kind == DoorKind.Enemy)
                    CheckEnemy(g, floor.Number, door, log);
            }
            CheckEnemyLists(floor, log);
        }
        CheckMarkedCount(g, log);
    }

    /// <summary>
    /// The full door width must lie on one unbroken stretch of ground, so a door 1.2 wide at x 3
    /// needs ground from 2.4 to 3.6 without a gap.
    /// </summary>
    private static void CheckPlace(LayoutGeometry g, FloorLayout floor, DoorLayout door, ProblemLog log)
    {
        var n = floor.Number;
        var half = g.Layout.Dimensions.DoorWidth / 2;
        var (from, to) = (door.X - half, door.X + half);
        var what = $"{door.Kind.ToString().ToLowerInvariant()} door at x {Num(door.X)}";
        if (!g.OneStretch(n, from, to))
            log.At(n, $"the {what} does not stand on ground");
    }

    private static void CheckMarked(LayoutGeometry g, int n, DoorLayout door, ProblemLog log)
    {
        var where = $"marked door at x {Num(door.X)}";
        if (door.Dir != Sides.Left && door.Dir != Sides.Right)
            log.At(n, $"the {where} needs _Dir \"Left\" or \"Right\"");
        // The remaining checks read both points, so a door lacking either one is reported once and
        // left.
        if (door.PosOn is not { } on || door.PosLeft is not { } front)
        {
            log.At(n, $"the {where} needs posOn and posLeft");
            return;
        }
        var y = g.Heights[n];
        if (MathF.Abs(on.X - door.X) > g.Layout.Dimensions.DoorWidth / 2 || !AtHeight(on, y) || on.Z != 2)
            log.At(n, $"the {where}: posOn must lie in the doorway on the standing surface at z 2");
        if (!AtHeight(front, y) || front.Z != -4 || !g.OnGround(n, front.X))
            log.At(n, $"the {where}: posLeft must stand on ground in front of the door (z -4)");
        // Distance from posOn to posLeft, counted positive in the direction the agent comes out.
        // With posOn at x 2 and posLeft at x 2.5, "Left" gives 0.5 and passes, while "Right" gives
        // -0.5 and is reported. A _Dir that is neither value is measured as "Right", so it can
        // earn this message besides the one above.
        var outward = door.Dir == Sides.Left ? front.X - on.X : on.X - front.X;
        if (outward < 0.3f || outward > 1.5f)
            log.At(n, $"the {where}: with _Dir \"{door.Dir}\" the agent comes out facing {(door.Dir == Sides.Left ? "right" : "left")}, so posLeft lies 0.3 to 1.5 that way from posOn");
    }

    private static bool AtHeight(Vector3 p, float y) => MathF.Abs(p.Y - y) <= HeightTolerance;

    private static void CheckEnemy(LayoutGeometry g, int n, DoorLayout door, ProblemLog log)
    {
        var where = $"enemy door at x {Num(door.X)}";
        if (door.Half != Sides.Left && door.Half != Sides.Right)
        {
            log.At(n, $"the {where} needs half \"Left\" or \"Right\"");
            return;
        }
        // A door at exactly x 0 belongs to neither half and is reported whichever one it names.
        if (door.Half == Sides.Left ? door.X >= 0 : door.X <= 0)
            log.At(n, $"the {where} is listed in the {door.Half} half but stands in the other");
        // The enemy lands 0.5 from the door's centre, away from the middle of the building: a left
        // door at x -3 needs ground at x -3.5.
        var walkOut = door.X + (door.Half == Sides.Left ? -0.5f : 0.5f);
        if (!g.OnGround(n, walkOut))
            log.At(n, $"an enemy stepping out of the {where} lands off the ground at x {Num(walkOut)}");
    }

    /// <summary>
    /// Doors are grouped by their Half value, not by x, and each half gets at most one message
    /// because the tests form an else-if chain.
    /// </summary>
    private static void CheckEnemyLists(FloorLayout floor, ProblemLog log)
    {
        var n = floor.Number;
        var enemyDoors = floor.Doors.Where(d => d.Kind == DoorKind.Enemy).ToList();
        if (n == 0)
        {
            if (enemyDoors.Count > 0)
                log.At(n, "floor 0 has no Sc_Floor; enemy doors there would never open");
            return;
        }
        foreach (var side in new[] { Sides.Left, Sides.Right })
        {
            var list = enemyDoors.Where(d => d.Half == side).ToList();
            // The count includes unusable doors. On floor 10 a half with one or three doors passes
            // this chain if one is usable, and a half with two is reported; from floor 11 on two
            // are accepted.
            if (list.Count == 0)
                log.At(n, $"has no enemy door in its {side.ToLowerInvariant()} half");
            else if (!list.Any(d => d.Usable))
                log.At(n, $"has no usable enemy door in its {side.ToLowerInvariant()} half");
            else if (n <= FirstThreeRuleFloor && list.Count is 2)
                log.At(n, $"the {side.ToLowerInvariant()} half has two enemy doors; a floor numbered 10 or less needs one, or three or more");
        }
    }

    private static void CheckMarkedCount(LayoutGeometry g, ProblemLog log)
    {
        var marked = g.Layout.Floors.Where(f => f.Doors.Any(d => d.Kind == DoorKind.Marked)).ToList();
        var count = g.Layout.MarkedDoorCount();
        if (count < 3 || count > 6)
            log.Level($"{count} marked doors; a level has 3 to 6");
        // The floors needed follow the count up to 3: two marked doors must lie on two floors,
        // five on at least three. With no marked door only the count is reported.
        if (marked.Count < Math.Min(count, 3))
            log.Level($"the marked doors lie on only {marked.Count} floors; spread them over at least 3");
    }
}

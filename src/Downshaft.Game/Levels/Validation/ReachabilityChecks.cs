/*
 * Builds two WalkGraphs from the same geometry, one with the exit closed and one with it open, and
 * logs what the agent cannot reach in each. Floors and marked doors must be within reach while the
 * exit is still closed; the open graph is used for the exit shafts alone.
 */
using static Downshaft.Game.Levels.Validation.LayoutGeometry;

namespace Downshaft.Game.Levels.Validation;

/// <summary>The agent can get from the entry car to every floor and marked door, and, once the exit opens, to every exit shaft.</summary>
internal static class ReachabilityChecks
{
    public static void Run(LayoutGeometry g, ProblemLog log)
    {
        var closed = new WalkGraph(g, exitOpen: false);
        for (var n = 0; n <= g.EndFloor; n++)
        {
            if (!closed.Reaches(n))
            {
                log.At(n, "cannot be reached: no stairway or elevator leads here from a floor the agent gets to");
                continue;
            }
            foreach (var door in g.Layout.Floors[n].Doors.Where(d => d.Kind == DoorKind.Marked && !closed.Reaches(n, d.X)))
                log.At(n, $"the marked door at x {Num(door.X)} is out of the agent's reach");
        }
        var open = new WalkGraph(g, exitOpen: true);
        var shafts = g.Layout.ScElevators;
        // Entries that name no elevator, or one whose stops do not line up, are skipped, as they
        // have no shaft to walk to.
        for (var k = 0; k < shafts.Count; k++)
            if (shafts[k] >= 0 && shafts[k] < g.Shafts.Length && g.Shafts[shafts[k]] is not null && !open.ReachesShaft(shafts[k], g.EndFloor))
                log.At(g.EndFloor, $"the agent cannot get to exit shaft {k} (elevator {shafts[k]}) once the exit is open");
    }
}

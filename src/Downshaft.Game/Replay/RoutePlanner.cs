using Downshaft.Game.Levels;

namespace Downshaft.Game.Replay;

/// <summary>
/// Finds a way through a building between two spots, from its layout: walking along unbroken ground, taking
/// stairways either way, and riding shafts between the floors they serve now. Answers the route steps that
/// <see cref="RoutePlayer"/> plays.
/// </summary>
public static class RoutePlanner
{
    private readonly record struct Spot(int Floor, float X, int Shaft);

    private readonly record struct Move(Spot To, RouteStep Step);

    /// <summary>
    /// Steps from (fromFloor, fromX) to (toFloor, toX), or into the car of shaft toShaft there; null when no way
    /// exists. lowestStop gives, per shaft, the lowest stop it serves now (its max_Floor). The steps end beside
    /// the goal: the caller adds the last move (a walk, a door, a ride).
    /// </summary>
    public static List<RouteStep>? Plan(LevelLayout layout, IReadOnlyList<int> lowestStop, int fromFloor, float fromX, int toFloor, float toX, int toShaft = -1)
    {
        var start = new Spot(fromFloor, fromX, ShaftAt(layout, fromFloor, fromX, lowestStop));
        var goal = new Spot(toFloor, toX, toShaft);
        var previous = new Dictionary<Spot, (Spot From, RouteStep Step)>();
        var queue = new Queue<Spot>();
        queue.Enqueue(start);
        previous[start] = (start, new RouteStep());
        while (queue.Count > 0)
        {
            var here = queue.Dequeue();
            if (here.Floor == goal.Floor && (here == goal || SameGround(layout, here, goal)))
                return Steps(previous, start, here);
            foreach (var move in Moves(layout, lowestStop, here))
            {
                if (previous.ContainsKey(move.To))
                    continue;
                previous[move.To] = (here, move.Step);
                queue.Enqueue(move.To);
            }
        }
        return null;
    }

    private static List<RouteStep> Steps(Dictionary<Spot, (Spot From, RouteStep Step)> previous, Spot start, Spot last)
    {
        var steps = new List<RouteStep>();
        for (var s = last; s != start; s = previous[s].From)
            steps.Add(previous[s].Step);
        steps.Reverse();
        return steps;
    }

    private static IEnumerable<Move> Moves(LevelLayout layout, IReadOnlyList<int> lowestStop, Spot here)
    {
        // Stairways of this floor lead down; those of the floor above lead up.
        foreach (var stair in StairsOf(layout, here.Floor))
        {
            var upper = new Spot(here.Floor, stair.UpperTrigger.X, -1);
            if (SameGround(layout, here, upper))
                yield return new Move(new Spot(here.Floor + 1, stair.LowerTrigger.X, -1), new RouteStep { Do = "stairsDown", X = stair.UpperTrigger.X });
        }
        foreach (var stair in StairsOf(layout, here.Floor - 1))
        {
            var lower = new Spot(here.Floor, stair.LowerTrigger.X, -1);
            if (SameGround(layout, here, lower))
                yield return new Move(new Spot(here.Floor - 1, stair.UpperTrigger.X, -1), new RouteStep { Do = "stairsUp", X = stair.LowerTrigger.X });
        }
        for (int k = 0; k < layout.Elevators.Count; k++)
        {
            var shaft = layout.Elevators[k];
            var car = new Spot(here.Floor, shaft.X, k);
            if (!Serves(shaft, lowestStop[k], here.Floor) || !(here.Shaft == k || SameGround(layout, here, car)))
                continue;
            for (int stop = 0; stop <= lowestStop[k]; stop++)
            {
                int floor = shaft.TopFloor + stop;
                if (floor != here.Floor && floor <= layout.EndFloor)
                    yield return new Move(new Spot(floor, shaft.X, k), new RouteStep { Do = "ride", Shaft = k, Floor = floor });
            }
        }
    }

    private static IEnumerable<StairwayLayout> StairsOf(LevelLayout layout, int floor) =>
        floor >= 0 && floor < layout.Floors.Count ? layout.Floors[floor].Stairs : Enumerable.Empty<StairwayLayout>();

    private static bool Serves(ElevatorLayout shaft, int lowestStop, int floor) =>
        floor >= shaft.TopFloor && floor <= shaft.TopFloor + lowestStop;

    private static int ShaftAt(LevelLayout layout, int floor, float x, IReadOnlyList<int> lowestStop)
    {
        for (int k = 0; k < layout.Elevators.Count; k++)
            if (MathF.Abs(layout.Elevators[k].X - x) < layout.Elevators[k].Width / 2 && Serves(layout.Elevators[k], lowestStop[k], floor))
                return k;
        return -1;
    }

    // Two spots of one floor are joined when one stretch of ground holds both; a car joins the ground it opens onto.
    private static bool SameGround(LevelLayout layout, Spot a, Spot b)
    {
        if (a.Floor != b.Floor || a.Floor < 0 || a.Floor >= layout.Floors.Count)
            return false;
        foreach (var g in layout.Floors[a.Floor].Ground)
            if (Touches(layout, g, a) && Touches(layout, g, b))
                return true;
        return false;
    }

    private static bool Touches(LevelLayout layout, XRange ground, Spot s)
    {
        if (ground.Contains(s.X, s.X))
            return true;
        if (s.Shaft < 0)
            return false;
        float half = layout.Elevators[s.Shaft].Width / 2f;
        return MathF.Abs(ground.To - (s.X - half)) < 0.05f || MathF.Abs(ground.From - (s.X + half)) < 0.05f;
    }
}

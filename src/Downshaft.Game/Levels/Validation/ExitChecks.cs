/*
 * Checks the end of a level: the space below the lowest floor with its car, the shafts that reach
 * it, the ride limits, the regions that choose a shaft by x, and the camera's lower limits. Run
 * calls the five checks in turn; none uses another's result, so each guards its own indexes.
 * Sc_elevators and _ElevatorsEndFloor hold indexes into the layout's elevators and are paired by
 * position with their limit lists. ValidIndex both tests such an index and logs a bad one, so
 * callers just skip the entry.
 */
using static Downshaft.Game.Levels.Validation.LayoutGeometry;

namespace Downshaft.Game.Levels.Validation;

/// <summary>The exit level, the car, the exit shafts with their ride limits and choice by x, and the camera limits.</summary>
internal static class ExitChecks
{
    /// <summary>A shaft whose centre lies closer than this to a region counts as next to an agent in it.</summary>
    public const float NextToRegion = 1.0f;

    public static void Run(LayoutGeometry g, ProblemLog log)
    {
        CheckExitLevel(g, log);
        CheckExitShafts(g, log);
        CheckRideLimits(g, log);
        CheckRegions(g, log);
        CheckCamera(g, log);
    }

    private static void CheckExitLevel(LayoutGeometry g, ProblemLog log)
    {
        var exit = g.Layout.Exit;
        var lowest = g.Heights[g.EndFloor];
        // Free height between the underside of the lowest floor and the exit ground. With the
        // floor at -20, a thickness of 0.3 and the exit at -24 it is 3.7, which must be at least
        // the car height.
        var clearance = lowest - g.Layout.Dimensions.FloorThickness - exit.StandingHeight;
        if (clearance < g.Layout.Dimensions.CarHeight)
            log.At(g.ExitLevel, $"only {Num(clearance)} tall under floor {g.EndFloor}; an elevator car does not fit");
        // yWin must be more than 0.2 away from both surfaces, so that neither standing height
        // coincides with it.
        if (exit.YWin <= exit.StandingHeight + 0.2f || exit.YWin >= lowest - 0.2f)
            log.Level($"yWin {Num(exit.YWin)} must lie between the exit level ({Num(exit.StandingHeight)}) and floor {g.EndFloor} ({Num(lowest)})");
        var car = exit.Car;
        if (car.Width <= 0 || car.Height <= 0)
            log.At(g.ExitLevel, "the car needs a positive size");
        if (MathF.Abs(car.X - exit.SeatX) > 0.5f)
            log.At(g.ExitLevel, $"the car at x {Num(car.X)} is away from the seat at x {Num(exit.SeatX)}");
        if (MathF.Abs(exit.XCar - car.X) > car.Width / 2)
            log.At(g.ExitLevel, $"xCar {Num(exit.XCar)} is not at the car");
        if (!g.OneStretch(g.ExitLevel, car.X - car.Width / 2, car.X + car.Width / 2))
            log.At(g.ExitLevel, "the car does not stand on ground");
    }

    private static void CheckExitShafts(LayoutGeometry g, ProblemLog log)
    {
        var list = g.Layout.ScElevators;
        var limits = g.Layout.Exit.ShaftLimits;
        if (list.Count != limits.Count)
            log.Level($"Sc_elevators lists {list.Count} shafts, but the exit has {limits.Count} shaft limits");
        if (list.Count == 0)
            log.Level("Sc_elevators lists no shaft, so the exit can never open");
        if (list.Distinct().Count() != list.Count)
            log.Level("Sc_elevators lists a shaft twice");
        // Stops at the shorter list, so unequal lengths, reported above, cannot lead past the end
        // of either one.
        for (var k = 0; k < Math.Min(list.Count, limits.Count); k++)
        {
            if (!ValidIndex(g, list[k], $"Sc_elevators entry {k}", log))
                continue;
            var e = g.Layout.Elevators[list[k]];
            var name = $"exit shaft {k} (elevator {list[k]})";
            // Unlocking sets the limit and adds one. With a limit of 5 the shaft serves stops 0 to
            // 5 before, and stop 6 becomes the exit stop, so the scene value has to agree with the
            // limit.
            if (e.MaxFloor != limits[k])
                log.Level($"{name} has max_Floor {e.MaxFloor}; the exit unlocking sets {limits[k]} and adds one, so the scene value must be {limits[k]}");
            var extra = e.StopHeight(e.MaxFloor + 1);
            // The walk to the car is tested only if the extra stop lands on the exit level;
            // otherwise the wrong height is the one message.
            if (MathF.Abs(extra - g.Layout.Exit.StandingHeight) > HeightTolerance)
                log.Level($"{name}: its extra stop {e.MaxFloor + 1} lies at {Num(extra)}, not at the exit level {Num(g.Layout.Exit.StandingHeight)}");
            else if (!g.OneStretch(g.ExitLevel, e.X, g.Layout.Exit.XCar))
                log.At(g.ExitLevel, $"no walk on ground from {name} at x {Num(e.X)} to the car at x {Num(g.Layout.Exit.XCar)}");
        }
    }

    /// <summary>
    /// Each listed elevator must be an exit shaft too, and its scene max_Floor must equal the limit
    /// that applies above the lowest floor.
    /// </summary>
    private static void CheckRideLimits(LayoutGeometry g, ProblemLog log)
    {
        var list = g.Layout.ElevatorsEndFloor;
        var limits = g.Layout.RideLimits;
        if (list.Count != limits.Count)
            log.Level($"_ElevatorsEndFloor lists {list.Count} shafts, but there are {limits.Count} ride limits");
        if (list.Distinct().Count() != list.Count)
            log.Level("_ElevatorsEndFloor lists a shaft twice");
        for (var j = 0; j < Math.Min(list.Count, limits.Count); j++)
        {
            if (!ValidIndex(g, list[j], $"_ElevatorsEndFloor entry {j}", log))
                continue;
            var e = g.Layout.Elevators[list[j]];
            if (!g.IsExitShaft(list[j]))
                log.Level($"_ElevatorsEndFloor entry {j} (elevator {list[j]}) is not an exit shaft");
            if (e.MaxFloor != limits[j].Above)
                log.Level($"_ElevatorsEndFloor entry {j} (elevator {list[j]}) has max_Floor {e.MaxFloor}, but the ride limit above floor {g.EndFloor} sets {limits[j].Above}");
            // Both ends are allowed: with a limit of 5 above, the lowest floor may set anything
            // from 0 to 5.
            if (limits[j].OnLowestFloor < 0 || limits[j].OnLowestFloor > limits[j].Above)
                log.Level($"ride limit {j} on floor {g.EndFloor} ({limits[j].OnLowestFloor}) must lie between 0 and the limit above it ({limits[j].Above})");
        }
    }

    private static void CheckRegions(LayoutGeometry g, ProblemLog log)
    {
        var list = g.Layout.ScElevators;
        for (var r = 0; r < g.Layout.Exit.Regions.Count; r++)
        {
            var region = g.Layout.Exit.Regions[r];
            var name = $"exit region {r + 1} ({string.Join(" or ", region.X)})";
            // Rejects malformed regions before Candidates reads them. The length test comes first,
            // so an empty choice is never indexed; for a single [k], c[0] and c[^1] are the same
            // element and the order test passes.
            if (region.X.Count == 0 || region.Shafts.Count is < 1 or > 2 || region.Shafts.Any(c => c.Length is < 1 or > 2 || c[0] > c[^1]))
            {
                log.Level($"{name} needs x intervals and one or two shaft choices, each [k] or [low, high]");
                continue;
            }
            foreach (var k in region.Candidates())
            {
                // Here k is a position in Sc_elevators, and list[k] is the elevator's index in the
                // layout; the two must not be mixed up.
                if (k < 0 || k >= list.Count)
                {
                    log.Level($"{name} may pick exit shaft {k}, which Sc_elevators does not list");
                    continue;
                }
                // An entry that names no elevator has no x to measure, so it is passed over
                // without a message here.
                if (list[k] < 0 || list[k] >= g.Layout.Elevators.Count)
                    continue;
                var x = g.Layout.Elevators[list[k]].X;
                var distance = region.DistanceTo(x);
                // A shaft the region may pick must be at least 1.0 away from it: a distance of 0.6
                // is reported, exactly 1.0 is accepted.
                if (distance < NextToRegion)
                    log.Level($"exit shaft {k} at x {Num(x)} lies next to {name}, which may pick it (distance {Num(distance)}, needs {Num(NextToRegion)})");
            }
        }
    }

    /// <summary>
    /// Treats the camera limits as the centre of the view, so its lower edge is half a view height
    /// below them. Say half is 5, the exit ground -24, the car 1.5 tall and the lowest floor's
    /// underside -20.3. That edge must then lie above -22.5 and no higher than -20.3, which puts
    /// endFloor above -17.5 and up to -15.3, while endFloor2 must be below -19.
    /// </summary>
    private static void CheckCamera(LayoutGeometry g, ProblemLog log)
    {
        var cam = g.Layout.Camera;
        var half = ViewHeight / 2;
        var exit = g.Layout.Exit;
        if (cam.Offset.X != 0 || cam.Offset.Z >= 0)
            log.Level("camera offset needs x 0 (the view spans the building) and a negative z (in front of the play plane)");
        // Bounds the offset on both sides: with half at 5, y may run from -3.2 to 4.7.
        if (cam.Offset.Y > half - 0.3f || cam.Offset.Y < 1.8f - half)
            log.Level($"camera offset y {Num(cam.Offset.Y)} would leave the agent out of view");
        if (cam.EndFloor - half <= exit.StandingHeight + exit.Car.Height)
            log.Level($"camera endFloor {Num(cam.EndFloor)} shows the exit level's car before the exit opens");
        if (cam.EndFloor - half > g.Heights[g.EndFloor] - g.Layout.Dimensions.FloorThickness)
            log.Level($"camera endFloor {Num(cam.EndFloor)} keeps floor {g.EndFloor} out of view");
        if (cam.EndFloor2 >= cam.EndFloor || cam.EndFloor2 - half >= exit.StandingHeight)
            log.Level($"camera endFloor2 {Num(cam.EndFloor2)} must lie below endFloor and bring the exit level's ground into view");
    }

    /// <summary>
    /// The text in "what" names the list and entry, so the message points to the entry that holds
    /// the bad index.
    /// </summary>
    private static bool ValidIndex(LayoutGeometry g, int index, string what, ProblemLog log)
    {
        if (index >= 0 && index < g.Layout.Elevators.Count)
            return true;
        log.Level($"{what} names elevator {index}, which does not exist");
        return false;
    }
}

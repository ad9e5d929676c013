/*
 * Checks the elevators one by one, then against each other, and logs what it finds under the
 * elevator, the floor or the level concerned. For each index Run tests the configured values, then
 * the height of each stop, and then the ground around the shaft, but only where LayoutGeometry has
 * a span for it. Duplicate numbers and overlapping shafts come last because they need the whole
 * list. The checks only read the layout, and a failed one does not keep the next from running.
 */
using static Downshaft.Game.Levels.Validation.LayoutGeometry;

namespace Downshaft.Game.Levels.Validation;

/// <summary>Each shaft on its own: its values, its stops on standing surfaces, its holes, pit and landings.</summary>
internal static class ElevatorChecks
{
    public static void Run(LayoutGeometry g, ProblemLog log)
    {
        var elevators = g.Layout.Elevators;
        for (var i = 0; i < elevators.Count; i++)
        {
            CheckValues(g, i, log);
            CheckStops(g, i, log);
            if (g.Shafts[i] is { } span)
                CheckShaft(g, i, span, log);
        }
        // Grouping gives one message per repeated number, however many elevators share it.
        foreach (var dup in elevators.GroupBy(e => e.NumElevator).Where(d => d.Count() > 1))
            log.Level($"numElevator {dup.Key} is used by {dup.Count()} elevators");
        CheckOverlaps(g, log);
    }

    private static void CheckValues(LayoutGeometry g, int i, ProblemLog log)
    {
        var e = g.Layout.Elevators[i];
        if (e.Width <= 0 || e.X - e.Width / 2 < -HalfWidth || e.X + e.Width / 2 > HalfWidth)
            log.Elevator(i, $"shaft at x {Num(e.X)}, {Num(e.Width)} wide, does not fit inside the building");
        if (e.Sp <= 0 || e.AddCol <= 0)
            log.Elevator(i, "sp and addCol must be positive");
        // Stops are numbered from 0 to MaxFloor inclusive, so MaxFloor 1 means two stops and 0
        // only one.
        if (e.MaxFloor < 1)
            log.Elevator(i, $"max_Floor {e.MaxFloor} leaves the car a single stop");
        // The entry elevator and the others have opposite rules: it must wait in "Start" with an
        // empty direction, while the rest must be "Idle" with a direction to patrol in.
        if (g.IsEntry(i))
        {
            if (e.State != "Start" || e.Dir != "")
                log.Elevator(i, "the entry elevator needs state \"Start\" and _Dir \"\" (it moves only on the agent's commands)");
        }
        else if (e.State != "Idle" || (e.Dir != "Up" && e.Dir != "Down"))
            log.Elevator(i, $"state \"{e.State}\" and _Dir \"{e.Dir}\": a patrolling elevator needs state \"Idle\" and _Dir \"Up\" or \"Down\"");
        // The range test comes first because TopFloor then indexes Heights; the start height is
        // compared only for a floor that exists.
        if (e.TopFloor < 0 || e.TopFloor > g.EndFloor)
            log.Elevator(i, $"topFloor {e.TopFloor} is no floor of the level");
        else if (MathF.Abs(e.PosStart - g.Heights[e.TopFloor]) > HeightTolerance)
            log.Elevator(i, $"posStart {Num(e.PosStart)} is not the standing height {Num(g.Heights[e.TopFloor])} of its top floor {e.TopFloor}");
    }

    private static void CheckStops(LayoutGeometry g, int i, ProblemLog log)
    {
        var e = g.Layout.Elevators[i];
        // Stop heights depend on this spacing, so a value of zero or less is reported once instead
        // of again at each stop.
        if (e.BetFloor <= 0)
        {
            log.Elevator(i, $"bet_Floor {Num(e.BetFloor)} must be positive");
            return;
        }
        for (var s = 0; s <= e.MaxFloor; s++)
        {
            var h = e.StopHeight(s);
            var level = g.LevelAt(h);
            if (level is null)
                log.Elevator(i, $"stop {s} at height {Num(h)} is no floor's standing surface");
            else if (level > g.EndFloor)
                log.Elevator(i, $"stop {s} reaches the exit level; only an exit shaft's extra stop may");
        }
    }

    /// <summary>
    /// Ground must be open at each level the car passes and closed at the lowest. For a span from
    /// level 2 to level 5, levels 2, 3 and 4 may have no ground in the hole, and level 5 must carry
    /// its full width.
    /// </summary>
    private static void CheckShaft(LayoutGeometry g, int i, ShaftSpan span, ProblemLog log)
    {
        for (var level = span.TopLevel; level < span.BottomLevel; level++)
            foreach (var r in g.GroundOf(level).Where(r => r.Overlaps(span.Hole.From, span.Hole.To)))
                log.At(level, $"ground {Num(r.From)} to {Num(r.To)} covers the shaft of elevator {i} (x {Num(span.Hole.From)} to {Num(span.Hole.To)})");
        if (!g.OneStretch(span.BottomLevel, span.Hole.From, span.Hole.To))
            log.At(span.BottomLevel, $"no pit floor under elevator {i}: ground must carry the car at its lowest stop");
        // One landing is enough: a stop is reported only when neither side has 0.4 of unbroken
        // ground next to the hole.
        foreach (var level in span.StopLevels)
            if (!g.OneStretch(level, span.Hole.From - 0.4f, span.Hole.From) && !g.OneStretch(level, span.Hole.To, span.Hole.To + 0.4f))
                log.At(level, $"no ground beside elevator {i} to step on or off its car");
    }

    private static void CheckOverlaps(LayoutGeometry g, ProblemLog log)
    {
        var spans = g.Spans().ToList();
        for (var a = 0; a < spans.Count; a++)
            for (var b = a + 1; b < spans.Count; b++)
            {
                var (sa, sb) = (spans[a].Span, spans[b].Span);
                // Both ends count, so shafts spanning levels 0 to 4 and 4 to 8 share level 4 and
                // must be apart in x. Starting b after a tests each pair once.
                var shareStorey = sa.TopLevel <= sb.BottomLevel && sb.TopLevel <= sa.BottomLevel;
                if (shareStorey && sa.Hole.Overlaps(sb.Hole.From, sb.Hole.To))
                    log.Level($"elevators {spans[a].Index} and {spans[b].Index} overlap");
            }
    }
}

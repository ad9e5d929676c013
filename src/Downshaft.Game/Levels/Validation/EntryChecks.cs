/*
 * Checks the start of a level: the agent's spawn on the roof, the walk to the entry car and the
 * shaft that leads down to floor 0. Run first makes sure that no other elevator waits in state
 * "Start" and that elStart names a real one, since the later checks read that elevator. Those then
 * run independently, so one pass can log several problems.
 */
using static Downshaft.Game.Levels.Validation.LayoutGeometry;

namespace Downshaft.Game.Levels.Validation;

/// <summary>The roof, the entry walk and the entry elevator that takes the agent down to floor 0.</summary>
internal static class EntryChecks
{
    public static void Run(LayoutGeometry g, ProblemLog log)
    {
        var layout = g.Layout;
        var entry = layout.Entry;
        var starts = layout.Elevators.Select((e, i) => (e, i)).Where(p => p.e.State == "Start").Select(p => p.i).ToList();
        if (starts.Any(i => i != entry.ElStart))
            log.Level($"only the entry elevator may wait in state \"Start\" (elevators {string.Join(", ", starts)})");
        if (entry.ElStart < 0 || entry.ElStart >= layout.Elevators.Count)
        {
            log.Level($"elStart {entry.ElStart} is no elevator");
            return;
        }
        var el = layout.Elevators[entry.ElStart];
        if (el.TopFloor != 0)
            log.Level($"the entry elevator's stop 0 is floor {el.TopFloor}, not floor 0");
        // The roof lies one storey above floor 0: a StartFloor of 10 and a BetFloor of 4 give 14.
        // The later checks compare with the configured roofHeight instead, so a wrong value does
        // not repeat itself there.
        var roof = layout.StartFloor + layout.BetFloor;
        if (MathF.Abs(entry.RoofHeight - roof) > HeightTolerance)
            log.Level($"roofHeight {Num(entry.RoofHeight)} is not one storey above floor 0 ({Num(roof)})");
        if (MathF.Abs(entry.Spawn.X) <= HalfWidth || MathF.Abs(entry.Spawn.Y - entry.RoofHeight) > HeightTolerance || entry.Spawn.Z != -4)
            log.Level("the agent must start on the roof outside the visible width (|x| > 9.5, roof height, z -4)");
        // Keeps the agent 0.3 inside either edge of the car: on a car 2 wide, posStart may be up
        // to 0.7 from its centre.
        var onCar = MathF.Abs(entry.PosStart.X - el.X) <= el.Width / 2 - 0.3f;
        if (!onCar || MathF.Abs(entry.PosStart.Y - entry.RoofHeight) > HeightTolerance || entry.PosStart.Z != -4)
            log.Level("posStart must lie on the entry car waiting at roof height (z -4)");
        var hole = new XRange(el.X - el.Width / 2, el.X + el.Width / 2);
        // The walk ends at the edge of the hole facing the spawn. From x -11 to a hole spanning -1
        // to 1, the roof must be unbroken from -11 to -1.
        var nearEdge = entry.Spawn.X < el.X ? hole.From : hole.To;
        if (!g.OneStretch(Roof, entry.Spawn.X, nearEdge))
            log.Level($"the roof does not carry the entry walk from x {Num(entry.Spawn.X)} to the entry car");
        if (!entry.UpGround.Contains(hole.From, hole.To))
            log.Level($"upGround {Num(entry.UpGround.From)} to {Num(entry.UpGround.To)} does not close the entry shaft's roof hole");
    }
}

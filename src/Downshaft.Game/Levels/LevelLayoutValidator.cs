using Downshaft.Game.Levels.Validation;

namespace Downshaft.Game.Levels;

/// <summary>
/// Checks a level layout against its own geometry and the rules the game's code relies on: floor heights, shafts
/// and their stops, the exit and its shafts, doors, stairways, the enemies' navigation table and the tables chosen by level, the respawn points and the agent's
/// way down.
/// </summary>
public static class LevelLayoutValidator
{
    /// <summary>
    /// Returns one readable line per problem, each starting with the level's name and the place concerned;
    /// an empty list means the layout is valid.
    /// </summary>
    public static IReadOnlyList<string> Validate(LevelLayout layout)
    {
        var log = new ProblemLog(layout.Name, layout.EndFloor);
        if (!StructureChecks.Run(layout, log))
            return log.Problems;
        var geometry = new LayoutGeometry(layout);
        ElevatorChecks.Run(geometry, log);
        EntryChecks.Run(geometry, log);
        ExitChecks.Run(geometry, log);
        FloorChecks.Run(geometry, log);
        DoorChecks.Run(geometry, log);
        DoorOverlapChecks.Run(geometry, log);
        StairChecks.Run(geometry, log);
        NavigationChecks.Run(geometry, log);
        EnemyRouteChecks.Run(geometry, log);
        TuningChecks.Run(layout, log);
        ReachabilityChecks.Run(geometry, log);
        return log.Problems;
    }
}

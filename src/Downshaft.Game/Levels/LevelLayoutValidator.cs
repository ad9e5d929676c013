using Downshaft.Game.Levels.Validation;

namespace Downshaft.Game.Levels;

/// <summary>
/// Checks a level layout against the rules the game's code relies on: floor heights, shafts and their stops, the
/// exit and its shafts, doors, stairways, the enemy routes, the respawn points and the agent's way down.
/// </summary>
public static class LevelLayoutValidator
{
    /// <summary>
    /// Returns one readable line per problem, each starting with the level's name and the place concerned;
    /// an empty list means the layout is valid.
    /// </summary>
    public static IReadOnlyList<string> Validate(LevelLayout layout)
    {
        var rules = LevelRules.ForScene(layout.Name);
        var log = new ProblemLog(layout.Name, layout.EndFloor);
        if (!StructureChecks.Run(layout, rules, log) || rules is null)
            return log.Problems;
        var geometry = new LayoutGeometry(layout);
        ElevatorChecks.Run(geometry, log);
        EntryChecks.Run(geometry, log);
        ExitChecks.Run(geometry, rules, log);
        FloorChecks.Run(geometry, rules, log);
        DoorChecks.Run(geometry, log);
        StairChecks.Run(geometry, rules, log);
        EnemyRouteChecks.Run(geometry, rules, log);
        ReachabilityChecks.Run(geometry, log);
        return log.Problems;
    }
}

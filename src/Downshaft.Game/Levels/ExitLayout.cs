namespace Downshaft.Game.Levels;

/// <summary>
/// The exit level under floor <c>endFloor</c>, where the car waits. Only the extra stop of the exit shafts
/// reaches it.
/// </summary>
public sealed class ExitLayout
{
    /// <summary>World height of the exit level's standing surface; equals the height <c>ReachCar</c> puts the agent at.</summary>
    public float StandingHeight { get; set; }

    /// <summary>X ranges of solid ground on the exit level.</summary>
    public List<XRange> Ground { get; set; } = [];

    /// <summary><c>yWin</c>: world height below which a ride counts as the escape; between floor endFloor and the exit level.</summary>
    public float YWin { get; set; }

    /// <summary><c>xCar</c>: world x the agent walks to on the exit level before it gets into the car.</summary>
    public float XCar { get; set; }

    /// <summary>The car itself.</summary>
    public CarLayout Car { get; set; } = new();
}

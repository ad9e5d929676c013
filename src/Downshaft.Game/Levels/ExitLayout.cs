namespace Downshaft.Game.Levels;

/// <summary>
/// The exit level under floor <c>endFloor</c>, where the car waits. Only the extra stop of the exit shafts
/// reaches it.
/// </summary>
public sealed class ExitLayout
{
    /// <summary>World height of the exit level's standing surface, where <c>ReachCar</c> seats the agent.</summary>
    public float StandingHeight { get; set; }

    /// <summary>World x at which <c>ReachCar</c> seats the agent in the car.</summary>
    public float SeatX { get; set; }

    /// <summary>
    /// Per <c>Sc_elevators</c> entry, the <c>max_Floor</c> that <c>ShowEndFloor</c> sets before it extends one
    /// shaft by a stop; the scene's own value of that shaft, so that the extra stop is the exit level.
    /// </summary>
    public List<int> ShaftLimits { get; set; } = [];

    /// <summary>The choice of the extended shaft by the agent's x, first match wins; empty: always shaft 0.</summary>
    public List<ExitRegion> Regions { get; set; } = [];

    /// <summary>Whether the choice writes the line "ShowEndFloor:" with the region's number (1 for the first).</summary>
    public bool LogRegion { get; set; }

    /// <summary>X ranges of solid ground on the exit level.</summary>
    public List<XRange> Ground { get; set; } = [];

    /// <summary><c>yWin</c>: world height below which a ride counts as the escape; between floor endFloor and the exit level.</summary>
    public float YWin { get; set; }

    /// <summary><c>xCar</c>: world x the agent walks to on the exit level before it gets into the car.</summary>
    public float XCar { get; set; }

    /// <summary>The car itself.</summary>
    public CarLayout Car { get; set; } = new();
}

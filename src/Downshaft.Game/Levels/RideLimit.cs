namespace Downshaft.Game.Levels;

/// <summary>
/// The lowest stop (<c>max_Floor</c>) an exit shaft serves while the boss lives: <see cref="Above"/> while the
/// agent is above the lowest floor, <see cref="OnLowestFloor"/> once it stands there.
/// </summary>
public sealed class RideLimit
{
    /// <summary><c>max_Floor</c> while the agent is above floor <c>endFloor</c>.</summary>
    public int Above { get; set; }

    /// <summary><c>max_Floor</c> while the agent is on floor <c>endFloor</c>.</summary>
    public int OnLowestFloor { get; set; }
}

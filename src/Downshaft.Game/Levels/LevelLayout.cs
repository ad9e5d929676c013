using System.Text.Json.Serialization;

namespace Downshaft.Game.Levels;

/// <summary>
/// Everything a level scene's building is made of, in world units with y up. The play plane lies at z = −4,
/// the wall at z = 0; a floor spans the whole visible width, x −9.5 to 9.5. Floors are numbered from the top:
/// floor 0 stands at <see cref="StartFloor"/>, each further floor <see cref="BetFloor"/> lower, down to
/// <see cref="EndFloor"/>; the exit level lies below that.
/// </summary>
public sealed class LevelLayout
{
    /// <summary>Scene name: one of <see cref="LevelMap.Scenes"/>.</summary>
    public string Name { get; set; } = "";

    /// <summary>Wall palette key: one of <see cref="Art.Palette.WallKeys"/>.</summary>
    public string WallColour { get; set; } = "";

    /// <summary><c>startFloor</c>: world height of floor 0's standing surface.</summary>
    public float StartFloor { get; set; }

    /// <summary><c>betFloor</c>: distance between two floors' standing surfaces.</summary>
    public float BetFloor { get; set; }

    /// <summary><c>endFloor</c>: number of the lowest floor the agent can stand on.</summary>
    public int EndFloor { get; set; }

    /// <summary>Sizes shared by the level's objects.</summary>
    public LevelDimensions Dimensions { get; set; } = new();

    /// <summary>Roof, entry elevator and entry walk.</summary>
    public EntryLayout Entry { get; set; } = new();

    /// <summary>Floors 0 to <see cref="EndFloor"/>, in order.</summary>
    public List<FloorLayout> Floors { get; set; } = [];

    /// <summary>Every elevator shaft of the level; other lists refer to them by index.</summary>
    public List<ElevatorLayout> Elevators { get; set; } = [];

    /// <summary><c>Sc_GameManager.Sc_elevators</c>: indices of the shafts that can be extended to the exit, in the order the exit unlocking numbers them.</summary>
    [JsonPropertyName("Sc_elevators")]
    public List<int> ScElevators { get; set; } = [];

    /// <summary><c>Sc_Player._ElevatorsEndFloor</c>: indices of the shafts whose ride limit follows the agent's floor, in the order of the ride-limit table.</summary>
    [JsonPropertyName("_ElevatorsEndFloor")]
    public List<int> ElevatorsEndFloor { get; set; } = [];

    /// <summary>Per <see cref="ElevatorsEndFloor"/> entry, its ride limit while the boss lives.</summary>
    public List<RideLimit> RideLimits { get; set; } = [];

    /// <summary>Exit level and car.</summary>
    public ExitLayout Exit { get; set; } = new();

    /// <summary>Camera follow values.</summary>
    public CameraLayout Camera { get; set; } = new();

    /// <summary>Remaining player values.</summary>
    public PlayerLayout Player { get; set; } = new();

    /// <summary>The boss.</summary>
    public BossLayout Boss { get; set; } = new();

    /// <summary>Spawner values.</summary>
    public SpawnerLayout Spawner { get; set; } = new();

    /// <summary>
    /// <c>posFloor</c>: standing height of floors 0 to <see cref="EndFloor"/>, built as <c>Sc_Player</c> builds it
    /// (repeated subtraction in single precision), so the values match the game's bit for bit.
    /// </summary>
    public float[] FloorHeights()
    {
        var heights = new float[Math.Max(EndFloor + 1, 1)];
        heights[0] = StartFloor;
        for (var i = 1; i < heights.Length; i++)
            heights[i] = heights[i - 1] - BetFloor;
        return heights;
    }

    /// <summary>Number of marked doors; <c>Sc_GameManager.doors</c> is this minus one.</summary>
    public int MarkedDoorCount() => Floors.Sum(f => f.Doors.Count(d => d.Kind == DoorKind.Marked));

    /// <summary>The dynamite manager's <c>_Floors</c>: the floor number of each charge, floor by floor.</summary>
    public List<int> DynamiteFloors() =>
        Floors.SelectMany(f => f.Dynamite.Select(_ => f.Number)).ToList();
}

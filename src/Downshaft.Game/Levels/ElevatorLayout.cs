using System.Text.Json.Serialization;

namespace Downshaft.Game.Levels;

/// <summary>
/// One elevator shaft and its <c>Sc_Elevator</c>. The shaft object stands at world (x, 0): the car's local height
/// is therefore its world height, and the car's origin is the top of its floor, so a car at a stop is flush with
/// that floor's standing surface. The car is <see cref="Width"/> wide and <see cref="LevelDimensions.CarHeight"/>
/// tall. Stops are numbered from the top; stop i lies at <c>posStart − bet_Floor × i</c>. The shaft is a hole in
/// the slab of every floor from its top stop down to the floor above its lowest stop (an exit shaft's lowest
/// stop is the exit level); the lowest stop's floor is the pit under the car.
/// </summary>
public sealed class ElevatorLayout
{
    /// <summary><c>numElevator</c>: shaft number; shaft number 4 is never sped up while off screen.</summary>
    public int NumElevator { get; set; }

    /// <summary>World x of the shaft's centre.</summary>
    public float X { get; set; }

    /// <summary>Width of the shaft's hole in each slab and of the car.</summary>
    public float Width { get; set; }

    /// <summary>Number of the floor of stop 0.</summary>
    public int TopFloor { get; set; }

    /// <summary><c>posStart</c>: world height of stop 0 (the standing height of <see cref="TopFloor"/>).</summary>
    public float PosStart { get; set; }

    /// <summary><c>bet_Floor</c>: distance between stops in world units.</summary>
    [JsonPropertyName("bet_Floor")]
    public float BetFloor { get; set; }

    /// <summary><c>max_Floor</c> as the scene sets it: the lowest stop served. The car gets max_Floor + 2 stops; an exit shaft reaches the last one (the exit level) only when the exit opens.</summary>
    [JsonPropertyName("max_Floor")]
    public int MaxFloor { get; set; }

    /// <summary><c>sp</c>: car speed in world units per second.</summary>
    public float Sp { get; set; }

    /// <summary><c>addCol</c>: change of the cable's vertical scale per second; the cable is drawn one world unit long per unit of scale, so addCol = sp keeps it taut.</summary>
    public float AddCol { get; set; }

    /// <summary><c>_Dir</c>: patrol direction "Up" or "Down"; "" for the entry elevator, which only moves on the agent's commands.</summary>
    [JsonPropertyName("_Dir")]
    public string Dir { get; set; } = "";

    /// <summary><c>state</c>: "Idle" (patrolling, the car starts at stop 0) or "Start" (the entry elevator, whose car waits on the roof).</summary>
    public string State { get; set; } = "Idle";

    /// <summary>World height of stop <paramref name="stop"/>, computed as <c>Sc_Elevator</c> does.</summary>
    public float StopHeight(int stop) => PosStart - BetFloor * stop;
}

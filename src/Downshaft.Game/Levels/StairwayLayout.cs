using System.Numerics;
using System.Text.Json.Serialization;

namespace Downshaft.Game.Levels;

/// <summary>
/// A stairway from the floor that lists it down to the next floor, drawn behind the wall (z = 1) and seen
/// through an opening between its two ends. It becomes the floor's <c>stepLeft</c> or <c>stepRight</c>: child 0
/// is the upper-end marker (on this floor), child 1 the lower-end marker (on the floor below); both markers carry
/// all four lists below. All points are world positions.
/// </summary>
public sealed class StairwayLayout
{
    /// <summary>"Left" for the floor's <c>stepLeft</c>, "Right" for <c>stepRight</c>. A stairway stays in its half of the building (every point at x &lt; 0 for "Left", x &gt; 0 for "Right").</summary>
    public string Side { get; set; } = "";

    /// <summary><c>Sc_Step._Dir</c>: the agent's facing on the stairway both ways. "Left" faces right, used for a flight that descends towards larger x; "Right" faces left, for one that descends towards smaller x.</summary>
    [JsonPropertyName("_Dir")]
    public string Dir { get; set; } = "";

    /// <summary>Centre (x, y) of the upper-end trigger box: on this floor's standing surface.</summary>
    public Vector2 UpperTrigger { get; set; }

    /// <summary>Centre (x, y) of the lower-end trigger box: on the standing surface of the floor below.</summary>
    public Vector2 LowerTrigger { get; set; }

    /// <summary><c>posUP</c>: the agent's way down, 4 points from the upper end (in front, z = −4) through the stairwell (z = 1) to the lower end (z = −4); the agent walks points 1 to 3.</summary>
    [JsonPropertyName("posUP")]
    public List<Vector3> PosUp { get; set; } = [];

    /// <summary><c>posDown</c>: the agent's way up, 4 points from the lower end to the upper end; the agent walks points 1 to 3.</summary>
    public List<Vector3> PosDown { get; set; } = [];

    /// <summary><c>posUPEnemy</c>: an enemy's way down, points 0 to 3 (point 0 is where it steps onto the stairs).</summary>
    [JsonPropertyName("posUPEnemy")]
    public List<Vector3> PosUpEnemy { get; set; } = [];

    /// <summary><c>posDownEnemy</c>: an enemy's way up, points 0 to 3.</summary>
    public List<Vector3> PosDownEnemy { get; set; } = [];
}

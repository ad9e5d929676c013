using System.Numerics;
using System.Text.Json.Serialization;

namespace Downshaft.Game.Levels;

/// <summary>
/// One door of a floor. The frame stands in the wall plane (z = 0) centred on <see cref="X"/>, on the floor's
/// standing surface; it is <see cref="LevelDimensions.DoorWidth"/> wide and <see cref="LevelDimensions.DoorHeight"/> tall.
/// </summary>
public sealed class DoorLayout
{
    /// <summary>World x of the door's centre.</summary>
    public float X { get; set; }

    /// <summary>What the door is for.</summary>
    public DoorKind Kind { get; set; }

    /// <summary>Enemy doors only: "Left" puts the leaf in the floor's <c>DoorLeft</c> list (the enemy walks out towards smaller x), "Right" in <c>DoorRight</c>. Must match the sign of <see cref="X"/>. List order is the order of the doors in the file.</summary>
    public string? Half { get; set; }

    /// <summary>Enemy doors only: false puts the door under an inactive group (its leaf's grandparent), so the door search never picks it and it is not drawn.</summary>
    public bool Usable { get; set; } = true;

    /// <summary>Marked doors only: <c>Sc_Door._Dir</c>. "Left": the agent walks in facing left and comes out facing right, so <see cref="PosLeft"/> lies at larger x; "Right" the mirror.</summary>
    [JsonPropertyName("_Dir")]
    public string? Dir { get; set; }

    /// <summary>Marked doors only: <c>Sc_Door.posOn</c>, world point inside the doorway (z = 2, behind the wall) on the standing surface.</summary>
    public Vector3? PosOn { get; set; }

    /// <summary>Marked doors only: <c>Sc_Door.posLeft</c>, world point in front of the door (z = −4) on the standing surface where the agent comes out.</summary>
    public Vector3? PosLeft { get; set; }
}

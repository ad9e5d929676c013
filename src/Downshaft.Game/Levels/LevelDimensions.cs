namespace Downshaft.Game.Levels;

/// <summary>
/// Sizes shared by every object of one level, in world units. Heights are measured up from a floor's standing
/// surface (the top of its slab).
/// </summary>
public sealed class LevelDimensions
{
    /// <summary>Thickness of a floor slab, below its standing surface. The ceiling of a floor is the underside of the slab above: standing height + betFloor − floorThickness.</summary>
    public float FloorThickness { get; set; }

    /// <summary>Width of every door opening and leaf.</summary>
    public float DoorWidth { get; set; }

    /// <summary>Height of every door. The leaf's origin is its centre, doorHeight / 2 above the standing surface; the spawner puts an enemy 0.9 below the leaf's centre, so this is 1.8.</summary>
    public float DoorHeight { get; set; }

    /// <summary><c>Sc_Door.posXdoor</c> of marked doors: the leaf's local x while it stands swung open (negative: towards smaller x).</summary>
    public float DoorOpenX { get; set; }

    /// <summary>Inner height of an elevator car, from its floor (the "ElevatorD" shape) to its roof (the "ElevatorU" shape).</summary>
    public float CarHeight { get; set; }

    /// <summary>Width of every "WallBullet" box. Each box stands on a floor's standing surface and reaches its ceiling.</summary>
    public float BulletWallWidth { get; set; }

    /// <summary>Width of the trigger boxes at both ends of a stairway (layers "upper stairway ends" and "lower stairway ends").</summary>
    public float StairTriggerWidth { get; set; }
}

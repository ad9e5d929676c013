namespace Downshaft.Game.Levels;

/// <summary>
/// One floor of the building, numbered from the top: floor 0 is where the agent enters, floor n stands at
/// <c>posFloor[n]</c>. Every floor from 1 on carries an <c>Sc_Floor</c> whose <c>_Floor</c> is <see cref="Number"/>
/// and whose place in the spawner's <c>_Floors</c> is <see cref="Number"/> − 1. The storey of a floor is the space
/// from its standing surface up to the underside of the floor above.
/// </summary>
public sealed class FloorLayout
{
    /// <summary>Floor number: its index in <c>posFloor</c> and the <c>_Floor</c> of its <c>Sc_Floor</c>.</summary>
    public int Number { get; set; }

    /// <summary>X ranges of solid slab, whose top is the standing surface. The holes between them are elevator shafts.</summary>
    public List<XRange> Ground { get; set; } = [];

    /// <summary>World x of the centres of the "WallBullet" boxes of this storey (solid: they also keep the agent inside); there is one at each end.</summary>
    public List<float> BulletWalls { get; set; } = [];

    /// <summary>The doors of the storey, in the order their enemy doors enter <c>DoorLeft</c> and <c>DoorRight</c>.</summary>
    public List<DoorLayout> Doors { get; set; } = [];

    /// <summary>Stairways from this floor down to the next: at most one per side.</summary>
    public List<StairwayLayout> Stairs { get; set; } = [];

    /// <summary>Ceiling lamps: one per half.</summary>
    public List<LightLayout> Lights { get; set; } = [];

    /// <summary>World x of each dynamite charge on this floor (standing on the slab). Each becomes one <c>Sc_Dynamite</c> with this floor's lamps as its <c>_LightLeft</c>/<c>_LightRight</c>, and one entry of the manager's <c>_Floors</c>.</summary>
    public List<float> Dynamite { get; set; } = [];
}

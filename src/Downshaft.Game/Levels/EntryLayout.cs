using System.Numerics;

namespace Downshaft.Game.Levels;

/// <summary>
/// How the agent enters: it stands on the roof outside the building, walks onto the entry elevator's car
/// waiting at roof height, and rides it down to floor 0.
/// </summary>
public sealed class EntryLayout
{
    /// <summary><c>elStart</c>: index in <see cref="LevelLayout.Elevators"/> of the entry elevator (state "Start", stop 0 at floor 0).</summary>
    public int ElStart { get; set; }

    /// <summary>World position where the agent stands when the level starts: on the roof, outside the visible width.</summary>
    public Vector3 Spawn { get; set; }

    /// <summary><c>posStart</c> of <c>Sc_Player</c>: world point on the waiting car where the entry walk ends.</summary>
    public Vector3 PosStart { get; set; }

    /// <summary>World height of the roof's standing surface, one storey above floor 0; the entry car waits here.</summary>
    public float RoofHeight { get; set; }

    /// <summary>X ranges of solid roof, reaching out past the building's edge where the agent starts; the hole is the entry shaft.</summary>
    public List<XRange> RoofGround { get; set; } = [];

    /// <summary>The player's <c>_upGround</c>: a hatch at roof height over this x range, shown once the agent first reaches floor 1; it closes the entry shaft's roof hole.</summary>
    public XRange UpGround { get; set; }
}

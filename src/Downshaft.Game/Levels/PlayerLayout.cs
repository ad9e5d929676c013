namespace Downshaft.Game.Levels;

/// <summary>Scene values of <c>Sc_Player</c> not covered by the entry and the exit.</summary>
public sealed class PlayerLayout
{
    /// <summary><c>posXFloor</c> as the scene sets it: for each floor 0 to endFloor, a world x on that floor's ground where the agent comes back after a death on a floor it never stood on.</summary>
    public List<float> PosXFloor { get; set; } = [];

    /// <summary><c>dieBoss</c> preset: true only in a level without a boss.</summary>
    public bool DieBoss { get; set; }
}

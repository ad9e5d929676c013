namespace Downshaft.Game.Levels.Validation;

/// <summary>
/// Where one elevator's shaft runs, in level numbers (−1 the roof, 0 to endFloor the floors, endFloor + 1 the
/// exit level): its car stops at <see cref="StopLevels"/>, its hole cuts every slab from
/// <see cref="TopLevel"/> down to the one above <see cref="BottomLevel"/>, and it fills the storeys in between.
/// </summary>
internal sealed record ShaftSpan(int TopLevel, int BottomLevel, int[] StopLevels, XRange Hole)
{
    public bool HoleIn(int level) => level >= TopLevel && level < BottomLevel;

    public bool InStorey(int level) => level >= TopLevel && level <= BottomLevel;

    public bool StopsAt(int level) => StopLevels.Contains(level);
}

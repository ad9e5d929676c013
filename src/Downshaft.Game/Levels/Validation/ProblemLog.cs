namespace Downshaft.Game.Levels.Validation;

/// <summary>Collects readable problems, each prefixed with the level's name and the place it concerns.</summary>
internal sealed class ProblemLog(string levelName, int endFloor)
{
    public List<string> Problems { get; } = [];

    public void Level(string what) => Problems.Add($"{levelName}: {what}");

    public void At(int level, string what) =>
        Problems.Add($"{levelName} {LayoutGeometry.Where(level, endFloor)}: {what}");

    public void Elevator(int index, string what) => Problems.Add($"{levelName} elevator {index}: {what}");
}

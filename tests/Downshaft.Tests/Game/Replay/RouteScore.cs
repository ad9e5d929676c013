namespace Downshaft.Tests.Game.Replay;

/// <summary>The score of a won route: 500 a marked door, 300 for the boss and 100 for each enemy shot on the way.</summary>
internal static class RouteScore
{
    public static void AssertDoorsBossAndKills(int markedDoors, int score)
    {
        int kills = score - 500 * markedDoors - 300;
        Assert.True(kills >= 0 && kills % 100 == 0, $"a score of {score} is not {markedDoors} doors, the boss and whole enemies");
    }
}

/*
 * Checks FallRespawn.X, which turns a floor number and the x of a fall into the x of the respawn,
 * or null where the table has no entry.
 */
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public class FallRespawnTests
{
    /// <summary>
    /// On floor 3 the sign of x picks the side: 4.2 gives 1.7, -0.1 gives -1.7, and exactly 0 gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData(3, 4.2f, 1.7f)]
    [InlineData(3, -0.1f, -1.7f)]
    [InlineData(3, 0f, null)]
    [InlineData(15, -3f, -5.7f)]
    [InlineData(15, -7.4f, null)]
    [InlineData(15, -8f, -6.7f)]
    [InlineData(16, 5f, -5.7f)]
    [InlineData(17, 1f, null)]
    [InlineData(17, 7.5f, 6.7f)]
    [InlineData(18, 1f, 1.7f)]
    [InlineData(19, 2.5f, null)]
    [InlineData(20, -3f, -1.7f)]
    [InlineData(20, 3f, 1.7f)]
    [InlineData(21, -3f, 5.7f)]
    [InlineData(23, -1f, -5.4f)]
    [InlineData(24, 2f, 0.7f)]
    [InlineData(24, -2f, -4f)]
    [InlineData(31, 2f, 6.5f)]
    public void FallRespawnFollowsTheFloorTable(int floor, float x, float? expected) =>
        Assert.Equal(expected, FallRespawn.X(floor, x));
}

/*
 * Turns Euler angles into a rotation, reads angles back and rebuilds it. The rotations are
 * compared, since different angles can describe the same one; only X must also return as given,
 * within two decimals.
 */
using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Tests.Engine.Core;

public sealed class RotationTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 0f, 135f)]
    [InlineData(0f, -180f, 0f)]
    [InlineData(30f, 45f, -60f)]
    [InlineData(-80f, 170f, 10f)]
    public void EulerAnglesReadBackFromARotationGiveTheSameRotation(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var back = Rotations.ToEuler(q);

        Assert.True(Rotations.Same(q, Rotations.Euler(back.X, back.Y, back.Z)), $"{back}");
        Assert.Equal(x, back.X, 2);
    }
}

/*
 * Checks how scene objects combine position, rotation and scale through their parents, and how
 * reparenting and point conversion treat them. Tests create objects in the empty scene of a
 * headless host, set local values and compare the world values read back. A local point is scaled,
 * then turned, then moved by its parent, and the expected values in the data rows follow that
 * order. Most comparisons allow a small distance through AssertClose, while the test of plain
 * parents compares float bits.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;

namespace Downshaft.Tests.Engine.Core;

public sealed class TransformTests : IDisposable
{
    private const float Degrees = MathF.PI / 180f;

    private readonly HeadlessHost _host = TestCatalog.Run(_ => { });

    public void Dispose() => _host.Dispose();

    private Scenes Scenes => _host.Context.Scenes;

    /// <summary>
    /// Columns are parent position, yaw and roll in degrees, parent scale, child position and
    /// expected world position. In the last row (1, 2, 0) is scaled to (3, 2, 0) and then turned
    /// half round the Y axis to (-3, 2, 0); in the third a quarter roll turns X into Y, giving (1,
    /// 1, 0) + (0, 1, 0).
    /// </summary>
    public static TheoryData<Vector3, float, float, Vector3, Vector3, Vector3> Chains => new()
    {
        { new Vector3(10, 5, 0), 0, 0, new Vector3(2, 2, 2), new Vector3(1, 1, 0), new Vector3(12, 7, 0) },
        { new Vector3(0, 0, -4), 180, 0, Vector3.One, new Vector3(1, 0, 0), new Vector3(-1, 0, -4) },
        { new Vector3(1, 1, 0), 0, 90, Vector3.One, new Vector3(1, 0, 0), new Vector3(1, 2, 0) },
        { Vector3.Zero, 180, 0, new Vector3(3, 1, 1), new Vector3(1, 2, 0), new Vector3(-3, 2, 0) },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void WorldPlacementGoesThroughTheParents(Vector3 parentPos, float yaw, float roll, Vector3 parentScale, Vector3 local, Vector3 world)
    {
        var parent = Scenes.Create("Parent");
        parent.LocalPosition = parentPos;
        parent.LocalRotation = Quaternion.CreateFromYawPitchRoll(yaw * Degrees, 0, roll * Degrees);
        parent.LocalScale = parentScale;
        var child = Scenes.Create("Child", parent);
        child.LocalPosition = local;
        // The child's own scale must not move the child, only shrink what lies below it. The
        // grandchild sits at its local origin, so it shares the child's position while its scale
        // is the product of both.
        child.LocalScale = new Vector3(0.5f, 1, 1);
        var grandchild = Scenes.Create("Grandchild", child);

        AssertClose(world, child.Position);
        AssertClose(world, grandchild.Position);
        AssertClose(parentScale * new Vector3(0.5f, 1, 1), grandchild.LossyScale);
        Assert.True(Quaternion.Dot(parent.LocalRotation, grandchild.Rotation) > 0.99999f);
    }

    /// <summary>
    /// Columns are parent position, child position and the child's roll in degrees. The rows cover
    /// values that a shortcut could easily change: a subnormal 1e-39, the huge 7e30, negative
    /// zeros, an infinity, NaN and a turned child.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float> ExactChildren => new()
    {
        { new Vector3(3, -2.9f, -4), new Vector3(0.1f, 1e-39f, 7e30f), 0 },
        { new Vector3(-0f, 0, 0), new Vector3(-0f, 2, -0f), 0 },
        { new Vector3(1, 1, 1), new Vector3(-0f, -0f, -0f), 0 },
        { new Vector3(1, 1, 1), new Vector3(float.PositiveInfinity, 1, -3), 0 },
        { new Vector3(1, 1, 1), new Vector3(1, float.NaN, 0), 0 },
        { new Vector3(5, 5, 0), new Vector3(0.3f, -0.7f, 0), 30 },
    };

    // Children of an unturned parent of scale one take a shorter way to their world placement; it has to give the
    // general formulas' very bits, zeros' signs and infinities included.
    [Theory]
    [MemberData(nameof(ExactChildren))]
    public void WorldPlacementUnderAPlainParentHasTheGeneralFormulasBits(Vector3 parentPos, Vector3 local, float roll)
    {
        var parent = Scenes.Create("Parent");
        parent.LocalPosition = parentPos;
        var child = Scenes.Create("Child", parent);
        child.LocalPosition = local;
        child.LocalRotation = Quaternion.CreateFromYawPitchRoll(0, 0, roll * Degrees);

        // The general formula written out with the parent's scale of one and identity rotation. It
        // is not the same as adding the positions: an infinity times one of the rotation's zeros
        // gives NaN, and adding a zero can turn -0 into +0.
        var position = parentPos + Vector3.Transform(Vector3.One * local, Quaternion.Identity);
        var rotation = Quaternion.Normalize(Quaternion.Identity * child.LocalRotation);

        // Bits are compared because float equality takes -0 and +0 as equal and would hide a lost
        // sign.
        Assert.Equal(Bits(position), Bits(child.Position));
        Assert.Equal(Bits(rotation), Bits(child.Rotation));
    }

    private static int[] Bits(Vector3 v) => [BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z)];

    private static int[] Bits(Quaternion q) =>
        [BitConverter.SingleToInt32Bits(q.X), BitConverter.SingleToInt32Bits(q.Y), BitConverter.SingleToInt32Bits(q.Z), BitConverter.SingleToInt32Bits(q.W)];

    [Fact]
    public void YawOfAHalfTurnMapsRightToLeft()
    {
        var o = Scenes.Create("Facing");
        o.LocalRotation = Quaternion.CreateFromYawPitchRoll(180 * Degrees, 0, 0);

        // A half turn about Y negates X and leaves Y as it is.
        AssertClose(new Vector3(-1, 0, 0), o.TransformPoint(Vector3.UnitX));
        AssertClose(Vector3.UnitY, o.TransformPoint(Vector3.UnitY));
    }

    [Fact]
    public void SettingTheWorldPositionOfAChildMovesItsLocalPosition()
    {
        var parent = Scenes.Create("Parent");
        parent.LocalPosition = new Vector3(5, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = Scenes.Create("Child", parent);

        child.Position = new Vector3(9, 4, 0);

        // The setter undoes the parent's move and scale: (9 - 5) / 2 = 2 and (4 - 0) / 2 = 2.
        AssertClose(new Vector3(2, 2, 0), child.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsTheWorldPlacementOnlyWhenAsked(bool keepWorld)
    {
        var from = Placed("From", new Vector3(2, 3, 0), 0, new Vector3(1, 1, 1));
        var to = Placed("To", new Vector3(-4, 1, 2), 180, new Vector3(2, 4, 1));
        var mover = Scenes.Create("Mover", from);
        mover.LocalPosition = new Vector3(1, 1, 0);
        mover.LocalRotation = Quaternion.CreateFromYawPitchRoll(0, 0, 30 * Degrees);
        // The world values have to be read before the move, since afterwards they are worked out
        // through the new parent.
        var (pos, rot, scale, local) = (mover.Position, mover.Rotation, mover.LossyScale, mover.LocalPosition);

        mover.SetParent(to, keepWorld);

        Assert.Same(to, mover.Parent);
        Assert.Equal(new[] { mover }, to.Children);
        Assert.Empty(from.Children);
        if (keepWorld)
        {
            AssertClose(pos, mover.Position);
            // A quaternion and its negative are the same rotation, so the sign of the dot product
            // is ignored.
            Assert.True(MathF.Abs(Quaternion.Dot(rot, mover.Rotation)) > 0.99999f);
            AssertClose(scale, mover.LossyScale);
        }
        else
        {
            Assert.Equal(local, mover.LocalPosition);
            // Without keepWorld the local (1, 1, 0) is read in the new parent's frame: scaled to
            // (2, 4, 0), turned to (-2, 4, 0) and moved to (-6, 5, 2).
            AssertClose(to.TransformPoint(local), mover.Position);
        }
    }

    [Fact]
    public void SetParentToNoneMakesARootAndRefusesACycle()
    {
        var top = Scenes.Create("Top");
        var below = Scenes.Create("Below", top);
        below.LocalPosition = new Vector3(1, 0, 0);
        top.LocalPosition = new Vector3(3, 0, 0);

        Assert.Throws<InvalidOperationException>(() => top.SetParent(below));
        // Called without keepWorld, SetParent keeps the world placement, so the new root stays at
        // 3 + 1 = 4 on X instead of dropping to its local 1.
        below.SetParent(null);

        Assert.Null(below.Parent);
        Assert.Contains(below, Scenes.Roots);
        AssertClose(new Vector3(4, 0, 0), below.Position);
    }

    /// <summary>
    /// Columns are position, yaw and roll in degrees, and scale. No scale has a zero component, as
    /// a flattened axis could not be inverted. The third row mixes uneven scale with two turns,
    /// where undoing the steps in the wrong order would show.
    /// </summary>
    public static TheoryData<Vector3, float, float, Vector3> Frames => new()
    {
        { Vector3.Zero, 0, 0, Vector3.One },
        { new Vector3(3, -2, 1), 180, 0, Vector3.One },
        { new Vector3(-1, 4, -4), 37, 20, new Vector3(2, 0.5f, 3) },
        { new Vector3(0.5f, 0, 0), -180, 90, new Vector3(1, 2, 1) },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void TransformPointAndItsInverseRoundTrip(Vector3 position, float yaw, float roll, Vector3 scale)
    {
        var parent = Placed("Parent", new Vector3(1, 2, 0), 180, new Vector3(1, 1, 1));
        var o = Placed("O", position, yaw, scale, roll);
        // The row's values stay local to a parent that is itself moved and turned, so both
        // conversions have to pass through two levels.
        o.SetParent(parent, keepWorld: false);

        foreach (var p in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(-3, 7, 2), new Vector3(0.25f, -0.5f, 4) })
        {
            AssertClose(p, o.InverseTransformPoint(o.TransformPoint(p)));
            AssertClose(p, o.TransformPoint(o.InverseTransformPoint(p)));
        }
        AssertClose(o.Position, o.TransformPoint(Vector3.Zero));
    }

    private SceneObject Placed(string name, Vector3 position, float yaw, Vector3 scale, float roll = 0)
    {
        var o = Scenes.Create(name);
        o.LocalPosition = position;
        o.LocalRotation = Quaternion.CreateFromYawPitchRoll(yaw * Degrees, 0, roll * Degrees);
        o.LocalScale = scale;
        return o;
    }

    /// <summary>
    /// The tolerance is an absolute distance, not a relative one. A NaN in either vector fails too,
    /// because its comparison is false.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}

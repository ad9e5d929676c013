using System.Numerics;
using Downshaft.Engine.Physics;
using Downshaft.Tests.Engine.Core;

namespace Downshaft.Tests.Engine.Physics;

public sealed class ShapePlacementTests
{
    private const float Degrees = MathF.PI / 180f;

    // A shape on an unturned object of scale one takes a shorter way to its world centre; it has to give the general
    // formula's very bits, zeros' signs and infinities included, and a turned object still takes the general way.
    [Theory]
    [MemberData(nameof(TransformTests.ExactChildren), MemberType = typeof(TransformTests))]
    public void AShapesCentreHasTheGeneralFormulasBits(Vector3 objectPos, Vector3 offset, float roll)
    {
        using var host = PhysicsScene.Empty();
        var obj = host.Context.Scenes.Create("Holder");
        obj.LocalPosition = objectPos;
        obj.LocalRotation = Quaternion.CreateFromYawPitchRoll(0, 0, roll * Degrees);
        var box = obj.Box(1, 1);
        box.Offset = new Vector2(offset.X, offset.Y);

        var general = objectPos + Vector3.Transform(Vector3.One * new Vector3(box.Offset, 0f), obj.Rotation);
        var centre = box.Measure().Centre;

        Assert.Equal(BitConverter.SingleToInt32Bits(general.X), BitConverter.SingleToInt32Bits(centre.X));
        Assert.Equal(BitConverter.SingleToInt32Bits(general.Y), BitConverter.SingleToInt32Bits(centre.Y));
    }

    // An object that holds no shape and has no children does not tell the world of its moves; what joins it later
    // is still placed where it is then, after a step and after further moves.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShapeJoiningAnObjectMovedWhileItHeldNoneIsPlacedWhereItIsNow(bool onAChild)
    {
        using var host = PhysicsScene.Empty();
        var holder = host.Context.Scenes.Create("Holder");
        holder.LocalPosition = new Vector3(2, 3, 0);
        host.Steps(1);
        holder.LocalPosition = new Vector3(5, 7, 0);
        var box = (onAChild ? host.Context.Scenes.Create("Child", holder) : holder).Box(1, 1);
        Assert.Same(box, host.Context.Physics.OverlapCircle(new Vector2(5, 7), 0.1f, -1));

        holder.LocalPosition = new Vector3(-4, 1, 0);
        host.Steps(1);
        Assert.Same(box, host.Context.Physics.OverlapCircle(new Vector2(-4, 1), 0.1f, -1));
        Assert.Null(host.Context.Physics.OverlapCircle(new Vector2(5, 7), 0.1f, -1));
    }
}

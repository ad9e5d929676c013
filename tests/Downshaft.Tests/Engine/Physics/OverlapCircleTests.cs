/*
 * Checks which shape OverlapCircle returns for a centre, a radius and a layer mask as shapes are
 * moved, disabled, reparented, cloned or resized. Many queries follow a change directly with no
 * physics step between, so the world has to take changes in without waiting for one. A query gives
 * a single shape or null, which makes registration order matter where several overlap. A mask of
 * -1 has all 32 bits set.
 */
using System.Numerics;
using Downshaft.Engine.Physics;

namespace Downshaft.Tests.Engine.Physics;

public sealed class OverlapCircleTests
{
    [Fact]
    public void QueryKeepsToTheMaskIncludesTriggersAndPrefersTheShapeRegisteredFirst()
    {
        using var host = PhysicsScene.Empty();
        var ground = host.Place("Ground", 0, 0);
        ground.Layer = 2;
        var groundBox = ground.Box(1, 1);
        var step = host.Place("StepEnd", 0, 0);
        step.Layer = 5;
        var stepTrigger = step.Box(1, 1, trigger: true);
        var door = host.Place("Door", 0, 0);
        door.Layer = 5;
        var doorBox = door.Box(1, 1);
        var physics = host.Context.Physics;

        // All three unit boxes cover the origin, so only mask and order decide: the trigger
        // precedes the door on layer 5, and the ground precedes both once layer 2 is in the mask.
        Assert.Same(stepTrigger, physics.OverlapCircle(Vector2.Zero, 0.1f, Layers.Mask(5)));
        Assert.Same(groundBox, physics.OverlapCircle(Vector2.Zero, 0.1f, Layers.Mask(2)));
        Assert.Same(groundBox, physics.OverlapCircle(Vector2.Zero, 0.1f, Layers.Mask(5, 2)));
        Assert.Null(physics.OverlapCircle(Vector2.Zero, 0.1f, Layers.Mask(7)));

        stepTrigger.Enabled = false;
        Assert.Same(doorBox, physics.OverlapCircle(Vector2.Zero, 0.1f, Layers.Mask(5)));
        // Enabling files the trigger anew behind the door, so it loses its earlier place and is
        // found again only when the door is inactive.
        stepTrigger.Enabled = true;
        Assert.Same(doorBox, physics.OverlapCircle(Vector2.Zero, 0.1f, Layers.Mask(5)));

        door.SetActive(false);
        Assert.Same(stepTrigger, physics.OverlapCircle(Vector2.Zero, 0.1f, Layers.Mask(5)));
    }

    [Theory]
    [InlineData(BodyType.Kinematic)]
    [InlineData(BodyType.Dynamic)]
    public void ShapesOnMovingBodiesAreFoundWhereTheyAreWhateverTheirSizeAndAfterTheirBodyChangesType(BodyType type)
    {
        using var host = PhysicsScene.Empty();
        var physics = host.Context.Physics;
        var car = host.Place("Car", 0, 0);
        var body = car.Body(type);
        var floor = car.Box(2, 0.2f);
        var beam = host.Place("Beam", 0, 0, car);
        beam.Layer = 3;
        // With the car at x = 30 the beam spans -170 to 230, so -150 hits and -180 misses; at x =
        // 5 it spans -195 to 205, so 200 hits.
        var beamBox = beam.Box(400, 1);

        car.Position = new Vector3(30, 0, 0);
        Assert.Same(floor, physics.OverlapCircle(new Vector2(30, 0), 0.05f, Layers.Mask(0)));
        Assert.Null(physics.OverlapCircle(Vector2.Zero, 0.05f, Layers.Mask(0)));
        Assert.Same(beamBox, physics.OverlapCircle(new Vector2(-150, 0), 0.05f, Layers.Mask(3)));
        Assert.Null(physics.OverlapCircle(new Vector2(-180, 0), 0.05f, Layers.Mask(3)));

        body.Type = BodyType.Static;
        car.Position = new Vector3(-30, 0, 0);
        Assert.Same(floor, physics.OverlapCircle(new Vector2(-30, 0), 0.05f, Layers.Mask(0)));
        body.Type = type;
        car.Position = new Vector3(5, 0, 0);
        Assert.Same(floor, physics.OverlapCircle(new Vector2(5, 0), 0.05f, Layers.Mask(0)));
        Assert.Null(physics.OverlapCircle(new Vector2(-30, 0), 0.05f, Layers.Mask(0)));
        Assert.Same(beamBox, physics.OverlapCircle(new Vector2(200, 0), 0.05f, Layers.Mask(3)));
    }

    [Theory]
    [InlineData(0.13f, false)]
    [InlineData(0.15f, true)]
    public void CircleNearABoxCornerHitsOnlyWhenItReachesTheCorner(float radius, bool hit)
    {
        using var host = PhysicsScene.Empty();
        var box = host.Place("Box", 0, 0).Box(1, 1);

        // The corner (0.5, 0.5) lies √0.02 ≈ 0.141 from the centre, between the two radii. Testing
        // the circle's bounding square would hit even at 0.13, as 0.6 - 0.13 = 0.47 is inside the
        // box.
        var found = host.Context.Physics.OverlapCircle(new Vector2(0.6f, 0.6f), radius, -1);

        Assert.Equal(hit ? box : null, found);
    }

    [Fact]
    public void ShapesWithoutABodyFollowTheirObjectsAndParents()
    {
        using var host = PhysicsScene.Empty();
        var physics = host.Context.Physics;
        var coin = host.Place("Coin", 0, 0);
        var coinShape = coin.Circle(0.2f, trigger: true);
        coin.Position = new Vector3(10, 0, 0);
        Assert.Null(physics.OverlapCircle(Vector2.Zero, 0.1f, -1));
        Assert.Same(coinShape, physics.OverlapCircle(new Vector2(10, 0), 0.1f, -1));

        var car = host.Place("Car", 0, 20);
        var carFloor = host.Place("CarFloor", 0, 19, car).Box(2, 0.2f);
        host.Steps(3);
        car.Position = new Vector3(0, 30, 0);
        Assert.Null(physics.OverlapCircle(new Vector2(0, 19), 0.1f, -1));
        Assert.Same(carFloor, physics.OverlapCircle(new Vector2(0, 29), 0.1f, -1));

        var shaft = host.Place("Shaft", -50, 0);
        // Without keepWorld the car keeps its local (0, 30), so under the shaft it lands at (-50,
        // 30) and its floor, 1 below, at (-50, 29).
        car.SetParent(shaft, keepWorld: false);
        Assert.Same(carFloor, physics.OverlapCircle(new Vector2(-50, 29), 0.1f, -1));
    }

    [Fact]
    public void CopyOfAnObjectJoinsTheWorldOnlyWhileTheCopyIsActive()
    {
        using var host = PhysicsScene.Empty();
        var physics = host.Context.Physics;
        var coin = host.Place("Coin", 0, 0);
        var original = coin.Circle(0.5f, trigger: true);
        var pool = host.Place("Pool", 0, 0);
        pool.SetActive(false);

        var copy = coin.Clone(pool);
        var copyShape = copy.Get<CircleShape>()!;
        // Radius 2 would reach (0, 1.5) and the original's 0.5 does not, so null shows that the
        // copy under the inactive pool is absent.
        copyShape.Radius = 2;
        Assert.Null(physics.OverlapCircle(new Vector2(0, 1.5f), 0.1f, -1));

        copy.SetParent(null);
        copy.Position = new Vector3(0, 1, 0);
        Assert.Same(copyShape, physics.OverlapCircle(new Vector2(0, 2.5f), 0.1f, -1));
        // Both circles cover the origin here, and the original wins as the earlier registered.
        Assert.Same(original, physics.OverlapCircle(Vector2.Zero, 0.1f, -1));

        copy.Destroy();
        host.Step();
        Assert.Null(physics.OverlapCircle(new Vector2(0, 2.5f), 0.1f, -1));
        Assert.Same(original, physics.OverlapCircle(Vector2.Zero, 0.1f, -1));
    }

    [Theory]
    [InlineData(0f, 3.5f)]
    [InlineData(180f, 2.5f)]
    public void OffsetFollowsTheObjectsTurnAndScale(float yawDegrees, float expectedX)
    {
        using var host = PhysicsScene.Empty();
        var agent = host.Place("Agent", 3, 1);
        // A half turn about Y flips the X offset, giving 3 - 0.5 = 2.5 instead of 3 + 0.5 = 3.5,
        // with Y unchanged.
        agent.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var box = agent.Box(1, 0.5f);
        box.Offset = new Vector2(0.5f, 0.25f);

        Assert.Equal(expectedX, box.Bounds.Centre.X, 4);
        Assert.Equal(1.25f, box.Bounds.Centre.Y, 4);
        Assert.Same(box, host.Context.Physics.OverlapCircle(new Vector2(expectedX, 1.25f), 0.05f, -1));
        Assert.Null(host.Context.Physics.OverlapCircle(new Vector2(6 - expectedX, 1.25f), 0.05f, -1));

        // Scale stretches the offset as well as the size: the centre moves 0.5 * 2 = 1 from x = 3,
        // and the negative Y scale puts it at 1 - 0.25 = 0.75 while the size stays positive.
        agent.LocalScale = new Vector3(2, -1, 1);
        Assert.Equal(new Vector2(2, 0.5f), box.Bounds.Size);
        Assert.Equal(3 + (expectedX - 3) * 2, box.Bounds.Centre.X, 4);
        Assert.Equal(0.75f, box.Bounds.Centre.Y, 4);
    }

    [Fact]
    public void LayerNumbersOutsideTheRangeAreRefused()
    {
        Assert.Equal(0b100101, Layers.Mask(0, 2, 5));
        Assert.Equal(int.MinValue, Layers.Mask(31));
        // C# uses only the low five bits of an int's shift count, so in a plain shift 32 would
        // alias layer 0 and -1 layer 31.
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Mask(32));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Mask(-1));
    }
}

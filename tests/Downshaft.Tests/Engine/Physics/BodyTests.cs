/*
 * Runs small physics scenes step by step and checks how bodies fall, land, ride and get blocked. A
 * test places boxes in an empty host, adds an agent or a body, advances with host.Steps and
 * compares positions, edges or velocities. Steady movement that gravity does not cause comes from
 * Mover, which shifts its object's position every step, so contacts have to be resolved against
 * positions set from outside.
 */
using System.Numerics;
using Downshaft.Engine.Physics;

namespace Downshaft.Tests.Engine.Physics;

public sealed class BodyTests
{
    [Fact]
    public void FallingBodyLandsOnABoxAndRestsWithoutSinkingOrJitter()
    {
        using var host = PhysicsScene.Empty();
        var floor = host.Place("Floor", 0, 0).Box(10, 0.5f);
        var agent = host.Agent(0, 3);
        var feet = agent.Object.Get<BoxShape>()!;

        host.Steps(60);
        float rest = feet.Bottom();
        Assert.Equal(floor.Top(), rest, 3);

        // Rest has to hold after every single step, since a body that sinks and is pushed out
        // again could look right at the end; the velocity must be exactly zero, not merely small.
        for (int i = 0; i < 250; i++)
        {
            host.Steps(1);
            Assert.Equal(0f, agent.Velocity.Y);
            Assert.Equal(rest, feet.Bottom(), 4);
        }
    }

    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(0.3f, false)]
    public void FallSpeedPassesTheDeadlyThresholdOnlyAfterAFloorHighDrop(float drop, bool deadly)
    {
        using var host = PhysicsScene.Empty();
        var floor = host.Place("Floor", 0, 0).Box(10, 0.5f);
        var agent = host.Agent(0, floor.Top() + drop);

        // Falling velocity is negative, so the minimum keeps the greatest fall speed, which
        // landing would otherwise wipe out before the loop ends.
        float fastest = 0;
        for (int i = 0; i < 100; i++)
        {
            host.Steps(1);
            fastest = MathF.Min(fastest, agent.Velocity.Y);
        }

        Assert.Equal(deadly, fastest <= -6.5f);
        Assert.Equal(floor.Top(), agent.Object.Get<BoxShape>()!.Bottom(), 3);
    }

    [Fact]
    public void BodyParentedToAMovingKinematicCarRidesItUpAndDown()
    {
        using var host = PhysicsScene.Empty();
        var car = host.Place("Car", 0, 0);
        car.Body(BodyType.Kinematic);
        var mover = car.Add(new Mover());
        var carFloor = host.Place("CarFloor", 0, 0, car).Box(2, 0.2f);
        var agent = host.Agent(0, 0.3f);
        var feet = agent.Object.Get<BoxShape>()!;
        host.Steps(20);
        // Parenting waits until the agent has dropped from 0.3 to the car floor's top at 0.1, so
        // the ride starts from contact.
        agent.Object.SetParent(car);

        // The four legs add up to 4 - 4 - 4 + 4 = 0, so the car must end where it began.
        foreach (var (perStep, steps) in new[] { (0.04f, 100), (-0.04f, 100), (-0.1f, 40), (0.1f, 40) })
        {
            mover.PerStep = new Vector2(0, perStep);
            for (int i = 0; i < steps; i++)
            {
                host.Steps(1);
                Assert.Equal(carFloor.Top(), feet.Bottom(), 3);
                Assert.True(agent.Velocity.Y > -1f, $"riding body fell at {agent.Velocity.Y}");
            }
        }
        Assert.Equal(0f, car.Position.Y, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void BodyFallingOntoAMovingCarLandsOnIt(float carSpeed)
    {
        using var host = PhysicsScene.Empty();
        var car = host.Place("Car", 0, 0);
        car.Body(BodyType.Kinematic);
        car.Add(new Mover { PerStep = new Vector2(0, carSpeed * 0.02f) });
        var carFloor = host.Place("CarFloor", 0, 0, car).Box(2, 0.2f);
        var agent = host.Agent(0, 2);
        var feet = agent.Object.Get<BoxShape>()!;

        host.Steps(75);
        for (int i = 0; i < 50; i++)
        {
            host.Steps(1);
            float gap = feet.Bottom() - carFloor.Top();
            // The car moves 0.02 a step and is not the body's parent, so the upper bound allows a
            // gap of just over one step's movement, while the lower bound allows almost no
            // sinking.
            Assert.InRange(gap, -0.001f, 0.03f);
        }
    }

    [Fact]
    public void BodyIsPushedBackOutOfAWallItWalksInto()
    {
        using var host = PhysicsScene.Empty();
        host.Place("Floor", 0, 0).Box(20, 0.5f);
        var wall = host.Place("Wall", 3, 1.5f).Box(0.2f, 2.5f);
        var agent = host.Agent(0, 0.25f);
        // Unblocked, 60 steps of 0.1 would take the agent to x = 6, well beyond the wall's near
        // face at 2.9.
        agent.Object.Add(new Mover { PerStep = new Vector2(0.1f, 0) });
        var box = agent.Object.Get<BoxShape>()!;

        host.Steps(60);

        Assert.Equal(wall.Bounds.Min.X, box.Bounds.Max.X, 3);
        Assert.Equal(0.25f, box.Bottom(), 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void BodyWalkingAcrossTheSeamOfTwoFloorBoxesIsNotStopped(float direction)
    {
        using var host = PhysicsScene.Empty();
        host.Place("FloorA", -2.5f, 0).Box(5, 0.5f);
        host.Place("FloorB", 2.5f, 0).Box(5, 0.5f);
        var agent = host.Agent(-0.8f * direction, 0.25f);
        // Slower than gravity sinks the body in a step, so the edge of the next box is always the shallower
        // overlap: resolving it first would hold the body at the seam.
        agent.Object.Add(new Mover { PerStep = new Vector2(0.004f * direction, 0) });

        host.Steps(500);

        // 500 steps of 0.004 cover 2 units, from -0.8 to 1.2 across the seam at x = 0, so even one
        // lost step shows up as a shortfall.
        Assert.Equal(1.2f * direction, agent.Object.Position.X, 3);
        Assert.Equal(0.25f, agent.Object.Get<BoxShape>()!.Bottom(), 3);
    }

    /// <summary>
    /// Body and floor are both only 0.2 thick, so a fast body can get from above the floor to below
    /// it within one step; different drops shift where the steps fall relative to it.
    /// </summary>
    [Theory]
    [InlineData(40f)]
    [InlineData(37.3f)]
    [InlineData(33.1f)]
    public void FastFallDoesNotPassThroughAThinFloor(float drop)
    {
        using var host = PhysicsScene.Empty();
        var floor = host.Place("Floor", 0, 0).Box(4, 0.2f);
        var agent = host.Agent(0, drop, width: 0.2f, height: 0.2f);

        host.Steps(150);

        Assert.Equal(floor.Top(), agent.Object.Get<BoxShape>()!.Bottom(), 3);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("inactive")]
    [InlineData("masked")]
    [InlineData("trigger")]
    public void FloorThatTakesNoPartLetsTheBodyFallThrough(string why)
    {
        using var host = PhysicsScene.Empty();
        var floorObj = host.Place("Floor", 0, 0);
        floorObj.Layer = 4;
        var floor = floorObj.Box(10, 0.5f, trigger: why == "trigger");
        var agent = host.Agent(0, 0.5f);
        if (why == "disabled")
            floor.Enabled = false;
        if (why == "inactive")
            floorObj.SetActive(false);
        // Clearing bit 4 takes just the floor's layer out of what the agent collides with.
        if (why == "masked")
            agent.CollisionMask = ~Layers.Mask(4);

        host.Steps(50);

        Assert.True(agent.Object.Position.Y < -2, $"body stayed at {agent.Object.Position.Y}");
    }

    [Fact]
    public void StaticBodyHangsUntilMadeDynamicAndStoppingItZeroesItsVelocity()
    {
        using var host = PhysicsScene.Empty();
        var light = host.Place("Light", 0, 5);
        var body = light.Body(BodyType.Static);
        light.Box(0.4f, 0.2f);

        host.Steps(25);
        Assert.Equal(5f, light.Position.Y);

        body.Type = BodyType.Dynamic;
        host.Steps(25);
        Assert.True(light.Position.Y < 4.5f);
        Assert.True(body.Velocity.Y < -5f);

        // Leaving Dynamic must clear the fall speed at once, before another step runs, and the
        // light then stays exactly in place.
        body.Type = BodyType.Kinematic;
        Assert.Equal(Vector2.Zero, body.Velocity);
        float held = light.Position.Y;
        host.Steps(10);
        Assert.Equal(held, light.Position.Y);

        body.Type = BodyType.Dynamic;
        body.Velocity = new Vector2(1, 1);
        body.Type = BodyType.Static;
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void BodyAddedAfterItsShapeStillCarriesIt()
    {
        using var host = PhysicsScene.Empty();
        var floor = host.Place("Floor", 0, 0).Box(10, 0.5f);
        var obj = host.Place("Late", 0, 3);
        var box = obj.Box(1, 1);
        host.Steps(5);
        Assert.Equal(3f, obj.Position.Y);

        // The box has hung alone at y = 3; the new body must take over this existing shape, or it
        // would fall with nothing to stop it.
        obj.Body(BodyType.Dynamic);
        host.Steps(60);

        Assert.Equal(floor.Top(), box.Bottom(), 3);
    }

    [Fact]
    public void DynamicBodiesPassThroughEachOther()
    {
        using var host = PhysicsScene.Empty();
        var floor = host.Place("Floor", 0, 0).Box(10, 0.5f);
        var lower = host.Agent(0, 0.25f);
        var upper = host.Agent(0, 2.5f);

        host.Steps(60);

        Assert.Equal(floor.Top(), lower.Object.Get<BoxShape>()!.Bottom(), 3);
        // Both start at x = 0, so if they collided the upper one would rest on the lower one's top
        // instead of the floor.
        Assert.Equal(floor.Top(), upper.Object.Get<BoxShape>()!.Bottom(), 3);
    }
}

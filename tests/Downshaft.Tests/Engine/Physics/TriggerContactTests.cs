/*
 * Checks when overlapping shapes report a touch to the objects holding them, and that a fast
 * bullet cannot skip a thin wall. Each test builds its fixture in an empty scene, runs a fixed
 * number of physics steps and then reads the names gathered by TouchLog. Those lists only grow, so
 * a later assert counts touches from the start of its test.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Physics;

namespace Downshaft.Tests.Engine.Physics;

public sealed class TriggerContactTests
{
    /// <summary>
    /// The trigger box reaches 0.1 either side of x, which decides the step at which contact
    /// starts; a perStep of 0 leaves the bullet resting where it was put.
    /// </summary>
    private static (SceneObject Bullet, TouchLog Log, Mover Mover) Bullet(HeadlessHost host, float x, float y, float perStep)
    {
        var bullet = host.Place("Bullet", x, y);
        bullet.Body(BodyType.Kinematic);
        bullet.Box(0.2f, 0.1f, trigger: true);
        var log = bullet.Add(new TouchLog());
        var mover = bullet.Add(new Mover { PerStep = new Vector2(perStep, 0) });
        return (bullet, log, mover);
    }

    [Fact]
    public void TouchIsReportedOnceToBothObjectsPerContactStartAndAgainAfterSeparation()
    {
        using var host = PhysicsScene.Empty();
        var target = host.Place("Target", 2, 0);
        target.Box(1, 1);
        var targetLog = target.Add(new TouchLog());
        var (_, bulletLog, mover) = Bullet(host, 0, 0, 0.1f);

        // Thirty steps of 0.1 carry the bullet from 0 to about 3, right through the target's span
        // of 1.5 to 2.5, so the contact starts and ends within this run and its many overlapping
        // steps add one name.
        host.Steps(30);
        Assert.Equal(new[] { "Target" }, bulletLog.Touched);
        Assert.Equal(new[] { "Bullet" }, targetLog.Touched);

        mover.PerStep = new Vector2(-0.1f, 0);
        host.Steps(30);
        Assert.Equal(new[] { "Target", "Target" }, bulletLog.Touched);
        Assert.Equal(new[] { "Bullet", "Bullet" }, targetLog.Touched);
    }

    [Fact]
    public void TouchNeedsATriggerAndAMovingBodyAndNeverPairsShapesOfOneBody()
    {
        using var host = PhysicsScene.Empty();
        TouchLog Logged(SceneObject obj) => obj.Add(new TouchLog());

        var wall = host.Place("Wall", 0, 0);
        wall.Box(2, 2);
        var staticTrigger = host.Place("StaticTrigger", 0, 0);
        staticTrigger.Box(0.5f, 0.5f, trigger: true);
        var solid = host.Place("SolidKinematic", 0, 0);
        solid.Body(BodyType.Kinematic);
        solid.Box(0.5f, 0.5f);
        var agent = host.Place("Agent", 0, 0);
        agent.Body(BodyType.Kinematic);
        agent.Box(0.5f, 0.5f);
        var sensor = host.Place("AgentSensor", 0, 0, agent);
        sensor.Box(0.3f, 0.3f, trigger: true);
        var logs = new[] { wall, staticTrigger, solid, agent, sensor }.ToDictionary(o => o.Name, Logged);

        host.Steps(5);

        // All five shapes overlap for five steps, so a repeated report would show as a doubled
        // name. Wall and StaticTrigger miss each other for want of a moving body, Wall and
        // SolidKinematic for want of a trigger, Agent and AgentSensor because the child's shape
        // belongs to its parent's body.
        string Seen(string name) => string.Join(",", logs[name].Touched.Order());
        Assert.Equal("AgentSensor", Seen("Wall"));
        Assert.Equal("Agent,AgentSensor,SolidKinematic", Seen("StaticTrigger"));
        Assert.Equal("AgentSensor,StaticTrigger", Seen("SolidKinematic"));
        Assert.Equal("StaticTrigger", Seen("Agent"));
        Assert.Equal("SolidKinematic,StaticTrigger,Wall", Seen("AgentSensor"));
    }

    [Theory]
    [InlineData("disable shape")]
    [InlineData("deactivate object")]
    public void ShapeOutOfTheWorldTakesNoPartAndTouchesAnewWhenItComesBack(string how)
    {
        using var host = PhysicsScene.Empty();
        var target = host.Place("Target", 0, 0);
        // A layer of its own lets the overlap queries below find the target alone, though the
        // bullet lies on the same spot.
        target.Layer = 3;
        var box = target.Box(1, 1);
        var (_, log, _) = Bullet(host, 0, 0, 0);
        var targetLayer = Layers.Mask(3);

        void Out(bool away)
        {
            if (how == "disable shape")
                box.Enabled = !away;
            else
                target.SetActive(!away);
        }

        host.Steps(2);
        Assert.Single(log.Touched);

        Out(true);
        host.Steps(5);
        Assert.Single(log.Touched);
        Assert.Null(host.Context.Physics.OverlapCircle(Vector2.Zero, 0.4f, targetLayer));

        Out(false);
        host.Steps(1);
        Assert.Equal(2, log.Touched.Count);
        Assert.Same(box, host.Context.Physics.OverlapCircle(Vector2.Zero, 0.4f, targetLayer));

        // No step runs while the target is out, yet leaving still ends the contact, so the next
        // step reports a third touch.
        Out(true);
        Out(false);
        host.Steps(1);
        Assert.Equal(3, log.Touched.Count);
    }

    /// <summary>
    /// The wall spans 5.0 to 5.1. From phase 0.03 the box lands on it at 5.03, but from 0.11 the
    /// circle goes from 4.91 to 5.11 and overlaps it at neither stop, so only the path between the
    /// two can reveal the touch.
    /// </summary>
    [Theory]
    [InlineData(0.00f, false)]
    [InlineData(0.03f, false)]
    [InlineData(0.07f, false)]
    [InlineData(0.11f, true)]
    [InlineData(0.15f, true)]
    [InlineData(0.19f, true)]
    public void BulletAdvancingTwoTenthsAStepIsStoppedByATenthThickWall(float phase, bool circle)
    {
        using var host = PhysicsScene.Empty();
        var wall = host.Place("Wall", 5.05f, 0);
        wall.Tag = "WallBullet";
        wall.Box(0.1f, 2);
        var bullet = host.Place("Bullet", phase, 0);
        bullet.Body(BodyType.Kinematic);
        if (circle)
            bullet.Circle(0.005f, trigger: true);
        else
            bullet.Box(0.01f, 0.01f, trigger: true);
        var log = bullet.Add(new TouchLog { StopOnTag = "WallBullet" });
        bullet.Add(new Mover { PerStep = new Vector2(0.2f, 0) });

        host.Steps(40);

        Assert.Equal(new[] { "Wall" }, log.Touched);
        Assert.False(bullet.ActiveSelf);
        Assert.InRange(log.StoppedAtX, 4.99f, 5.3f);
    }

    [Fact]
    public void JumpToANewPlaceIsNotTreatedAsAPath()
    {
        using var host = PhysicsScene.Empty();
        host.Place("Wall", 1.5f, 0).Box(0.1f, 2);
        var (bullet, log, _) = Bullet(host, 0, 0, 0);
        host.Steps(2);

        // The wall, at 1.45 to 1.55, lies between the old place and the new one; setting Position
        // directly must not sweep that gap.
        bullet.Position = new Vector3(3, 0, 0);
        host.Steps(2);

        Assert.Empty(log.Touched);
    }
}

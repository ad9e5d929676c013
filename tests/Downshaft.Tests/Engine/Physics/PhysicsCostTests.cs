using System.Diagnostics;
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;
using Xunit.Abstractions;

namespace Downshaft.Tests.Engine.Physics;

/// <summary>What steady physics costs: a level-sized world (40 floors of 15 shapes, 40 bullets flying across them, the
/// agent walking), and a crowd walking along a floor.</summary>
public sealed class PhysicsCostTests(ITestOutputHelper output)
{
    private sealed class TouchCounter : Component
    {
        public int Count { get; private set; }

        protected internal override void OnTouch(Shape other) => Count++;
    }

    [Fact]
    public void SteadyStepsAndQueriesAllocateNothing()
    {
        using var host = PhysicsScene.Empty();
        var scenes = host.Context.Scenes;
        var building = scenes.Create("Building");
        for (int f = 0; f < 40; f++)
        {
            var floor = scenes.Create("Floor", building);
            floor.LocalPosition = new Vector3(0, -2.9f * f, 0);
            host.Place("Ground", 0, -2.9f * f, floor).Box(24, 0.3f);
            host.Place("WallL", -11, -2.9f * f + 1.4f, floor).Box(0.1f, 2.6f).Object.Tag = "WallBullet";
            host.Place("WallR", 11, -2.9f * f + 1.4f, floor).Box(0.1f, 2.6f).Object.Tag = "WallBullet";
            for (int d = 0; d < 8; d++)
            {
                var door = host.Place("Door", -9 + d * 2.5f, -2.9f * f + 1, floor);
                door.Layer = 4;
                door.Box(0.8f, 1.6f, trigger: true);
            }
            for (int s = 0; s < 2; s++)
                host.Place("StepEnd", s == 0 ? -6 : 6, -2.9f * f + 0.5f, floor).Circle(0.3f, trigger: true).Object.Layer = 2;
            var light = host.Place("Light", f % 2 == 0 ? -4 : 4, -2.9f * f + 2.5f, floor);
            light.Body(BodyType.Static);
            light.Box(0.4f, 0.2f);
            light.Tag = "LightL";
        }
        var bullets = new List<SceneObject>();
        var counter = new TouchCounter();
        for (int b = 0; b < 40; b++)
        {
            var bullet = host.Place("Bullet", -10 + b * 0.5f, -2.9f * (b % 40) + 0.9f);
            bullet.Body(BodyType.Kinematic);
            bullet.Box(0.2f, 0.1f, trigger: true);
            if (b == 0)
                bullet.Add(counter);
            bullets.Add(bullet);
        }
        var agent = host.Agent(0, 0.15f);
        agent.Object.Add(new BoxShape { Size = new Vector2(0.5f, 1.4f), IsTrigger = true });
        var physics = host.Context.Physics;
        int ground = Layers.Mask(0), stepsAndDoors = Layers.Mask(2, 4);

        void Run(int steps)
        {
            for (int i = 0; i < steps; i++)
            {
                for (int b = 0; b < bullets.Count; b++)
                {
                    var p = bullets[b].LocalPosition;
                    float x = p.X + 0.2f;
                    bullets[b].LocalPosition = new Vector3(x > 10.5f ? -10.5f : x, p.Y, p.Z);
                }
                var a = agent.Object.LocalPosition;
                agent.Object.LocalPosition = new Vector3(MathF.Sin(i * 0.01f) * 9, a.Y, a.Z);
                physics.Step(0.02f);
                physics.OverlapCircle(new Vector2(agent.Object.Position.X, 0.1f), 0.1f, ground);
                physics.OverlapCircle(new Vector2(agent.Object.Position.X, 0.1f), 0.1f, stepsAndDoors);
            }
        }

        // Long enough for the runtime to finish compiling the hot paths at full optimisation, and over the same
        // sweep of the agent as the timed run, so that every list has met its largest size before it is timed.
        const int Steps = 3000;
        var warmUp = Stopwatch.StartNew();
        while (warmUp.ElapsedMilliseconds < 1000)
            Run(Steps);
        int touchesBefore = counter.Count;
        var clock = new Stopwatch();
        long allocated = LeastAllocated(_ => Run(Steps), clock);

#if DEBUG
        const string Build = "Debug build, no JIT optimisation";
#else
        const string Build = "Release build";
#endif
        output.WriteLine($"{clock.Elapsed.TotalMicroseconds / Steps:F1} µs per step with two probes ({Build}), {allocated} bytes allocated over {Steps} steps");
        Assert.True(counter.Count > touchesBefore + 100, "bullets kept touching walls and doors");
        Assert.Equal(0.15f, agent.Object.Get<BoxShape>()!.Bottom(), 3);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void ACrowdWalkingIntoCellsItNeverFilledAllocatesNothing()
    {
        using var host = PhysicsScene.Empty();
        // Forty trigger boxes without bodies, packed as a crowd of opponents stands, and eight bodies walking
        // to and fro through them, all going right along one floor.
        var crowd = new List<(SceneObject Obj, float Offset)>();
        var rand = new Random(5);
        for (int i = 0; i < 40; i++)
        {
            var member = host.Place("Opponent", 0, 0);
            member.Box(0.6f, 1.6f, trigger: true);
            crowd.Add((member, rand.NextSingle() * 1.5f));
        }
        var walkers = new List<(SceneObject Obj, float Offset)>();
        var counter = new TouchCounter();
        for (int i = 0; i < 8; i++)
        {
            var walker = host.Place("Walker", 0, 0);
            walker.Body(BodyType.Kinematic);
            walker.Box(0.5f, 1.4f);
            if (i == 0)
                walker.Add(counter);
            walkers.Add((walker, i * 0.4f));
        }
        var physics = host.Context.Physics;

        // Puts the crowd at x and steps, as many times as asked, a twentieth of a unit further each time.
        float Walk(float x, int steps)
        {
            for (int s = 0; s < steps; s++, x += 0.05f)
            {
                foreach (var (obj, offset) in crowd)
                    obj.LocalPosition = new Vector3(x + offset, 0.8f, 0);
                foreach (var (obj, offset) in walkers)
                    obj.LocalPosition = new Vector3(x + offset + MathF.Sin(s * 0.1f + offset) * 2, 0.7f, 0);
                physics.Step(0.02f);
            }
            return x;
        }

        // Warmed up over the first hundred units, again and again; each timed run then walks fifty units that no
        // shape has been in.
        var warmUp = Stopwatch.StartNew();
        while (warmUp.ElapsedMilliseconds < 1000)
            Walk(-300, 2000);
        float from = -200;
        int touchesBefore = counter.Count;
        long allocated = LeastAllocated(_ => from = Walk(from, 1000));

        Assert.True(counter.Count > touchesBefore + 10, "the walkers kept meeting the crowd");
        Assert.Equal(0, allocated);
    }

    // The least of three runs: the runtime now and then allocates on the thread for its own ends while other tests
    // load the machine, but a step that allocates does so in every run.
    private static long LeastAllocated(Action<int> run, Stopwatch? clock = null)
    {
        long allocated = long.MaxValue;
        for (int r = 0; r < 3 && allocated > 0; r++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock?.Restart();
            run(r);
            clock?.Stop();
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return allocated;
    }
}

using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;

namespace Downshaft.Tests.Engine.Physics;

/// <summary>
/// Crowds of slowly moving shapes on several layers, whose contact starts must be exactly those that a test of every
/// pair finds: a pair that meets (a trigger in it, layers that meet, two objects, a body under one of them at least)
/// starts touching in a step when its boxes overlap at the end of that step or somewhere on the straight path of the
/// step (the step swept one through the other, even across a corner) and did not touch in the step before. The crowds are sized to take
/// each way the world searches: a handful against many, many against many in cells, one layer against itself, a layer
/// outside 0..31, a shape too large for the cells, and a dense crowd without bodies walking out of one cell of the
/// still shapes' grid into the next, which grows one cell's entries and shrinks the other's as it goes.
/// </summary>
public sealed class CrowdContactTests
{
    private const int Steps = 60;

    private sealed record Member(SceneObject Obj, BoxShape Box, Vector2 Start, Vector2 Velocity, bool Moving);

    private sealed class StartLog : Component
    {
        public List<(long Step, string Other)> Starts { get; } = new();

        protected internal override void OnTouch(Shape other) =>
            Starts.Add((Engine.Clock.PhysicsStepCount, other.Object.Name));
    }

    private sealed class Drift : Component
    {
        public Vector2 PerStep;

        protected internal override void OnPhysicsStep() => Object.Position += new Vector3(PerStep, 0);
    }

    [Theory]
    [InlineData(3, 40, 0, 0, false, 0)]
    [InlineData(12, 40, 0, 0, false, 0)]
    [InlineData(30, 30, 12, 0, false, 0)]
    [InlineData(6, 25, 5, 3, true, 0)]
    [InlineData(20, 60, 0, 4, true, 0)]
    [InlineData(12, 20, 0, 0, false, 40)]
    [InlineData(20, 30, 0, 0, true, 150)]
    public void ContactStartsAreThoseOfEveryPairTestedInTurn(int triggers, int solids, int selfMeeting, int anyLayer, bool huge, int stillCrowd)
    {
        using var host = PhysicsScene.Empty();
        var physics = host.Context.Physics;
        // Layer 1 holds triggers, layer 2 solids, layer 3 triggers that meet their own kind, layer 40 meets all;
        // layer 4 is set apart from layer 1.
        physics.IgnoreContacts(1, 1);
        physics.IgnoreContacts(1, 4);
        var rand = new Random(triggers * 1000 + solids);
        var members = new List<Member>();
        void Add(string kind, int layer, bool trigger, int count, float size)
        {
            for (int i = 0; i < count; i++)
            {
                var obj = host.Place($"{kind}{i}", rand.NextSingle() * 16 - 8, rand.NextSingle() * 6);
                obj.Body(BodyType.Kinematic);
                var boxSize = new Vector2(size * (0.5f + rand.NextSingle()), size * (0.5f + rand.NextSingle()));
                var v = new Vector2(rand.NextSingle() - 0.5f, rand.NextSingle() - 0.5f) * 0.04f;
                Join(obj, layer, trigger, boxSize, v, moving: true);
            }
        }
        void Join(SceneObject obj, int layer, bool trigger, Vector2 boxSize, Vector2 v, bool moving)
        {
            obj.Layer = layer;
            var box = obj.Box(boxSize.X, boxSize.Y, trigger);
            obj.Add(new Drift { PerStep = v });
            obj.Add(new StartLog());
            members.Add(new Member(obj, box, new Vector2(obj.Position.X, obj.Position.Y), v, moving));
        }
        Add("t", 1, true, triggers, 0.6f);
        Add("s", 2, false, solids, 0.8f);
        Add("m", 3, true, selfMeeting, 0.7f);
        Add("a", 40, false, anyLayer, 0.5f);
        Add("x", 4, false, 4, 0.8f);
        if (huge)
            Add("h", 2, true, 1, 40f);
        // Packed in the cell from (-2, 2) to (0, 4), walking to the right into the next one, every other one a
        // trigger; most without bodies, and one in eight on a body walking slowly back through the others, so that
        // the shapes left behind in either cell keep meeting bodies.
        for (int i = 0; i < stillCrowd; i++)
        {
            bool moving = i % 8 == 0;
            var obj = host.Place($"c{i}", -1.7f + rand.NextSingle() * 1.5f, 2.2f + rand.NextSingle() * 1.6f);
            if (moving)
                obj.Body(BodyType.Kinematic);
            var boxSize = new Vector2(0.2f + rand.NextSingle() * 0.15f, 0.2f + rand.NextSingle() * 0.15f);
            var v = new Vector2((moving ? -0.01f : 0.03f) + (rand.NextSingle() - 0.5f) * 0.02f, (rand.NextSingle() - 0.5f) * 0.004f);
            Join(obj, 2, i % 2 == 0, boxSize, v, moving);
        }

        var expected = members.ToDictionary(m => m.Obj.Name, _ => new List<(long, string)>());
        var touching = new HashSet<(int, int)>();
        long firstStep = host.Context.Clock.PhysicsStepCount;
        for (int s = 0; s < Steps; s++)
        {
            var now = new HashSet<(int, int)>();
            for (int i = 0; i < members.Count; i++)
                for (int j = i + 1; j < members.Count; j++)
                    if (Meets(members[i], members[j]) && (Overlap(members[i], members[j], s + 1) || (s > 0 && PathMeets(members[i], members[j], s))))
                        now.Add((i, j));
            foreach (var (i, j) in now.Where(p => !touching.Contains(p)))
            {
                expected[members[i].Obj.Name].Add((firstStep + s, members[j].Obj.Name));
                expected[members[j].Obj.Name].Add((firstStep + s, members[i].Obj.Name));
            }
            touching = now;
        }

        host.Steps(Steps);

        foreach (var m in members)
            Assert.Equal(expected[m.Obj.Name].Order(), m.Obj.Get<StartLog>()!.Starts.Order());
        Assert.Contains(members, m => m.Obj.Get<StartLog>()!.Starts.Count > 0);
        if (stillCrowd > 0)
            Assert.Contains(members, m => !m.Moving && m.Obj.Name.StartsWith('c') && m.Obj.Get<StartLog>()!.Starts.Count > 0);
    }

    private static bool Meets(Member a, Member b) =>
        (a.Box.IsTrigger || b.Box.IsTrigger) && (a.Moving || b.Moving) && LayersMeet(a.Obj.Layer, b.Obj.Layer);

    private static bool LayersMeet(int a, int b) =>
        a > 31 || b > 31 || !((a, b) is (1, 1) or (1, 4) or (4, 1));

    // Whether the boxes overlap, within the contact slop, after the given number of steps of drift.
    private static bool Overlap(Member a, Member b, int steps)
    {
        var d = Vector2.Abs(Apart(a, b, steps));
        var half = Reach(a, b);
        return d.X < half.X && d.Y < half.Y;
    }

    // Whether the boxes overlap, within the contact slop, at some moment of the step that starts after the given
    // number of steps: each axis overlaps for a span of the step, and the spans must meet.
    private static bool PathMeets(Member a, Member b, int steps)
    {
        var from = Apart(a, b, steps);
        var move = a.Velocity - b.Velocity;
        var half = Reach(a, b);
        double enter = 0, leave = 1;
        return Span(from.X, move.X, half.X, ref enter, ref leave) && Span(from.Y, move.Y, half.Y, ref enter, ref leave);
    }

    private static bool Span(double from, double move, double half, ref double enter, ref double leave)
    {
        if (move == 0)
            return Math.Abs(from) < half;
        double t0 = (-half - from) / move, t1 = (half - from) / move;
        enter = Math.Max(enter, Math.Min(t0, t1));
        leave = Math.Min(leave, Math.Max(t0, t1));
        return enter < leave;
    }

    private static Vector2 Apart(Member a, Member b, int steps) =>
        a.Start + a.Velocity * steps - (b.Start + b.Velocity * steps);

    private static Vector2 Reach(Member a, Member b) => (a.Box.Size + b.Box.Size) / 2 + new Vector2(1e-3f);
}

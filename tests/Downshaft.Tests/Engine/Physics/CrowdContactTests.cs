using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;

namespace Downshaft.Tests.Engine.Physics;

/// <summary>
/// Crowds of slowly moving shapes on several layers, whose contact starts must be exactly those that a test of every
/// pair finds: a pair that meets (a trigger in it, layers that meet, two bodies) starts touching in a step when its
/// boxes overlap at the end of that step or at its start (the step swept one through the other) and did not touch in
/// the step before. The crowds are sized to take
/// each way the world searches: a handful against many, many against many in cells, one layer against itself, a layer
/// outside 0..31, and a shape too large for the cells.
/// </summary>
public sealed class CrowdContactTests
{
    private const int Steps = 60;

    private sealed record Member(SceneObject Obj, BoxShape Box, Vector2 Start, Vector2 Velocity);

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
    [InlineData(3, 40, 0, 0, false)]
    [InlineData(12, 40, 0, 0, false)]
    [InlineData(30, 30, 12, 0, false)]
    [InlineData(6, 25, 5, 3, true)]
    [InlineData(20, 60, 0, 4, true)]
    public void ContactStartsAreThoseOfEveryPairTestedInTurn(int triggers, int solids, int selfMeeting, int anyLayer, bool huge)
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
                obj.Layer = layer;
                obj.Body(BodyType.Kinematic);
                var box = obj.Box(size * (0.5f + rand.NextSingle()), size * (0.5f + rand.NextSingle()), trigger);
                var v = new Vector2(rand.NextSingle() - 0.5f, rand.NextSingle() - 0.5f) * 0.04f;
                obj.Add(new Drift { PerStep = v });
                obj.Add(new StartLog());
                members.Add(new Member(obj, box, new Vector2(obj.Position.X, obj.Position.Y), v));
            }
        }
        Add("t", 1, true, triggers, 0.6f);
        Add("s", 2, false, solids, 0.8f);
        Add("m", 3, true, selfMeeting, 0.7f);
        Add("a", 40, false, anyLayer, 0.5f);
        Add("x", 4, false, 4, 0.8f);
        if (huge)
            Add("h", 2, true, 1, 40f);

        var expected = members.ToDictionary(m => m.Obj.Name, _ => new List<(long, string)>());
        var touching = new HashSet<(int, int)>();
        long firstStep = host.Context.Clock.PhysicsStepCount;
        for (int s = 0; s < Steps; s++)
        {
            var now = new HashSet<(int, int)>();
            for (int i = 0; i < members.Count; i++)
                for (int j = i + 1; j < members.Count; j++)
                    if (Meets(members[i], members[j]) && (Overlap(members[i], members[j], s + 1) || (s > 0 && Overlap(members[i], members[j], s))))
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
    }

    private static bool Meets(Member a, Member b) =>
        (a.Box.IsTrigger || b.Box.IsTrigger) && LayersMeet(a.Obj.Layer, b.Obj.Layer);

    private static bool LayersMeet(int a, int b) =>
        a > 31 || b > 31 || !((a, b) is (1, 1) or (1, 4) or (4, 1));

    // Whether the boxes overlap, within the contact slop, after the given number of steps of drift.
    private static bool Overlap(Member a, Member b, int steps)
    {
        var ca = a.Start + a.Velocity * steps;
        var cb = b.Start + b.Velocity * steps;
        var half = (a.Box.Size + b.Box.Size) / 2 + new Vector2(1e-3f);
        var d = Vector2.Abs(ca - cb);
        return d.X < half.X && d.Y < half.Y;
    }
}

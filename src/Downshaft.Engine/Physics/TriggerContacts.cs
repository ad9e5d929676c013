using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Engine.Physics;

/// <summary>
/// Finds the trigger pairs touching after a step and reports the ones that started touching. A pair is tested
/// when one of its shapes is a trigger and one sits on a dynamic or kinematic body; shapes of one object or one
/// body never pair. A pair counts as touching when the shapes overlap now or when their relative motion during
/// the step swept one through the other, so a fast thin shape cannot pass a thin wall between two steps.
/// </summary>
internal sealed class TriggerContacts
{
    /// <summary>Shapes this close count as touching, so a body resting on a trigger floor stays in contact.</summary>
    public const float ContactSlop = 1e-3f;

    /// <summary>A move longer than this within one step is a jump to a new place, not a path to test.</summary>
    public const float MaxSweep = 1f;

    private readonly List<Shape> _candidates = new();
    private readonly List<(Shape A, Shape B)> _started = new();
    private HashSet<long> _touching = new();
    private HashSet<long> _next = new();

    /// <summary>Collects this step's touching pairs; the new ones wait for <see cref="Dispatch"/>.</summary>
    public void Detect(List<Shape> moving, ShapeGrid grid)
    {
        _next.Clear();
        _started.Clear();
        for (int i = 0; i < moving.Count; i++)
        {
            var a = moving[i];
            ref var sa = ref a.State;
            var moveA = SweepOf(sa);
            var min = Vector2.Min(sa.Geometry.Min, sa.Geometry.Min - moveA);
            var max = Vector2.Max(sa.Geometry.Max, sa.Geometry.Max - moveA);

            _candidates.Clear();
            grid.Query(min - new Vector2(ContactSlop), max + new Vector2(ContactSlop), _candidates);
            for (int k = 0; k < _candidates.Count; k++)
                TestPair(a, moveA, _candidates[k]);

            for (int j = i + 1; j < moving.Count; j++)
                TestPair(a, moveA, moving[j]);
        }
        (_touching, _next) = (_next, _touching);
    }

    /// <summary>Delivers each new contact to both objects, skipping shapes that left the world meanwhile.</summary>
    public void Dispatch(EngineContext context)
    {
        for (int i = 0; i < _started.Count; i++)
        {
            var (a, b) = _started[i];
            if (a.State.Registered && b.State.Registered)
                context.DispatchTouch(a.Object, b);
            if (a.State.Registered && b.State.Registered)
                context.DispatchTouch(b.Object, a);
        }
        _started.Clear();
    }

    private void TestPair(Shape a, Vector2 moveA, Shape b)
    {
        if (!a.IsTrigger && !b.IsTrigger)
            return;
        ref var sa = ref a.State;
        ref var sb = ref b.State;
        if (ReferenceEquals(a.Object, b.Object) || (sa.Body != null && ReferenceEquals(sa.Body, sb.Body)))
            return;
        var relative = moveA - SweepOf(sb);
        bool touching = Collision.Touching(sa.Geometry, sb.Geometry, ContactSlop)
            || (relative != Vector2.Zero && Collision.Swept(sa.Geometry, relative, sb.Geometry, ContactSlop));
        if (!touching)
            return;
        long key = sa.Id < sb.Id ? (long)sa.Id << 32 | (uint)sb.Id : (long)sb.Id << 32 | (uint)sa.Id;
        if (_next.Add(key) && !_touching.Contains(key))
            _started.Add((a, b));
    }

    private static Vector2 SweepOf(in ShapeState state)
    {
        var move = state.Geometry.Centre - state.PreviousCentre;
        return move.LengthSquared() <= MaxSweep * MaxSweep ? move : Vector2.Zero;
    }
}

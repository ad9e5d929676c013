using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Engine.Physics;

/// <summary>
/// Finds the trigger pairs touching after a step and reports the ones that started touching. A pair is tested
/// when one of its shapes is a trigger and one sits on a dynamic or kinematic body, and when their layers can meet;
/// shapes of one object or one body never pair. A pair counts as touching when the shapes overlap now or when their
/// relative motion during the step swept one through the other, so a fast thin shape cannot pass a thin wall
/// between two steps. Moving shapes are taken in registration order; each meets first the still shapes its grid
/// query finds, then the moving shapes registered after it, in registration order, that the moving grid finds.
/// </summary>
internal sealed class TriggerContacts
{
    /// <summary>Shapes this close count as touching, so a body resting on a trigger floor stays in contact.</summary>
    public const float ContactSlop = 1e-3f;

    /// <summary>A move longer than this within one step is a jump to a new place, not a path to test.</summary>
    public const float MaxSweep = 1f;

    private readonly List<Shape> _candidates = new();
    private readonly List<Shape> _partners = new();
    private readonly List<(Shape A, Shape B)> _started = new();
    private Reach[] _reach = new Reach[64];
    private HashSet<long> _touching = new();
    private HashSet<long> _next = new();
    private long _step;

    /// <summary>The rectangle a moving shape covered during the step, grown by the contact slop.</summary>
    private struct Reach
    {
        public Vector2 Min;
        public Vector2 Max;
        public Vector2 Sweep;
        public bool Trigger;
        public int Layer;
    }

    /// <summary>Collects this step's touching pairs; the new ones wait for <see cref="Dispatch"/>.</summary>
    public void Detect(ShapeIndex index, LayerPairs layers, long step)
    {
        _step = step;
        _next.Clear();
        _started.Clear();
        var moving = index.MovingShapes;
        int n = moving.Count;
        if (_reach.Length < n)
            _reach = new Reach[Math.Max(n, _reach.Length * 2)];
        var slop = new Vector2(ContactSlop);
        // Another moving shape's reach lies within its rectangle grown by the longest sweep and the slop; one slop
        // more keeps rounding from narrowing the search.
        var grow = slop;
        for (int i = 0; i < n; i++)
        {
            ref var st = ref moving[i].State;
            st.MovingIndex = i;
            var sweep = SweepOf(st);
            grow = Vector2.Max(grow, Vector2.Abs(sweep) + slop + slop);
            _reach[i] = new Reach
            {
                Min = Vector2.Min(st.Geometry.Min, st.Geometry.Min - sweep) - slop,
                Max = Vector2.Max(st.Geometry.Max, st.Geometry.Max - sweep) + slop,
                Sweep = sweep,
                Trigger = moving[i].IsTrigger,
                Layer = moving[i].Layer,
            };
        }
        for (int i = 0; i < n; i++)
        {
            var a = moving[i];
            ref var ra = ref _reach[i];
            _candidates.Clear();
            index.Still.Query(ra.Min, ra.Max, _candidates);
            for (int k = 0; k < _candidates.Count; k++)
            {
                var b = _candidates[k];
                if ((ra.Trigger || b.IsTrigger) && layers.Meet(ra.Layer, b.Layer))
                    TestPair(a, ra.Sweep, b);
            }
            CollectPartners(index.Moving, i, ra.Min - grow, ra.Max + grow, layers);
            for (int k = 0; k < _partners.Count; k++)
                TestPair(a, ra.Sweep, _partners[k]);
        }
        (_touching, _next) = (_next, _touching);
    }

    /// <summary>Delivers each new contact to both objects, skipping shapes that left the world meanwhile.</summary>
    public void Dispatch(EngineContext context)
    {
        for (int i = 0; i < _started.Count; i++)
        {
            var (a, b) = _started[i];
            if (a.IsRegistered && b.IsRegistered)
                context.Lifecycle.DispatchTouch(a.Object, b);
            if (a.IsRegistered && b.IsRegistered)
                context.Lifecycle.DispatchTouch(b.Object, a);
        }
        _started.Clear();
    }

    // The moving shapes after shape i whose reach meets its reach, in registration order.
    private void CollectPartners(ShapeGrid grid, int i, Vector2 min, Vector2 max, LayerPairs layers)
    {
        _partners.Clear();
        grid.Query(min, max, _partners);
        ref var ra = ref _reach[i];
        int kept = 0;
        for (int k = 0; k < _partners.Count; k++)
        {
            var b = _partners[k];
            int j = b.State.MovingIndex;
            ref var rb = ref _reach[j];
            if (j > i && (ra.Trigger || rb.Trigger) && Overlap(ra.Min, ra.Max, rb.Min, rb.Max) && layers.Meet(ra.Layer, rb.Layer))
            {
                // Insertion into the kept part, ordered by place in the list.
                int at = kept++;
                while (at > 0 && _partners[at - 1].State.MovingIndex > j)
                {
                    _partners[at] = _partners[at - 1];
                    at--;
                }
                _partners[at] = b;
            }
        }
        _partners.RemoveRange(kept, _partners.Count - kept);
    }

    private void TestPair(Shape a, Vector2 sweepA, Shape b)
    {
        ref var sa = ref a.State;
        ref var sb = ref b.State;
        if ((sa.Body != null && ReferenceEquals(sa.Body, sb.Body)) || ReferenceEquals(a.Object, b.Object))
            return;
        var relative = sweepA - SweepOf(sb);
        bool touching = Collision.Touching(sa.Geometry, sb.Geometry, ContactSlop)
            || (relative != Vector2.Zero && Collision.Swept(sa.Geometry, relative, sb.Geometry, ContactSlop));
        if (!touching)
            return;
        long key = sa.Id < sb.Id ? (long)sa.Id << 32 | (uint)sb.Id : (long)sb.Id << 32 | (uint)sa.Id;
        if (_next.Add(key) && !_touching.Contains(key))
            _started.Add((a, b));
    }

    private static bool Overlap(Vector2 minA, Vector2 maxA, Vector2 minB, Vector2 maxB) =>
        minA.X < maxB.X && minB.X < maxA.X && minA.Y < maxB.Y && minB.Y < maxA.Y;

    /// <summary>How far the shape moved since the end of the previous step; nothing when it did not move or
    /// jumped.</summary>
    private Vector2 SweepOf(in ShapeState state)
    {
        if (state.PreviousStep != _step)
            return Vector2.Zero;
        var move = state.Geometry.Centre - state.PreviousCentre;
        return move.LengthSquared() <= MaxSweep * MaxSweep ? move : Vector2.Zero;
    }
}

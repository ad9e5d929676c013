using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Engine.Physics;

/// <summary>
/// Finds the trigger pairs touching after a step and reports the ones that started touching. A pair is tested
/// when one of its shapes is a trigger and one sits on a dynamic or kinematic body, and when their layers can meet;
/// shapes of one object or one body never pair. A pair counts as touching when the shapes overlap now or when their
/// relative motion during the step swept one through the other, so a fast thin shape cannot pass a thin wall
/// between two steps. The step in which each pair last touched is stamped in a table (<see cref="PairStamps"/>)
/// that is never cleared, so the cost follows the pairs that touch. Moving shapes are taken
/// in registration order; each meets first the still shapes its grid
/// query finds, then the moving shapes registered after it whose reach overlaps its own, in registration order.
/// </summary>
internal sealed class TriggerContacts
{
    /// <summary>Shapes this close count as touching, so a body resting on a trigger floor stays in contact.</summary>
    public const float ContactSlop = 1e-3f;

    /// <summary>A move longer than this within one step is a jump to a new place, not a path to test.</summary>
    public const float MaxSweep = 1f;

    private readonly List<Shape> _candidates = new();
    private readonly List<int> _partners = new();
    private readonly List<(Shape A, Shape B)> _started = new();
    private readonly MovingPairs _movingPairs = new();
    private ShapeReach[] _reach = new ShapeReach[64];
    private readonly PairStamps _stamps = new();
    private long _step;

    /// <summary>Collects this step's touching pairs; the new ones wait for <see cref="Dispatch"/>.</summary>
    public void Detect(ShapeIndex index, LayerPairs layers, long step)
    {
        _step = step;
        _started.Clear();
        var moving = index.MovingShapes;
        int n = moving.Count;
        if (_reach.Length < n)
            _reach = new ShapeReach[Math.Max(n, _reach.Length * 2)];
        // Room for as many new contacts as there are moving shapes, taken as their number grows: a crowd's busiest
        // step then finds room, and a fight of a steady size never grows the list.
        if (_started.Capacity < n)
            _started.Capacity = Math.Max(n, _started.Capacity * 2);
        bool anyTrigger = false;
        for (int i = 0; i < n; i++)
        {
            ref var st = ref moving[i].State;
            anyTrigger |= st.IsTrigger;
            st.MovingIndex = i;
        }
        // A pair needs a trigger: without a moving one, no two moving shapes can pair, and only the shapes that look
        // for still triggers need their reach.
        if (anyTrigger)
        {
            for (int i = 0; i < n; i++)
                _reach[i] = ReachOf(moving[i].State);
            _movingPairs.Find(_reach, n, layers);
        }
        else
            _movingPairs.Clear();
        for (int i = 0; i < n; i++)
        {
            var a = moving[i];
            ref var sa = ref a.State;
            // A solid meets only triggers; most shapes find none of a kind they meet in the grid.
            int meeting = layers.MeetingMask(sa.Layer);
            if (sa.IsTrigger ? index.Still.HasShapesIn(meeting) : index.Still.HasTriggersIn(meeting))
            {
                if (!anyTrigger)
                    _reach[i] = ReachOf(sa);
                ref var ra = ref _reach[i];
                _candidates.Clear();
                index.Still.Query(ra.Min, ra.Max, ShapeFilter.ContactsOf(layers, ra.Layer, ra.Trigger), _candidates);
                for (int k = 0; k < _candidates.Count; k++)
                    TestPair(a, ra.Sweep, _candidates[k]);
            }
            if (!anyTrigger)
                continue;
            _movingPairs.PartnersOf(i, _partners);
            for (int k = 0; k < _partners.Count; k++)
                TestPair(a, _reach[i].Sweep, moving[_partners[k]]);
        }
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
        if (_stamps.Mark(sa.Id, sb.Id, _step))
            _started.Add((a, b));
    }

    private ShapeReach ReachOf(in ShapeState st)
    {
        var slop = new Vector2(ContactSlop);
        var sweep = SweepOf(st);
        return new ShapeReach
        {
            Min = Vector2.Min(st.Geometry.Min, st.Geometry.Min - sweep) - slop,
            Max = Vector2.Max(st.Geometry.Max, st.Geometry.Max - sweep) + slop,
            Sweep = sweep,
            Trigger = st.IsTrigger,
            Layer = st.Layer,
        };
    }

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

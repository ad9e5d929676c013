namespace Downshaft.Engine.Physics;

/// <summary>
/// Finds the pairs of moving shapes that may have a trigger contact: their reaches overlap, one is a trigger and
/// their layers meet. It sweeps up the reaches ordered by their bottom edge, an order that changes little from
/// one step to the next and is kept between steps, so the work grows with the shapes and the pairs found rather
/// than with every pair of shapes.
/// </summary>
internal sealed class MovingPairs
{
    private readonly List<long> _pairs = new();
    private Shape[] _order = new Shape[64];
    private int[] _places = new int[64];
    private int _count;
    private long _pass;
    private int _next;

    /// <summary>Collects the pairs among the moving shapes, each as the two places in the list, in order of the
    /// first place and then the second. The shapes' <see cref="ShapeState.MovingIndex"/> give their places.</summary>
    public void Find(List<Shape> moving, ReadOnlySpan<ShapeReach> reach, LayerPairs layers)
    {
        Order(moving, reach);
        // The sweep reads the places in the list only, not the shapes.
        if (_places.Length < _count)
            _places = new int[_order.Length];
        for (int p = 0; p < _count; p++)
            _places[p] = _order[p].State.MovingIndex;
        _pairs.Clear();
        for (int p = 0; p < _count; p++)
        {
            int i = _places[p];
            ref readonly var a = ref reach[i];
            int meeting = layers.MeetingMask(a.Layer);
            for (int q = p + 1; q < _count; q++)
            {
                int j = _places[q];
                ref readonly var b = ref reach[j];
                if (b.Min.Y >= a.Max.Y)
                    break;
                if ((a.Trigger || b.Trigger) && a.Overlaps(b) && Meet(meeting, b.Layer))
                    _pairs.Add(i < j ? (long)i << 32 | (uint)j : (long)j << 32 | (uint)i);
            }
        }
        _pairs.Sort();
        _next = 0;
    }

    /// <summary>Finds no pair this step: for a step without a moving trigger. The order kept from the last sweep
    /// stays for the next one.</summary>
    public void Clear()
    {
        _pairs.Clear();
        _next = 0;
    }

    /// <summary>The places of the shapes paired with shape <paramref name="i"/> that come after it; called for each
    /// place in increasing order after <see cref="Find"/>.</summary>
    public void PartnersOf(int i, List<int> partners)
    {
        partners.Clear();
        while (_next < _pairs.Count && (int)(_pairs[_next] >> 32) == i)
            partners.Add((int)_pairs[_next++]);
    }

    private static bool Meet(int meeting, int layer) => (uint)layer > 31 || (meeting & (1 << layer)) != 0;

    // The shapes kept from the last step stay in their order; new ones join at the end; then insertion sort by
    // bottom edge, which has little to move when the shapes moved little. A place is written only when its shape
    // changes: most steps keep every shape where it was.
    private void Order(List<Shape> moving, ReadOnlySpan<ShapeReach> reach)
    {
        long pass = ++_pass;
        int kept = 0;
        for (int p = 0; p < _count; p++)
        {
            var s = _order[p];
            if (s.State.IsMoving && s.IsRegistered && s.State.SweepPass == pass - 1)
            {
                s.State.SweepPass = pass;
                if (kept != p)
                    _order[kept] = s;
                kept++;
            }
        }
        if (_order.Length < moving.Count)
            Array.Resize(ref _order, Math.Max(moving.Count, _order.Length * 2));
        for (int i = 0; i < moving.Count; i++)
            if (moving[i].State.SweepPass != pass)
            {
                moving[i].State.SweepPass = pass;
                _order[kept++] = moving[i];
            }
        Array.Clear(_order, kept, _count > kept ? _count - kept : 0);
        _count = kept;
        for (int p = 1; p < _count; p++)
        {
            var s = _order[p];
            float bottom = reach[s.State.MovingIndex].Min.Y;
            int q = p;
            while (q > 0 && reach[_order[q - 1].State.MovingIndex].Min.Y > bottom)
            {
                _order[q] = _order[q - 1];
                q--;
            }
            if (q != p)
                _order[q] = s;
        }
    }
}

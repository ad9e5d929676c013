using System.Numerics;

namespace Downshaft.Engine.Physics;

/// <summary>The entries of one grid bucket in one array, in the order they were filed; the arrays come from and go
/// back to the grid's <see cref="BucketArrays"/>.</summary>
internal struct ShapeBucket
{
    private Entry[]? _items;

    public int Count { get; private set; }

    /// <summary>A filed shape with the copy of what queries judge it by.</summary>
    public readonly struct Entry
    {
        public readonly Shape Shape;
        public readonly Vector2 Min;
        public readonly Vector2 Max;
        public readonly int Id;
        public readonly int Layer;
        public readonly bool Trigger;

        public Entry(Shape shape)
        {
            ref var st = ref shape.State;
            Shape = shape;
            Min = st.Geometry.Min;
            Max = st.Geometry.Max;
            Id = st.Id;
            Layer = st.Layer;
            Trigger = st.IsTrigger;
        }
    }

    private readonly Span<Entry> Entries => _items.AsSpan(0, Count);

    public void Add(in Entry entry, BucketArrays arrays)
    {
        if (_items is null)
            _items = arrays.Take(BucketArrays.SmallestSize);
        else if (Count == _items.Length)
            MoveTo(arrays.Take(_items.Length * 2), arrays);
        _items[Count++] = entry;
    }

    public readonly bool EndsWith(Shape shape) => Count > 0 && ReferenceEquals(_items![Count - 1].Shape, shape);

    /// <summary>Takes the shape out, keeping the others in order; an array left empty goes back to the grid's
    /// arrays, and one left a quarter full is traded for one of half its size.</summary>
    public void Remove(Shape shape, BucketArrays arrays)
    {
        var entries = Entries;
        for (int i = 0; i < entries.Length; i++)
            if (ReferenceEquals(entries[i].Shape, shape))
            {
                entries[(i + 1)..].CopyTo(entries[i..]);
                _items![--Count] = default;
                if (Count == 0)
                {
                    arrays.Give(_items);
                    _items = null;
                }
                else if (_items.Length > BucketArrays.SmallestSize && Count <= _items.Length / 4)
                    MoveTo(arrays.Take(_items.Length / 2), arrays);
                return;
            }
    }

    // Copies the entries in order into the new array and gives the old one back emptied, so that it holds on to no
    // shape.
    private void MoveTo(Entry[] next, BucketArrays arrays)
    {
        var entries = Entries;
        entries.CopyTo(next);
        entries.Clear();
        arrays.Give(_items!);
        _items = next;
    }

    /// <summary>Puts the entry in the place of the one of the same shape (a bucket holds a shape once at most).</summary>
    public readonly void Replace(in Entry entry)
    {
        var entries = Entries;
        for (int i = 0; i < entries.Length; i++)
            if (ReferenceEquals(entries[i].Shape, entry.Shape))
            {
                entries[i] = entry;
                return;
            }
    }

    /// <summary>Appends the kept shapes whose rectangle overlaps the given one; with a mark, each shape once per
    /// mark.</summary>
    public readonly void Collect(Vector2 min, Vector2 max, in ShapeFilter filter, int mark, List<Shape> results)
    {
        var entries = Entries;
        for (int i = 0; i < entries.Length; i++)
        {
            ref readonly var e = ref entries[i];
            if (e.Min.X >= max.X || min.X >= e.Max.X || e.Min.Y >= max.Y || min.Y >= e.Max.Y || !filter.Keeps(e.Layer, e.Trigger, e.Id))
                continue;
            if (mark != 0)
            {
                ref int seen = ref e.Shape.State.QueryMark;
                if (seen == mark)
                    continue;
                seen = mark;
            }
            results.Add(e.Shape);
        }
    }
}

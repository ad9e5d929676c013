using System.Numerics;
using System.Runtime.InteropServices;

namespace Downshaft.Engine.Physics;

/// <summary>
/// A spatial hash of shapes in square cells of <see cref="CellSize"/> units, for shapes that do not move each step
/// (no body, or a static one). Cells hash into a fixed table of buckets, so the world has no edges; a bucket shared
/// by two cells only adds candidates. Each entry keeps a copy of its shape's rectangle, so a query rejects
/// far shapes without touching them. Very large shapes are kept aside and tested by every query.
/// </summary>
internal sealed class ShapeGrid
{
    public const float CellSize = 2f;
    private const int BucketCount = 4096;
    private const int MaxCellsPerShape = 64;

    private readonly List<Entry>[] _buckets = new List<Entry>[BucketCount];
    private readonly List<Entry> _oversize = new();
    private int _queryMark;

    public ShapeGrid()
    {
        for (int i = 0; i < BucketCount; i++)
            _buckets[i] = new List<Entry>(4);
    }

    private struct Entry
    {
        public Shape Shape;
        public Vector2 Min;
        public Vector2 Max;
    }

    public void Insert(Shape shape)
    {
        ref var st = ref shape.State;
        Cells(st.Geometry.Min, st.Geometry.Max, out st.CellMinX, out st.CellMinY, out st.CellMaxX, out st.CellMaxY);
        st.InGrid = true;
        st.Oversize = (long)(st.CellMaxX - st.CellMinX + 1) * (st.CellMaxY - st.CellMinY + 1) > MaxCellsPerShape;
        var entry = new Entry { Shape = shape, Min = st.Geometry.Min, Max = st.Geometry.Max };
        if (st.Oversize)
        {
            _oversize.Add(entry);
            return;
        }
        for (int y = st.CellMinY; y <= st.CellMaxY; y++)
            for (int x = st.CellMinX; x <= st.CellMaxX; x++)
            {
                var bucket = _buckets[Bucket(x, y)];
                // While one shape is inserted only it is added, so a bucket reached twice ends with it.
                if (bucket.Count == 0 || !ReferenceEquals(bucket[^1].Shape, shape))
                    bucket.Add(entry);
            }
    }

    public void Remove(Shape shape)
    {
        ref var st = ref shape.State;
        if (!st.InGrid)
            return;
        st.InGrid = false;
        if (st.Oversize)
        {
            RemoveFrom(_oversize, shape);
            return;
        }
        for (int y = st.CellMinY; y <= st.CellMaxY; y++)
            for (int x = st.CellMinX; x <= st.CellMaxX; x++)
                RemoveFrom(_buckets[Bucket(x, y)], shape);
    }

    /// <summary>Takes in a shape's new rectangle, re-filing it when it now covers other cells.</summary>
    public void Update(Shape shape)
    {
        ref var st = ref shape.State;
        Cells(st.Geometry.Min, st.Geometry.Max, out int x0, out int y0, out int x1, out int y1);
        if (x0 != st.CellMinX || y0 != st.CellMinY || x1 != st.CellMaxX || y1 != st.CellMaxY || st.Oversize)
        {
            Remove(shape);
            Insert(shape);
            return;
        }
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var entries = CollectionsMarshal.AsSpan(_buckets[Bucket(x, y)]);
                for (int i = 0; i < entries.Length; i++)
                    if (ReferenceEquals(entries[i].Shape, shape))
                    {
                        entries[i].Min = st.Geometry.Min;
                        entries[i].Max = st.Geometry.Max;
                    }
            }
    }

    /// <summary>Appends each shape whose rectangle overlaps the given one, once.</summary>
    public void Query(Vector2 min, Vector2 max, List<Shape> results)
    {
        Cells(min, max, out int x0, out int y0, out int x1, out int y1);
        long cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1);
        if (cells == 1)
        {
            // One bucket holds a shape at most once: nothing to de-duplicate.
            Collect(_buckets[Bucket(x0, y0)], min, max, 0, results);
        }
        else
        {
            int mark = ++_queryMark == 0 ? ++_queryMark : _queryMark;
            if (cells > BucketCount)
            {
                for (int i = 0; i < BucketCount; i++)
                    Collect(_buckets[i], min, max, mark, results);
            }
            else
            {
                for (int y = y0; y <= y1; y++)
                    for (int x = x0; x <= x1; x++)
                        Collect(_buckets[Bucket(x, y)], min, max, mark, results);
            }
        }
        Collect(_oversize, min, max, 0, results);
    }

    private static void Collect(List<Entry> bucket, Vector2 min, Vector2 max, int mark, List<Shape> results)
    {
        var entries = CollectionsMarshal.AsSpan(bucket);
        for (int i = 0; i < entries.Length; i++)
        {
            ref var e = ref entries[i];
            if (e.Min.X >= max.X || min.X >= e.Max.X || e.Min.Y >= max.Y || min.Y >= e.Max.Y)
                continue;
            if (mark != 0)
            {
                if (e.Shape.State.QueryMark == mark)
                    continue;
                e.Shape.State.QueryMark = mark;
            }
            results.Add(e.Shape);
        }
    }

    private static void RemoveFrom(List<Entry> bucket, Shape shape)
    {
        for (int i = 0; i < bucket.Count; i++)
            if (ReferenceEquals(bucket[i].Shape, shape))
            {
                bucket.RemoveAt(i);
                return;
            }
    }

    private static void Cells(Vector2 min, Vector2 max, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Cell(min.X);
        y0 = Cell(min.Y);
        x1 = Cell(max.X);
        y1 = Cell(max.Y);
    }

    private static int Cell(float v)
    {
        float c = MathF.Floor(v / CellSize);
        return c < -1e9f ? -1_000_000_000 : c > 1e9f ? 1_000_000_000 : (int)c;
    }

    private static int Bucket(int x, int y) => (int)(((uint)x * 73856093u ^ (uint)y * 19349663u) & (BucketCount - 1));
}

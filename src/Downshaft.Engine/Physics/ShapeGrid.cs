using System.Numerics;

namespace Downshaft.Engine.Physics;

/// <summary>
/// A spatial hash of shapes in square cells of <see cref="CellSize"/> units, for shapes that do not move each step
/// (no body, or a static one). Cells hash into a fixed table of buckets, so the world has no edges; a bucket shared
/// by two cells only adds candidates. Very large shapes are kept aside and tested by every query.
/// </summary>
internal sealed class ShapeGrid
{
    public const float CellSize = 2f;
    private const int BucketCount = 4096;
    private const int MaxCellsPerShape = 64;

    private readonly List<Shape>[] _buckets = new List<Shape>[BucketCount];
    private readonly List<Shape> _oversize = new();
    private int _queryMark;

    public ShapeGrid()
    {
        for (int i = 0; i < BucketCount; i++)
            _buckets[i] = new List<Shape>(4);
    }

    public void Insert(Shape shape)
    {
        ref var st = ref shape.State;
        Cells(st.Geometry.Min, st.Geometry.Max, out st.CellMinX, out st.CellMinY, out st.CellMaxX, out st.CellMaxY);
        st.InGrid = true;
        st.Oversize = (long)(st.CellMaxX - st.CellMinX + 1) * (st.CellMaxY - st.CellMinY + 1) > MaxCellsPerShape;
        if (st.Oversize)
        {
            _oversize.Add(shape);
            return;
        }
        for (int y = st.CellMinY; y <= st.CellMaxY; y++)
            for (int x = st.CellMinX; x <= st.CellMaxX; x++)
            {
                var bucket = _buckets[Bucket(x, y)];
                // While one shape is inserted only it is added, so a bucket reached twice ends with it.
                if (bucket.Count == 0 || !ReferenceEquals(bucket[^1], shape))
                    bucket.Add(shape);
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
            _oversize.Remove(shape);
            return;
        }
        for (int y = st.CellMinY; y <= st.CellMaxY; y++)
            for (int x = st.CellMinX; x <= st.CellMaxX; x++)
                _buckets[Bucket(x, y)].Remove(shape);
    }

    /// <summary>Re-files a shape whose geometry changed, when it now covers other cells.</summary>
    public void Update(Shape shape)
    {
        ref var st = ref shape.State;
        Cells(st.Geometry.Min, st.Geometry.Max, out int x0, out int y0, out int x1, out int y1);
        if (x0 == st.CellMinX && y0 == st.CellMinY && x1 == st.CellMaxX && y1 == st.CellMaxY)
            return;
        Remove(shape);
        Insert(shape);
    }

    /// <summary>Appends each shape whose cells meet the rectangle, once.</summary>
    public void Query(Vector2 min, Vector2 max, List<Shape> results)
    {
        int mark = ++_queryMark;
        Cells(min, max, out int x0, out int y0, out int x1, out int y1);
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > BucketCount)
        {
            for (int i = 0; i < BucketCount; i++)
                Collect(_buckets[i], mark, results);
        }
        else
        {
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                    Collect(_buckets[Bucket(x, y)], mark, results);
        }
        Collect(_oversize, mark, results);
    }

    private static void Collect(List<Shape> shapes, int mark, List<Shape> results)
    {
        for (int i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            if (s.State.QueryMark == mark)
                continue;
            s.State.QueryMark = mark;
            results.Add(s);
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

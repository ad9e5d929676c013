using System.Numerics;

namespace Downshaft.Engine.Physics;

/// <summary>
/// A spatial hash of shapes in square cells of <see cref="CellSize"/> units. Cells hash into a fixed table of
/// buckets, so the world has no edges; a bucket shared by two cells only adds candidates. Each entry keeps a copy
/// of its shape's rectangle, layer, trigger flag and registration number, so a query rejects the shapes it does
/// not want without touching them; a bucket keeps its entries in one array, in the order they were filed, and trades
/// it through the grid's own <see cref="BucketArrays"/> as it grows and shrinks. Very large shapes are kept aside
/// and tested by every query. The grid also counts its triggers by layer.
/// </summary>
internal sealed class ShapeGrid
{
    public const float CellSize = 2f;
    private const float CellsPerUnit = 1f / CellSize;
    private const int BucketCount = 4096;
    private const int MaxCellsPerShape = 64;

    private readonly ShapeBucket[] _buckets = new ShapeBucket[BucketCount];
    private readonly BucketArrays _arrays = new();
    private readonly int[] _triggersByLayer = new int[33];
    private readonly int[] _solidsByLayer = new int[33];
    private ShapeBucket _oversize;
    private int _triggerLayers;
    private int _solidLayers;
    private int _queryMark;

    public void Insert(Shape shape)
    {
        ref var st = ref shape.State;
        Cells(st.Geometry.Min, st.Geometry.Max, out st.CellMinX, out st.CellMinY, out st.CellMaxX, out st.CellMaxY);
        st.InGrid = true;
        st.Oversize = (long)(st.CellMaxX - st.CellMinX + 1) * (st.CellMaxY - st.CellMinY + 1) > MaxCellsPerShape;
        var entry = new ShapeBucket.Entry(shape);
        File(ref st);
        if (st.Oversize)
        {
            _oversize.Add(entry, _arrays);
            return;
        }
        for (int y = st.CellMinY; y <= st.CellMaxY; y++)
            for (int x = st.CellMinX; x <= st.CellMaxX; x++)
            {
                ref var bucket = ref _buckets[BucketOf(x, y)];
                // While one shape is inserted only it is added, so a bucket reached twice ends with it.
                if (!bucket.EndsWith(shape))
                    bucket.Add(entry, _arrays);
            }
    }

    public void Remove(Shape shape)
    {
        ref var st = ref shape.State;
        if (!st.InGrid)
            return;
        st.InGrid = false;
        Count(st.FiledLayer, st.FiledTrigger, -1);
        if (st.Oversize)
        {
            _oversize.Remove(shape, _arrays);
            return;
        }
        for (int y = st.CellMinY; y <= st.CellMaxY; y++)
            for (int x = st.CellMinX; x <= st.CellMaxX; x++)
                _buckets[BucketOf(x, y)].Remove(shape, _arrays);
    }

    /// <summary>Takes in a shape's new rectangle, layer and trigger flag, re-filing it when it now covers other
    /// cells.</summary>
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
        Count(st.FiledLayer, st.FiledTrigger, -1);
        File(ref st);
        var entry = new ShapeBucket.Entry(shape);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                _buckets[BucketOf(x, y)].Replace(entry);
    }

    /// <summary>True when some trigger filed here is on a layer of the mask or outside 0..31.</summary>
    public bool HasTriggersIn(int mask) => (_triggerLayers & mask) != 0 || _triggersByLayer[32] > 0;

    /// <summary>True when some shape, trigger or solid, filed here is on a layer of the mask or outside 0..31.</summary>
    public bool HasShapesIn(int mask) => HasTriggersIn(mask) || (_solidLayers & mask) != 0 || _solidsByLayer[32] > 0;

    /// <summary>Appends each shape that the filter keeps and whose rectangle overlaps the given one, once, in the
    /// order of the cells (row by row) and of each bucket.</summary>
    public void Query(Vector2 min, Vector2 max, in ShapeFilter filter, List<Shape> results)
    {
        Cells(min, max, out int x0, out int y0, out int x1, out int y1);
        long cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1);
        if (cells == 1)
        {
            // One bucket holds a shape at most once: nothing to de-duplicate.
            _buckets[BucketOf(x0, y0)].Collect(min, max, filter, 0, results);
        }
        else
        {
            int mark = ++_queryMark == 0 ? ++_queryMark : _queryMark;
            if (cells > BucketCount)
            {
                for (int i = 0; i < BucketCount; i++)
                    _buckets[i].Collect(min, max, filter, mark, results);
            }
            else
            {
                for (int y = y0; y <= y1; y++)
                    for (int x = x0; x <= x1; x++)
                        _buckets[BucketOf(x, y)].Collect(min, max, filter, mark, results);
            }
        }
        if (_oversize.Count > 0)
            _oversize.Collect(min, max, filter, 0, results);
    }

    // The counts by layer follow what the entries hold.
    private void File(ref ShapeState st)
    {
        Count(st.Layer, st.IsTrigger, 1);
        st.FiledLayer = st.Layer;
        st.FiledTrigger = st.IsTrigger;
    }

    private void Count(int layer, bool trigger, int change)
    {
        int slot = (uint)layer <= 31 ? layer : 32;
        if (trigger)
            Count(_triggersByLayer, ref _triggerLayers, slot, change);
        else
            Count(_solidsByLayer, ref _solidLayers, slot, change);
    }

    private static void Count(int[] byLayer, ref int layers, int slot, int change)
    {
        byLayer[slot] += change;
        if (slot < 32)
            layers = byLayer[slot] > 0 ? layers | 1 << slot : layers & ~(1 << slot);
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
        // Scaling by a power of two is exact, so this is the floor of v / CellSize.
        float c = MathF.Floor(v * CellsPerUnit);
        return c < -1e9f ? -1_000_000_000 : c > 1e9f ? 1_000_000_000 : (int)c;
    }

    private static int BucketOf(int x, int y) => (int)(((uint)x * 73856093u ^ (uint)y * 19349663u) & (BucketCount - 1));
}

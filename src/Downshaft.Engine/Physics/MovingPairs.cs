using System.Numerics;

namespace Downshaft.Engine.Physics;

/// <summary>
/// Finds the pairs of moving shapes that may have a trigger contact: their reaches overlap, one is a trigger and
/// their layers meet. The shapes are grouped by layer, and each pair of layers that meet is searched once, from the
/// smaller group into the larger: a handful of shapes (the agent) reads the other group's reaches straight through,
/// a larger group looks only in the square cells its reaches cover, where the other group is filed. So the work
/// grows with the shapes and with the pairs that are really near, never with every pair of shapes on a floor, and
/// layers that do not meet (a bullet and another bullet) are never compared. Nothing is cleared between passes:
/// cells and marks carry the pass they belong to.
/// </summary>
internal sealed class MovingPairs
{
    /// <summary>Side of a cell in world units: about a body's height, so that a bullet covers one or two cells.</summary>
    private const float CellSize = 1f;

    /// <summary>A group this small reads the other group's reaches straight through instead of looking in cells.</summary>
    private const int Handful = 4;

    /// <summary>A reach spread over more cells than this is read straight through by every shape that meets it,
    /// so that one huge shape cannot flood the cells.</summary>
    private const int MaxCells = 64;

    /// <summary>The group of shapes on layers outside 0..31, which meet every layer.</summary>
    private const int OtherLayers = 32;

    private readonly List<int>[] _groups = Enumerable.Range(0, 33).Select(_ => new List<int>()).ToArray();
    private readonly List<long> _pairs = new();
    private readonly List<int> _oversize = new();
    private readonly long[] _filedPass = new long[33];
    private int[] _heads = new int[256];
    private long[] _headPasses = new long[256];
    private Entry[] _entries = new Entry[256];
    private int _entryCount;
    private long[] _seen = new long[64];
    private long _mark;
    private long _pass;
    private int _next;
    private ShapeReach[] _reach = Array.Empty<ShapeReach>();

    private struct Entry
    {
        public int Place;
        public int Next;
    }

    /// <summary>Collects the pairs among the moving shapes of this pass, one reach for each place in the list of
    /// moving shapes.</summary>
    public void Find(ShapeReach[] reach, int count, LayerPairs layers)
    {
        _reach = reach;
        _pass++;
        _entryCount = 0;
        _oversize.Clear();
        _pairs.Clear();
        _next = 0;
        if (_seen.Length < count)
            _seen = new long[Math.Max(count, _seen.Length * 2)];
        int present = 0;
        foreach (var group in _groups)
            group.Clear();
        for (int i = 0; i < count; i++)
        {
            int g = GroupOf(reach[i].Layer);
            _groups[g].Add(i);
            if (g < OtherLayers)
                present |= 1 << g;
        }
        for (int a = 0; a < OtherLayers; a++)
        {
            if (_groups[a].Count == 0)
                continue;
            int meeting = layers.MeetingMask(a) & present;
            for (int later = meeting & (int)~((2L << a) - 1); later != 0; later &= later - 1)
                Search(a, BitOperations.TrailingZeroCount(later));
            if ((meeting & (1 << a)) != 0)
                SearchWithin(a);
            if (_groups[OtherLayers].Count > 0)
                Search(a, OtherLayers);
        }
        if (_groups[OtherLayers].Count > 0)
            SearchWithin(OtherLayers);
        _pairs.Sort();
    }

    /// <summary>Finds no pair this pass: for a pass without a moving trigger.</summary>
    public void Clear()
    {
        _pairs.Clear();
        _next = 0;
    }

    /// <summary>The places of the shapes paired with the shape at place <paramref name="i"/> that come after it, in
    /// increasing order; called for each place in increasing order after <see cref="Find"/>.</summary>
    public void PartnersOf(int i, List<int> partners)
    {
        partners.Clear();
        while (_next < _pairs.Count && (int)(_pairs[_next] >> 32) == i)
            partners.Add((int)_pairs[_next++]);
    }

    // Two groups on layers that meet: the smaller one searches the larger.
    private void Search(int a, int b)
    {
        var (small, large) = _groups[a].Count <= _groups[b].Count ? (a, b) : (b, a);
        var searchers = _groups[small];
        var targets = _groups[large];
        if (searchers.Count <= Handful)
        {
            for (int s = 0; s < searchers.Count; s++)
                for (int t = 0; t < targets.Count; t++)
                    Consider(searchers[s], targets[t]);
            return;
        }
        File(large);
        for (int s = 0; s < searchers.Count; s++)
        {
            int i = searchers[s];
            long mark = ++_mark;
            LookIn(large, i, mark, after: -1);
        }
    }

    // One group whose layer meets itself: each shape searches the ones after it.
    private void SearchWithin(int a)
    {
        var group = _groups[a];
        if (group.Count <= Handful * 2)
        {
            for (int p = 0; p < group.Count; p++)
                for (int q = p + 1; q < group.Count; q++)
                    Consider(group[p], group[q]);
            return;
        }
        File(a);
        for (int p = 0; p < group.Count; p++)
        {
            int i = group[p];
            LookIn(a, i, ++_mark, after: i);
        }
    }

    private void LookIn(int group, int i, long mark, int after)
    {
        ref readonly var r = ref _reach[i];
        for (int k = 0; k < _oversize.Count; k++)
        {
            int j = _oversize[k];
            if (GroupOf(_reach[j].Layer) == group && j > after && _seen[j] != mark)
            {
                _seen[j] = mark;
                Consider(i, j);
            }
        }
        if (CellCount(r) > MaxCells)
        {
            foreach (int j in _groups[group])
                if (j > after && _seen[j] != mark)
                {
                    _seen[j] = mark;
                    Consider(i, j);
                }
            return;
        }
        Cells(r, out int x0, out int y0, out int x1, out int y1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                int h = Hash(x, y, group);
                if (_headPasses[h] != _pass)
                    continue;
                for (int e = _heads[h]; e >= 0; e = _entries[e].Next)
                {
                    int j = _entries[e].Place;
                    if (j > after && _seen[j] != mark && GroupOf(_reach[j].Layer) == group)
                    {
                        _seen[j] = mark;
                        Consider(i, j);
                    }
                }
            }
    }

    private void Consider(int i, int j)
    {
        ref readonly var a = ref _reach[i];
        ref readonly var b = ref _reach[j];
        if ((a.Trigger || b.Trigger) && a.Overlaps(b))
            _pairs.Add(i < j ? (long)i << 32 | (uint)j : (long)j << 32 | (uint)i);
    }

    // Files a group in the cells once a pass, the first time a search needs it.
    private void File(int group)
    {
        if (_filedPass[group] == _pass)
            return;
        var places = _groups[group];
        int cells = _entryCount;
        foreach (int i in places)
            cells += Math.Min(CellCount(_reach[i]), MaxCells + 1);
        if (_heads.Length < cells * 2)
        {
            int size = _heads.Length;
            while (size < cells * 2)
                size *= 2;
            _heads = new int[size];
            _headPasses = new long[size];
            FileAgain();
        }
        foreach (int i in places)
            FileOne(i, group);
        _filedPass[group] = _pass;
    }

    // A larger table of heads has lost what the groups filed earlier in the pass: they are filed again.
    private void FileAgain()
    {
        _entryCount = 0;
        _oversize.Clear();
        for (int g = 0; g <= OtherLayers; g++)
            if (_filedPass[g] == _pass)
                foreach (int i in _groups[g])
                    FileOne(i, g);
    }

    private void FileOne(int i, int group)
    {
        ref readonly var r = ref _reach[i];
        if (CellCount(r) > MaxCells)
        {
            _oversize.Add(i);
            return;
        }
        Cells(r, out int x0, out int y0, out int x1, out int y1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                int h = Hash(x, y, group);
                if (_headPasses[h] != _pass)
                {
                    _headPasses[h] = _pass;
                    _heads[h] = -1;
                }
                if (_entryCount == _entries.Length)
                    Array.Resize(ref _entries, _entries.Length * 2);
                _entries[_entryCount] = new Entry { Place = i, Next = _heads[h] };
                _heads[h] = _entryCount++;
            }
    }

    private static int GroupOf(int layer) => (uint)layer <= 31 ? layer : OtherLayers;

    private static int CellCount(in ShapeReach r)
    {
        Cells(r, out int x0, out int y0, out int x1, out int y1);
        long cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1);
        return cells > MaxCells ? MaxCells + 1 : (int)cells;
    }

    private static void Cells(in ShapeReach r, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Cell(r.Min.X);
        y0 = Cell(r.Min.Y);
        x1 = Cell(r.Max.X);
        y1 = Cell(r.Max.Y);
    }

    // Far-off or non-finite coordinates land in the outermost cells; they only make such shapes share cells.
    private static int Cell(float v) => float.IsNaN(v) ? 0 : (int)Math.Clamp(MathF.Floor(v / CellSize), -1e6f, 1e6f);

    private int Hash(int x, int y, int group) =>
        (int)((uint)(x * 73856093 ^ y * 19349663 ^ group * 83492791) & (uint)(_heads.Length - 1));
}

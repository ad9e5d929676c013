namespace Downshaft.Engine.Physics;

/// <summary>
/// The contact pass in which each pair of shapes last touched, in an open-addressed table keyed by the pair's two
/// registration numbers. Nothing is cleared between passes: an entry older than the previous pass says nothing any
/// more, and its slot is taken by the next new pair whose probe passes it. When the slots ever used fill half the
/// table, the live entries are filed again into a table of the size they need, so probes stay short and the table
/// follows the pairs that touch at one time, not every pair that ever did.
/// </summary>
internal sealed class PairStamps
{
    // Room from the start for the pairs of a busy fight, so that a level's first minutes do not grow the table.
    private const int FirstSize = 2048;

    private long[] _keys = new long[FirstSize];
    private long[] _passes = new long[FirstSize];
    private long[] _spareKeys = new long[FirstSize];
    private long[] _sparePasses = new long[FirstSize];
    private int _used;

    /// <summary>Marks the pair as touching in <paramref name="pass"/>; true when the touch started in it (the two
    /// did not touch in the previous pass), false when it goes on or was marked already in this pass. Registration
    /// numbers start at 1 and grow, so a shape registered again is a new partner.</summary>
    public bool Mark(int idA, int idB, long pass)
    {
        long key = idA < idB ? (long)idA << 32 | (uint)idB : (long)idB << 32 | (uint)idA;
        int mask = _keys.Length - 1;
        int stale = -1;
        int h = Slot(key, mask);
        for (long k; (k = _keys[h]) != 0; h = (h + 1) & mask)
        {
            if (k == key)
            {
                long last = _passes[h];
                _passes[h] = pass;
                return last < pass - 1;
            }
            if (stale < 0 && _passes[h] < pass - 1)
                stale = h;
        }
        if (stale >= 0)
            h = stale;
        else if (++_used * 2 > _keys.Length)
        {
            Refile(pass);
            return Mark(idA, idB, pass);
        }
        _keys[h] = key;
        _passes[h] = pass;
        return true;
    }

    private void Refile(long pass)
    {
        int live = 0;
        for (int i = 0; i < _keys.Length; i++)
            if (_keys[i] != 0 && _passes[i] >= pass - 1)
                live++;
        int size = _keys.Length;
        while (live * 4 > size)
            size *= 2;
        if (_spareKeys.Length != size)
        {
            _spareKeys = new long[size];
            _sparePasses = new long[size];
        }
        else
            Array.Clear(_spareKeys);
        int mask = size - 1;
        for (int i = 0; i < _keys.Length; i++)
        {
            if (_keys[i] == 0 || _passes[i] < pass - 1)
                continue;
            int h = Slot(_keys[i], mask);
            while (_spareKeys[h] != 0)
                h = (h + 1) & mask;
            _spareKeys[h] = _keys[i];
            _sparePasses[h] = _passes[i];
        }
        (_keys, _spareKeys) = (_spareKeys, _keys);
        (_passes, _sparePasses) = (_sparePasses, _passes);
        _used = live;
    }

    private static int Slot(long key, int mask) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32) & mask;
}

using System.Numerics;

namespace Downshaft.Engine.Physics;

/// <summary>
/// The entry arrays of one grid's buckets, kept by size (powers of two from <see cref="SmallestSize"/>). A bucket
/// that outgrows its array, shrinks to a quarter of it or empties hands it back here and takes one of the size it
/// needs. A crowd walking through the cells then moves arrays from the buckets it leaves to the ones it enters, and
/// once the crowd has reached its size no new array is made: the arrays made of a size are at most the buckets that
/// ever held one at the same time, and a bucket holds more than a quarter of its array.
/// </summary>
internal sealed class BucketArrays
{
    public const int SmallestSize = 4;

    // Slot i keeps the free arrays of 2^i entries; each stack has room for every array of its size ever made, so
    // giving one back never grows it.
    private readonly Stack<ShapeBucket.Entry[]>[] _free = new Stack<ShapeBucket.Entry[]>[31];
    private readonly int[] _made = new int[31];

    public BucketArrays()
    {
        for (int i = 0; i < _free.Length; i++)
            _free[i] = new Stack<ShapeBucket.Entry[]>();
    }

    /// <summary>An array of <paramref name="size"/> empty entries (a power of two), a free one when there is.</summary>
    public ShapeBucket.Entry[] Take(int size)
    {
        int slot = BitOperations.Log2((uint)size);
        var free = _free[slot];
        if (free.TryPop(out var array))
            return array;
        free.EnsureCapacity(++_made[slot]);
        return new ShapeBucket.Entry[size];
    }

    /// <summary>Takes back an array whose entries are all empty.</summary>
    public void Give(ShapeBucket.Entry[] array) => _free[BitOperations.Log2((uint)array.Length)].Push(array);
}

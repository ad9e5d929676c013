namespace Downshaft.Engine.Core;

/// <summary>Refers to one run of a timed sequence; stays valid (and reads as ended) after the run is over.</summary>
public readonly struct SequenceHandle : IEquatable<SequenceHandle>
{
    internal readonly Sequence? Sequence;
    internal readonly int Generation;

    internal SequenceHandle(Sequence sequence)
    {
        Sequence = sequence;
        Generation = sequence.Generation;
    }

    /// <summary>True while the sequence this handle names is still running.</summary>
    public bool IsRunning => Sequence is { } s && s.Generation == Generation && !s.Finished;

    /// <inheritdoc/>
    public bool Equals(SequenceHandle other) => ReferenceEquals(Sequence, other.Sequence) && Generation == other.Generation;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is SequenceHandle h && Equals(h);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(Sequence, Generation);

    /// <summary>True when both handles name the same run of the same sequence.</summary>
    public static bool operator ==(SequenceHandle a, SequenceHandle b) => a.Equals(b);

    /// <summary>True when the handles name different runs.</summary>
    public static bool operator !=(SequenceHandle a, SequenceHandle b) => !a.Equals(b);
}

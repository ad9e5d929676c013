namespace Downshaft.Engine.Audio;

/// <summary>Samples held in memory, read as a <see cref="ISampleReader"/>.</summary>
public sealed class MemorySamples(short[] samples) : ISampleReader
{
    /// <inheritdoc/>
    public int Length => samples.Length;

    /// <inheritdoc/>
    public void Read(int position, Span<short> into) => samples.AsSpan(position, into.Length).CopyTo(into);

    /// <summary>Nothing to free: the samples are the garbage collector's.</summary>
    public void Dispose()
    {
    }
}

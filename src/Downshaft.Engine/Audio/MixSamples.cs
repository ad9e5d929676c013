namespace Downshaft.Engine.Audio;

/// <summary>A finished mix read as 16-bit samples, a stretch at a time, as <see cref="SampleBuffer.ToSamples()"/>
/// makes them whole.</summary>
public sealed class MixSamples(SampleBuffer mix) : ISampleReader
{
    /// <inheritdoc/>
    public int Length => mix.Length;

    /// <inheritdoc/>
    public void Read(int position, Span<short> into) => mix.ToSamples(position, into);

    /// <summary>Nothing to free: the mix is the garbage collector's.</summary>
    public void Dispose()
    {
    }
}

namespace Downshaft.Engine.Audio;

/// <summary>A clip's samples read a stretch at a time, so that a long tune can play without being held whole.</summary>
public interface ISampleReader : IDisposable
{
    /// <summary>Number of samples.</summary>
    int Length { get; }

    /// <summary>Copies the samples from <paramref name="position"/> on into <paramref name="into"/>, which holds at
    /// most the samples left; what cannot be read is silence.</summary>
    void Read(int position, Span<short> into);
}

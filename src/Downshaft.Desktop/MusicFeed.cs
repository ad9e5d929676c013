using Downshaft.Engine.Audio;

namespace Downshaft.Desktop;

/// <summary>
/// The music channel's next stretches of samples, a chunk at a time, read from a tune's samples from its start:
/// round and round without a gap when it loops, else once through and then silence. Knows nothing of the device, so
/// that what the stream is fed can be checked without one.
/// </summary>
public sealed class MusicFeed(ISampleReader samples, bool loop)
{
    // A clip played once ends after the stream's two buffers have played out its last samples.
    private const int BuffersToPlayOut = 2;

    private int _position;
    private int _silentChunks;

    /// <summary>
    /// Fills <paramref name="chunk"/> with the next samples, silence after the end of a tune played once; false, with
    /// the chunk left as it was, once the stream has played out that end and the channel can stop.
    /// </summary>
    public bool Fill(Span<short> chunk)
    {
        int filled = 0;
        while (filled < chunk.Length)
        {
            if (_position >= samples.Length)
            {
                if (!loop)
                    break;
                _position = 0;
            }
            int n = Math.Min(chunk.Length - filled, samples.Length - _position);
            samples.Read(_position, chunk.Slice(filled, n));
            filled += n;
            _position += n;
        }
        if (filled == 0 && ++_silentChunks > BuffersToPlayOut)
            return false;
        chunk[filled..].Clear();
        return true;
    }
}

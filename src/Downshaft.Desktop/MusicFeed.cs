using Downshaft.Engine.Audio;

namespace Downshaft.Desktop;

/// <summary>
/// The music channel's next stretches of samples, a chunk at a time, read from a tune's samples from its start:
/// round and round without a gap when it loops, else once through and then silence. Knows nothing of the device, so
/// that what the stream is fed can be checked without one. A tune whose file can no longer be read (a failing disk,
/// a removed drive) ends there, as if it had been played through, and says why in <see cref="Failure"/>.
/// </summary>
public sealed class MusicFeed(ISampleReader samples, bool loop)
{
    // A clip played once ends after the stream's two buffers have played out its last samples.
    private const int BuffersToPlayOut = 2;

    private int _position;
    private int _silentChunks;

    /// <summary>Why the tune ended early: the read error's text; null while it plays.</summary>
    public string? Failure { get; private set; }

    /// <summary>
    /// Fills <paramref name="chunk"/> with the next samples, silence after the end of a tune played once; false, with
    /// the chunk not to be played, once the stream has played out that end, or once the tune could not be read, and
    /// the channel can stop.
    /// </summary>
    public bool Fill(Span<short> chunk)
    {
        if (Failure != null)
            return false;
        try
        {
            return FillFrom(chunk);
        }
        catch (IOException e)
        {
            Failure = e.Message;
            return false;
        }
    }

    private bool FillFrom(Span<short> chunk)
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

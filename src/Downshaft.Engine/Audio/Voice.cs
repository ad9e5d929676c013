namespace Downshaft.Engine.Audio;

/// <summary>
/// An instrument that plays notes into a <see cref="SampleBuffer"/>. Each note of a given pitch and length is
/// synthesized once and mixed in wherever it is played again, so a tune costs what its distinct notes cost.
/// </summary>
public abstract class Voice
{
    private readonly Dictionary<(float Note, int Held, int Rate), float[]> _rendered = new();

    /// <summary>Seconds of the fade when a note is let go.</summary>
    public float Release { get; init; } = 0.08f;

    /// <summary>Adds one note at <paramref name="start"/> seconds, <paramref name="seconds"/> long before its
    /// release, at a level.</summary>
    public void Play(SampleBuffer into, double start, float note, double seconds, float gain)
    {
        int rate = into.SampleRate;
        int held = Math.Max(1, (int)(seconds * rate));
        if (!_rendered.TryGetValue((note, held, rate), out var wave))
        {
            wave = new float[held + Math.Max(1, (int)(Release * rate))];
            Render(wave, note, held, rate);
            _rendered[(note, held, rate)] = wave;
        }
        into.Add(into.IndexAt(start), wave, gain);
    }

    /// <summary>Writes one note at full level: held for <paramref name="held"/> samples, then released over the
    /// rest of <paramref name="wave"/>.</summary>
    protected abstract void Render(float[] wave, float note, int held, int rate);

    /// <summary>The level over a note's release: 1 while held, falling to 0 at the end of the wave.</summary>
    protected static float Letting(int n, int held, int length) =>
        n < held ? 1f : 1f - (n - held) / (float)Math.Max(1, length - held);
}

namespace Downshaft.Engine.Audio;

/// <summary>
/// An instrument that plays notes into a <see cref="SampleBuffer"/>: settings, compared by value. A note that comes
/// back is rendered once and kept by the buffer (see <see cref="NoteCache"/>); any other is rendered as it is played,
/// only as far as the buffer keeps it.
/// </summary>
public abstract record Voice
{
    /// <summary>Seconds of the fade when a note is let go.</summary>
    public float Release { get; init; } = 0.08f;

    /// <summary>Adds one note at <paramref name="start"/> seconds, <paramref name="seconds"/> long before its
    /// release, at a level.</summary>
    public void Play(SampleBuffer into, double start, float note, double seconds, float gain)
    {
        int rate = into.SampleRate;
        int held = Math.Max(1, (int)(seconds * rate));
        int length = held + Math.Max(1, (int)(Release * rate));
        var notes = into.Notes;
        var key = (this, note, held);
        if (into.Surveys)
        {
            notes.Expect(key, length);
            return;
        }
        int first = into.IndexAt(start);
        int kept = into.Kept(first, length);
        if (kept == 0)
            return;
        if (notes.Find(key) is { } rendered)
        {
            into.Add(first, rendered, gain);
            return;
        }
        if (notes.ShouldKeep(key, into.Holds(first)))
        {
            var whole = new float[length];
            Render(whole, note, held, length, rate);
            notes.Keep(key, whole);
            into.Add(first, whole, gain);
            return;
        }
        var wave = notes.Room(kept);
        Render(wave, note, held, length, rate);
        into.Add(first, wave, gain);
    }

    /// <summary>Writes the first <c>wave.Length</c> samples of one note at full level, <paramref name="length"/>
    /// samples long in all: held for <paramref name="held"/> samples, then released over the rest.</summary>
    protected abstract void Render(Span<float> wave, float note, int held, int length, int rate);

    /// <summary>The level over a note's release: 1 while held, falling to 0 at the end of the note.</summary>
    protected static float Letting(int n, int held, int length) =>
        n < held ? 1f : 1f - (n - held) / (float)Math.Max(1, length - held);
}

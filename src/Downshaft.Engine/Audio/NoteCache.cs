namespace Downshaft.Engine.Audio;

/// <summary>
/// The notes a mix keeps while it is made, so that a note played again is mixed in instead of rendered again: a
/// voice's note of a pitch and length is kept the first time it starts when a survey of its part counted it more
/// than once (without one, the second time it starts), while the kept notes stay within a budget; any other is
/// rendered into one room, only as far as it is heard. Voices are settings compared by value, so the same voice made
/// again for each stretch of a part finds its notes.
/// </summary>
internal sealed class NoteCache
{
    // About 4 MiB of samples: most notes that come back (a bass line's pitches, a chord's voicing) are short.
    private const int MaxKeptSamples = 1 << 21;

    private readonly Dictionary<(Voice Voice, float Note, int Held), float[]> _kept = new();
    private readonly HashSet<(Voice Voice, float Note, int Held)> _started = new();
    private readonly Dictionary<(Voice Voice, float Note, int Held), int> _expected = new();
    private float[] _room = [];
    private int _keptSamples;

    /// <summary>The note rendered already for this key, or null.</summary>
    public float[]? Find((Voice Voice, float Note, int Held) key) => _kept.GetValueOrDefault(key);

    /// <summary>Counts one more start of a note, seen by a survey.</summary>
    public void Expect((Voice Voice, float Note, int Held) key) =>
        _expected[key] = _expected.GetValueOrDefault(key) + 1;

    /// <summary>
    /// Whether to render the whole note of <paramref name="length"/> samples and keep it when it starts
    /// (<paramref name="starts"/>: its first sample lies in what is being rendered): if it comes back, as far as
    /// known, and the budget allows.
    /// </summary>
    public bool ShouldKeep((Voice Voice, float Note, int Held) key, int length, bool starts)
    {
        if (!starts)
            return false;
        bool again = _expected.TryGetValue(key, out int times) ? times > 1 : !_started.Add(key);
        return again && _keptSamples + length <= MaxKeptSamples;
    }

    /// <summary>Keeps a rendered note for its key.</summary>
    public void Keep((Voice Voice, float Note, int Held) key, float[] wave)
    {
        _kept[key] = wave;
        _keptSamples += wave.Length;
    }

    /// <summary>Room to render a note of <paramref name="length"/> samples in before adding it, reused by every
    /// note that is not kept.</summary>
    public Span<float> Room(int length)
    {
        if (_room.Length < length)
            _room = new float[Math.Max(length, _room.Length * 3 / 2)];
        return _room.AsSpan(0, length);
    }
}

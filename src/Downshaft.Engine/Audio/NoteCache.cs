namespace Downshaft.Engine.Audio;

/// <summary>
/// The notes a mix keeps while it is made, so that a note played again is mixed in instead of rendered again. A
/// survey of the parts first counts how often each note (a voice's note of a pitch and length) starts; the notes
/// that start most often are chosen to be kept, within a budget, and each is rendered whole the first time it
/// starts. Any other note is rendered into one room, only as far as it is heard. Voices are settings compared by
/// value, so the same voice made again for each stretch of a part finds its notes. A drum hit of a kind and size is
/// kept from the first time it is played.
/// </summary>
internal sealed class NoteCache
{
    // About 4 MiB of samples: the notes that come back most (a bass line's pitches, a chord's voicing) are short.
    private const int MaxKeptSamples = 1 << 20;

    private readonly Dictionary<(Voice Voice, float Note, int Held), float[]> _kept = new();
    private readonly Dictionary<(Voice Voice, float Note, int Held), (int Starts, int Length)> _surveyed = new();
    private readonly HashSet<(Voice Voice, float Note, int Held)> _chosen = new();
    private readonly Dictionary<(string Kind, double Size), float[]> _hits = new();
    private float[] _room = [];

    /// <summary>The note rendered already for this key, or null.</summary>
    public float[]? Find((Voice Voice, float Note, int Held) key) => _kept.GetValueOrDefault(key);

    /// <summary>Counts one more start of a note <paramref name="length"/> samples long, seen by a survey.</summary>
    public void Expect((Voice Voice, float Note, int Held) key, int length) =>
        _surveyed[key] = (_surveyed.GetValueOrDefault(key).Starts + 1, length);

    /// <summary>
    /// Chooses the notes to keep once the survey is done: each saves a rendering of itself every time it starts
    /// again, so those that start most often go first (the shorter first among equals), while they fit the budget.
    /// The room is made once, as long as the longest note, so that it does not grow through garbage.
    /// </summary>
    public void Choose()
    {
        if (_surveyed.Count > 0)
            _room = new float[Math.Max(_room.Length, _surveyed.Values.Max(s => s.Length))];
        long chosen = 0;
        var often = _surveyed.Where(s => s.Value.Starts > 1)
            .OrderByDescending(s => s.Value.Starts).ThenBy(s => s.Value.Length);
        foreach (var (key, (_, length)) in often)
        {
            if (chosen + length > MaxKeptSamples)
                continue;
            _chosen.Add(key);
            chosen += length;
        }
    }

    /// <summary>Whether to render the whole note and keep it as it starts (<paramref name="starts"/>: its first
    /// sample lies in what is being rendered): when it was chosen.</summary>
    public bool ShouldKeep((Voice Voice, float Note, int Held) key, bool starts) => starts && _chosen.Contains(key);

    /// <summary>Keeps a rendered note for its key.</summary>
    public void Keep((Voice Voice, float Note, int Held) key, float[] wave) => _kept[key] = wave;

    /// <summary>The hit of a kind and size, made by <paramref name="make"/> the first time it is asked for.</summary>
    public float[] Hit((string Kind, double Size) key, Func<float[]> make)
    {
        if (!_hits.TryGetValue(key, out var hit))
            _hits[key] = hit = make();
        return hit;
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

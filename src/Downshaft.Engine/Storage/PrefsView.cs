namespace Downshaft.Engine.Storage;

/// <summary>
/// The values the frame thread knows, so that a read seldom reaches the file: what it has read from the file or
/// stored there since another connection last changed it, and over that the changes not yet in the file (handed to
/// the store's thread, or kept in memory when the file cannot take them), each with the number of its hand-over.
/// Used by the frame thread only.
/// </summary>
internal sealed class PrefsView
{
    private readonly Dictionary<string, PrefsValue> _known = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (PrefsValue Value, long Number)> _unsaved = new(StringComparer.Ordinal);
    private long _wipe;

    /// <summary>True while some change is not yet in the file.</summary>
    public bool HasUnsaved => _unsaved.Count > 0 || _wipe != 0;

    /// <summary>Changes not yet in the file, a removal of every key counting as one.</summary>
    public int UnsavedCount => _unsaved.Count + (_wipe != 0 ? 1 : 0);

    /// <summary>The value of <paramref name="key"/> when it is known without reading the file.</summary>
    public bool TryGet(string key, out PrefsValue value)
    {
        if (_unsaved.TryGetValue(key, out var change))
        {
            value = change.Value;
            return true;
        }
        // After a removal of every key not yet in the file, what the file holds is no longer there.
        if (_wipe != 0)
        {
            value = PrefsValue.Missing;
            return true;
        }
        return _known.TryGetValue(key, out value);
    }

    /// <summary>Notes what the file holds under <paramref name="key"/>, read or just stored.</summary>
    public void Known(string key, PrefsValue value) => _known[key] = value;

    /// <summary>Forgets what was read from the file: another connection has changed it.</summary>
    public void FileChanged() => _known.Clear();

    /// <summary>Every key was removed from the file.</summary>
    public void Wiped() => _known.Clear();

    /// <summary>A change not yet in the file, handed over as number <paramref name="number"/>.</summary>
    public void Unsaved(string key, PrefsValue value, long number)
    {
        _unsaved[key] = (value, number);
        _known[key] = value;
    }

    /// <summary>A removal of every key not yet in the file, handed over as number <paramref name="number"/>.</summary>
    public void UnsavedWipe(long number)
    {
        _unsaved.Clear();
        _known.Clear();
        _wipe = number;
    }

    /// <summary>Every change handed over up to number <paramref name="number"/> is in the file.</summary>
    public void SavedUpTo(long number)
    {
        foreach (var (key, change) in _unsaved)
        {
            if (change.Number <= number)
                _unsaved.Remove(key);
        }
        if (_wipe <= number)
            _wipe = 0;
    }
}

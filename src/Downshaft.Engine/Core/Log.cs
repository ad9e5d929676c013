namespace Downshaft.Engine.Core;

/// <summary>
/// The game's console lines. Each line goes to every attached sink (log file, standard output, capture). A sink
/// that fails (a full disk, a closed output) is dropped with one warning, and the game goes on.
/// </summary>
public sealed class Log
{
    private readonly List<(string Name, Action<string> Write)> _sinks = new();

    /// <summary>Receives each warning after it has gone to the sinks; the desktop tells the player.</summary>
    public Action<string>? Warned { get; set; }

    /// <summary>Writes one line to every sink.</summary>
    public void Line(string text)
    {
        List<string>? dropped = null;
        for (int i = 0; i < _sinks.Count; i++)
        {
            try
            {
                _sinks[i].Write(text);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                (dropped ??= new()).Add($"log: cannot write to {_sinks[i].Name} ({e.Message}); no more lines go there");
                _sinks.RemoveAt(i--);
            }
        }
        // Reported once the walk is over, so the warnings reach the sinks that still work.
        if (dropped != null)
            foreach (var warning in dropped)
                Warn(warning);
    }

    /// <summary>Writes a line the player must be told of (nothing can be saved, a log cannot be written): to every sink, then to <see cref="Warned"/>.</summary>
    public void Warn(string text)
    {
        Line(text);
        Warned?.Invoke(text);
    }

    /// <summary>Adds a sink that receives every later line; <paramref name="name"/> names it in the warning if it fails.</summary>
    public void AddSink(string name, Action<string> write) => _sinks.Add((name, write));
}

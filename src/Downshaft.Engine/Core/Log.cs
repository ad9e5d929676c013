namespace Downshaft.Engine.Core;

/// <summary>The game's console lines. Each line goes to every attached sink (log file, standard output, capture).</summary>
public sealed class Log
{
    private readonly List<Action<string>> _sinks = new();

    /// <summary>Writes one line to every sink.</summary>
    public void Line(string text)
    {
        for (int i = 0; i < _sinks.Count; i++)
            _sinks[i](text);
    }

    /// <summary>Adds a sink that receives every later line.</summary>
    public void AddSink(Action<string> sink) => _sinks.Add(sink);
}

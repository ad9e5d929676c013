using Downshaft.Engine.Audio;
using Downshaft.Engine.Core;
using Downshaft.Engine.Net;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.Hosting;

/// <summary>How a host is set up: data folder, random seed, settings and the platform's backends.</summary>
public sealed class HostOptions
{
    /// <summary>Folder of the preferences store (and of the log file, unless <see cref="LogDir"/> is given); null makes a fresh temporary folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Keep the preferences store in memory, apart from the data folder's: nothing the host writes is kept.</summary>
    public bool StoreInMemory { get; init; }

    /// <summary>Seed of the random source; null draws one.</summary>
    public int? Seed { get; init; }

    /// <summary>The game's settings, an object of the game's own settings type; null lets the game take its
    /// defaults (see <see cref="EngineContext.GetSettings{T}"/>).</summary>
    public object? Settings { get; init; }

    /// <summary>The network the game may reach; offline unless the host is given one.</summary>
    public NetworkOptions Network { get; init; } = NetworkOptions.Offline;

    /// <summary>The scenes; null finds the game's catalog among the loaded assemblies.</summary>
    public ISceneCatalog? Catalog { get; init; }

    /// <summary>Where drawing goes; null draws nothing.</summary>
    public ICanvas? Canvas { get; init; }

    /// <summary>Where sound goes; null plays nothing (the names of played clips are still recorded, see
    /// <see cref="KeepHistory"/>).</summary>
    public IAudioOutput? Audio { get; init; }

    /// <summary>Also write the console lines here (the desktop gives its standard output with --log); null echoes nothing.</summary>
    public TextWriter? Echo { get; init; }

    /// <summary>
    /// Receives each line the player must be told of: a store that cannot save or read, a log that cannot be
    /// written. The line has already gone to the log; each spell of trouble gives one line, not one per write.
    /// </summary>
    public Action<string>? Warning { get; init; }

    /// <summary>Write the console lines to game.log (in <see cref="LogDir"/>).</summary>
    public bool LogFile { get; init; } = true;

    /// <summary>Folder of game.log, made when missing; null keeps it in <see cref="DataDir"/>.</summary>
    public string? LogDir { get; init; }

    /// <summary>
    /// Keep the console lines and the names of the clips played, for <see cref="HeadlessHost.Log"/> and
    /// <see cref="HeadlessHost.Sounds"/>; the tests read them. The desktop program and the benchmark turn it off:
    /// nothing reads them there, and their growing lists would be play's only allocations.
    /// </summary>
    public bool KeepHistory { get; init; } = true;
}

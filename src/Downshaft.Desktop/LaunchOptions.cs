namespace Downshaft.Desktop;

/// <summary>What the command line asked for, checked and with defaults filled in.</summary>
public sealed record LaunchOptions
{
    /// <summary>The scene loaded at start.</summary>
    public required string Scene { get; init; }

    /// <summary>Absolute folder of every file the run keeps (store, log, tunes); null uses the default folders.</summary>
    public string? DataDir { get; init; }

    /// <summary>The folders the run keeps its files in: all of them <see cref="DataDir"/>, or the default folders by kind.</summary>
    public GameFolders Folders => GameFolders.For(DataDir);

    /// <summary>Seed of the random source; null draws one.</summary>
    public int? Seed { get; init; }

    /// <summary>Echo the game's console lines (and the run's frame statistics) to standard output.</summary>
    public bool Log { get; init; }

    /// <summary>Run without a window or sound.</summary>
    public bool Headless { get; init; }

    /// <summary>Seconds to run before exiting; null runs until the window closes.</summary>
    public double? Seconds { get; init; }

    /// <summary>Absolute path of the PNG the last frame is saved to; null saves nothing.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Absolute folder to write every sound into as WAV files instead of running; null runs the game.</summary>
    public string? ExportSounds { get; init; }

    /// <summary>Absolute folder to write the program's icons into as PNG files instead of running; null runs the game.</summary>
    public string? ExportIcons { get; init; }

    /// <summary>A scripted route to play from the start, in place of the player's input.</summary>
    public Downshaft.Game.Replay.Route? Replay { get; init; }

    /// <summary>A recorded run to play from its start, on a store in memory, in place of the player's input.</summary>
    public Downshaft.Game.Replay.RunFile? RunReplay { get; init; }
}

using Downshaft.Engine.Hosting;

namespace Downshaft.Game.Replay;

/// <summary>What a <see cref="GameSession"/> plays besides the player: a route or a recorded run, where runs are kept,
/// and how a show's own host is made.</summary>
public sealed record SessionSetup
{
    /// <summary>A scripted route fed into the player's host from its first frame.</summary>
    public Route? Route { get; init; }

    /// <summary>A recorded run played instead of the player (its host's store should be in memory).</summary>
    public RunFile? Run { get; init; }

    /// <summary>Where the runs played are written; null records none.</summary>
    public RunFolder? Folder { get; init; }

    /// <summary>Makes a show's host from a seed: a store in memory, no ads; null plays no shows.</summary>
    public Func<int, HeadlessHost>? MakeShowHost { get; init; }

    /// <summary>Receives a line for the player (the desktop writes it to standard error).</summary>
    public Action<string> Say { get; init; } = _ => { };
}

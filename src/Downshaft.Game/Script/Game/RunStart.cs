using Downshaft.Engine.Storage;
using Downshaft.Game.Levels;

namespace Downshaft.Game;

/// <summary>How a launch plays its start scene.</summary>
public enum RunKind
{
    /// <summary>The player plays: the store's run goes on where it fits the scene.</summary>
    Played,

    /// <summary>A recorded route plays back its inputs on a fresh run.</summary>
    Route,

    /// <summary>A recorded run plays back on a store of its own, which it sets up itself.</summary>
    Recorded,
}

/// <summary>The run a launch starts with, decided once before the start scene loads.</summary>
public static class RunStart
{
    /// <summary>
    /// Sets the store up for a launch of <paramref name="scene"/>: a route always starts a fresh run of its level;
    /// a level the player opens goes on with a run of that level, or starts a fresh one; a recorded run and any
    /// other scene leave the store as it is.
    /// </summary>
    public static void Apply(Prefs prefs, string scene, RunKind kind)
    {
        if (kind == RunKind.Route)
            RunLedger.FreshRunOf(prefs, scene);
        else if (kind == RunKind.Played && LevelMap.IsLevel(scene))
            RunLedger.OpenFromCommandLine(prefs, scene);
    }
}

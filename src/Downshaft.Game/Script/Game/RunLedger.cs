using Downshaft.Engine.Storage;
using Downshaft.Game.Levels;

namespace Downshaft.Game;

/// <summary>
/// The one writer of each change of the run's keys ("Level", "Score", "Moeny", "Health", "Video"), which are how
/// scenes hand the run to each other. Every write goes to the store at once, in the order given.
/// </summary>
public static class RunLedger
{
    /// <summary>A run from the menu: coins, score, video continues and lives afresh, at level 1.</summary>
    public static void NewRun(Prefs prefs)
    {
        Fresh(prefs);
        prefs.SetInt(PrefKeys.Level, 1);
    }

    /// <summary>Leaving the splash for the menu: no run is under way, so its score reads 0.</summary>
    public static void ClearScore(Prefs prefs) => prefs.SetInt(PrefKeys.Score, 0);

    /// <summary>The lose panel's restart: coins, score and lives afresh at level 1 (the video continues are kept); returns the scene to load.</summary>
    public static string Restart(Prefs prefs)
    {
        prefs.SetInt(PrefKeys.Money, 0);
        prefs.SetInt(PrefKeys.Score, 0);
        prefs.SetInt(PrefKeys.Health, 2);
        prefs.SetInt(PrefKeys.Level, 1);
        return LevelMap.SceneFor(1);
    }

    /// <summary>The win panel's next level: one level up; returns the scene that plays it.</summary>
    public static string NextLevel(Prefs prefs)
    {
        int level = prefs.AddInt(PrefKeys.Level, 1);
        return LevelMap.SceneFor(level);
    }

    /// <summary>
    /// A level scene being built: a store without a run gets a fresh one, and a stored level that the scene does
    /// not play becomes the scene's own, so that its tables and captions agree with the building.
    /// </summary>
    public static void FitToScene(Prefs prefs, string scene)
    {
        if (!prefs.HasKey(PrefKeys.Health))
            Fresh(prefs);
        int level = prefs.GetInt(PrefKeys.Level);
        if (!LevelMap.Plays(scene, level))
            prefs.SetInt(PrefKeys.Level, LevelMap.FirstLevelOf(scene));
    }

    /// <summary>A level opened from the command line: a fresh run of it, unless the store holds a run of that level.</summary>
    public static void OpenFromCommandLine(Prefs prefs, string scene)
    {
        if (!prefs.HasKey(PrefKeys.Health) || !LevelMap.Plays(scene, prefs.GetInt(PrefKeys.Level)))
            FreshRunOf(prefs, scene);
    }

    /// <summary>A replay: always a fresh run of its level, so that a route plays the same way whatever the store held.</summary>
    public static void FreshRunOf(Prefs prefs, string scene)
    {
        Fresh(prefs);
        prefs.SetInt(PrefKeys.Level, LevelMap.FirstLevelOf(scene));
    }

    private static void Fresh(Prefs prefs)
    {
        prefs.SetInt(PrefKeys.Money, 0);
        prefs.SetInt(PrefKeys.Score, 0);
        prefs.SetInt(PrefKeys.Video, 2);
        prefs.SetInt(PrefKeys.Health, 2);
    }
}

using Downshaft.Engine.Storage;

namespace Downshaft.Game;

/// <summary>
/// Makes the stored run fit the level scene being opened. A run normally starts from the menu, which writes
/// the run's keys; a level opened straight from the command line would otherwise play with level 0 (whose
/// tables do not fit the hand-built buildings) and no lives.
/// </summary>
public static class RunStart
{
    /// <summary>Writes a new run's coins, score, video continues and lives as a run from the menu does; the level is the caller's.</summary>
    public static void Begin(Prefs prefs)
    {
        prefs.SetInt(PrefKeys.Money, 0);
        prefs.SetInt(PrefKeys.Score, 0);
        prefs.SetInt(PrefKeys.Video, 2);
        prefs.SetInt(PrefKeys.Health, 2);
    }

    /// <summary>The stored level each scene plays: 1 to 3 for the hand-built levels, 4 or more for SceneGame.</summary>
    public static void FitToScene(Prefs prefs, string scene)
    {
        if (!prefs.HasKey(PrefKeys.Health))
            Begin(prefs);
        int level = prefs.GetInt(PrefKeys.Level);
        int wanted = scene switch
        {
            SceneNames.Level1 => 1,
            SceneNames.Level2 => 2,
            SceneNames.Level3 => 3,
            _ => Math.Max(level, 4),
        };
        if (level != wanted)
            prefs.SetInt(PrefKeys.Level, wanted);
    }
}

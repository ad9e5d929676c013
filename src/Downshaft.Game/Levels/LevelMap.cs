namespace Downshaft.Game.Levels;

/// <summary>
/// The one map between stored level numbers and the level scenes: each hand-built level has a scene of its own, and
/// the last scene plays every later level. A new level is one layout file (Levels/&lt;scene&gt;.json) plus one entry in
/// <see cref="Scenes"/>.
/// </summary>
public static class LevelMap
{
    /// <summary>The level scenes in play order; entry i plays level i + 1, the last one every level from its number on.</summary>
    public static IReadOnlyList<string> Scenes { get; } =
        [SceneNames.Level1, SceneNames.Level2, SceneNames.Level3, SceneNames.Endless];

    /// <summary>True for the name of a level scene.</summary>
    public static bool IsLevel(string scene) => Scenes.Contains(scene);

    /// <summary>The scene that plays a stored level: its own for the hand-built levels, the last scene for any other.</summary>
    public static string SceneFor(int level) =>
        level >= 1 && level < Scenes.Count ? Scenes[level - 1] : Scenes[^1];

    /// <summary>The first stored level a level scene plays: its place in <see cref="Scenes"/>, from 1.</summary>
    public static int FirstLevelOf(string scene)
    {
        int i = IndexOf(scene);
        return i + 1;
    }

    /// <summary>Which of a level scene's levels a stored level is: 1 for the first level the scene plays.</summary>
    public static int SceneLevel(string scene, int level) => level - FirstLevelOf(scene) + 1;

    /// <summary>True for the last scene, which plays every level after the hand-built ones.</summary>
    public static bool IsEndless(string scene) => IndexOf(scene) == Scenes.Count - 1;

    /// <summary>True when a level scene is the one that plays the stored level.</summary>
    public static bool Plays(string scene, int level) =>
        IsEndless(scene) ? level >= Scenes.Count : level == FirstLevelOf(scene);

    private static int IndexOf(string scene)
    {
        for (int i = 0; i < Scenes.Count; i++)
            if (Scenes[i] == scene)
                return i;
        throw new ArgumentException($"\"{scene}\" is not a level scene.", nameof(scene));
    }
}

using Downshaft.Game.Levels;

namespace Downshaft.Game;

/// <summary>The names of the game's scenes; which level each level scene plays is <see cref="LevelMap"/>'s.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Menu = "SceneMenu";
    public const string Level1 = "Level1";
    public const string Level2 = "Level2";
    public const string Level3 = "Level3";
    public const string Endless = "SceneGame";

    /// <summary>Every scene name, in the order a run meets them.</summary>
    public static readonly IReadOnlyList<string> All = [Splash, Menu, .. LevelMap.Scenes];
}

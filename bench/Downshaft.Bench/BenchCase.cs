using Downshaft.Engine.Hosting;
using Downshaft.Game;
using Downshaft.Game.Levels;

namespace Downshaft.Bench;

/// <summary>One row of the table: a scene, put into play the way a player would find it; a fight row brings out
/// <see cref="Opponents"/> enemies and keeps <see cref="Bullets"/> of their bullets in flight.</summary>
public sealed record BenchCase(string Name, string Scene, bool Fight, int Opponents = LevelFight.Opponents, int Bullets = LevelFight.Bullets)
{
    /// <summary>Frames run after the start panel closes, before anything is timed: the agent's ride in.</summary>
    public const int RideInFrames = 600;

    /// <summary>The rows of the table, in order.</summary>
    public static IReadOnlyList<BenchCase> All { get; } =
    [
        new(SceneNames.Menu, SceneNames.Menu, false),
        .. LevelMap.Scenes.Select(level => new BenchCase(level, level, false)),
        new("Level1 fight", SceneNames.Level1, true),
    ];

    /// <summary>Fights of growing size, so that the growth of a frame's cost with enemies and bullets shows.</summary>
    public static IReadOnlyList<BenchCase> Scaling { get; } =
    (
        from bullets in new[] { 20, 100, 400 }
        from opponents in new[] { 10, 25, 50, 100 }
        select new BenchCase($"fight {opponents}x{bullets}", SceneNames.Level1, true, opponents, bullets)
    ).ToArray();

    /// <summary>A host with the scene loaded and its start panel closed; a fight row also gets its fight.</summary>
    public HeadlessHost Open()
    {
        var host = new HeadlessHost(new HostOptions { Seed = 7, LogFile = false, KeepHistory = false });
        host.LoadScene(Scene);
        host.Find<Sc_GameManager>()?.BtnNextStart();
        if (Fight)
            LevelFight.Start(host, Opponents, Bullets);
        return host;
    }
}

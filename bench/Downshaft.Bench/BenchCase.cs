using Downshaft.Engine.Hosting;
using Downshaft.Game;

namespace Downshaft.Bench;

/// <summary>One row of the table: a scene, put into play the way a player would find it.</summary>
public sealed record BenchCase(string Name, string Scene, bool Fight)
{
    /// <summary>Frames run after the start panel closes, before anything is timed: the agent's ride in.</summary>
    public const int RideInFrames = 600;

    /// <summary>The rows of the table, in order.</summary>
    public static IReadOnlyList<BenchCase> All { get; } = new BenchCase[]
    {
        new(SceneNames.Menu, SceneNames.Menu, false),
        new(SceneNames.Level1, SceneNames.Level1, false),
        new(SceneNames.Level2, SceneNames.Level2, false),
        new(SceneNames.Level3, SceneNames.Level3, false),
        new(SceneNames.Endless, SceneNames.Endless, false),
        new("Level1 fight", SceneNames.Level1, true),
    };

    /// <summary>A host with the scene loaded and its start panel closed; a fight row also gets its fight.</summary>
    public HeadlessHost Open()
    {
        var host = new HeadlessHost(new HostOptions { Seed = 7, LogFile = false, KeepHistory = false });
        host.LoadScene(Scene);
        host.Find<Sc_GameManager>()?.BtnNextStart();
        if (Fight)
            LevelFight.Start(host);
        return host;
    }
}

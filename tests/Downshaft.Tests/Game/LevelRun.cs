using System.Numerics;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Storage;
using Downshaft.Game;

namespace Downshaft.Tests.Game;

/// <summary>A level scene running headless, with shortcuts to its controller and agent.</summary>
internal sealed class LevelRun : IDisposable
{
    public LevelRun(string scene = SceneNames.Level1, int seed = 1, Action<Prefs>? prepare = null, HostOptions? options = null)
    {
        Host = new HeadlessHost(options ?? new HostOptions { Seed = seed, LogFile = false });
        prepare?.Invoke(Host.Prefs);
        Host.LoadScene(scene);
        Manager = Host.Find<Sc_GameManager>()!;
        Player = Host.Find<Sc_Player>()!;
    }

    public HeadlessHost Host { get; }
    public Sc_GameManager Manager { get; }
    public Sc_Player Player { get; }
    public Prefs Prefs => Host.Prefs;

    /// <summary>Closes the start panel without a shield and runs until the entry ride hands over control.</summary>
    public LevelRun Play()
    {
        Manager.BtnNextStart();
        for (int i = 0; i < 60 * 10 && !Player.movePlayer; i++)
            Host.Step();
        Assert.True(Player.movePlayer, "the entry ride did not hand over control");
        Host.RunSeconds(0.2);
        return this;
    }

    /// <summary>Puts the agent on the ground of a floor at x, as a respawn would.</summary>
    public void PlaceOnFloor(int floor, float x)
    {
        if (Player.Object.Parent != null)
            Player.Object.SetParent(null);
        Player.Object.Position = new Vector3(x, Player.posFloor[floor], -4);
        Host.RunSeconds(0.1);
    }

    /// <summary>Runs frames until the condition holds or the time is up; returns the seconds it took.</summary>
    public double RunUntil(Func<bool> condition, double maxSeconds)
    {
        double start = Host.Context.Clock.UnscaledTime;
        while (!condition())
        {
            if (Host.Context.Clock.UnscaledTime - start > maxSeconds)
                throw new Xunit.Sdk.XunitException($"condition not met within {maxSeconds} s");
            Host.Step();
        }
        return Host.Context.Clock.UnscaledTime - start;
    }

    /// <summary>Runs frames until exactly one more physics step has run.</summary>
    public void StepPhysics()
    {
        long steps = Host.Context.Clock.PhysicsStepCount;
        while (Host.Context.Clock.PhysicsStepCount == steps)
            Host.Step();
    }

    public void Dispose() => Host.Dispose();
}

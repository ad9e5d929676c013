using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>
/// Keeps the way into the game open while the front end's own scenes are still stand-ins: the splash moves on
/// to the menu by itself, and the menu's play button starts a run at level 1 as the finished menu will.
/// </summary>
public sealed class StandInFrontEnd : Component
{
    /// <summary>Scene loaded after <see cref="Delay"/> seconds; null to wait for <see cref="Play"/>.</summary>
    public string? Next { get; set; }

    /// <summary>Seconds before <see cref="Next"/> loads.</summary>
    public float Delay { get; set; } = 3f;

    protected override void OnStart()
    {
        if (Next != null)
            StartSequence(IE_NEXT());
    }

    private IEnumerator<Wait> IE_NEXT()
    {
        yield return Wait.Seconds(Delay);
        Scene.Load(Next!);
    }

    /// <summary>Starts a run: the menu music stops, the run's keys are written as a run from the menu writes them,
    /// then level 1 loads.</summary>
    public void Play()
    {
        Sc_AudioManager.Find(Engine)?.audioSourceMusic?.Stop();
        RunLedger.NewRun(Engine.Prefs);
        Scene.Load(SceneNames.Level1);
    }
}

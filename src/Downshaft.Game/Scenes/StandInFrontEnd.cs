using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>
/// Keeps the way into the game open while the front end's own scenes are still stand-ins: the splash moves on
/// to the menu by itself or at once on a key, a gamepad button or a click, the menu's play button starts a run
/// at level 1 as the finished menu will, and Escape on the menu asks whether to quit.
/// </summary>
public sealed class StandInFrontEnd : Component
{
    private bool _leaving;

    /// <summary>Scene loaded after <see cref="Delay"/> seconds, or on a skip; null to wait for <see cref="Play"/>.</summary>
    public string? Next { get; set; }

    /// <summary>Seconds before <see cref="Next"/> loads.</summary>
    public float Delay { get; set; } = 3f;

    /// <summary>The quit panel shown on Escape; null where Escape asks nothing.</summary>
    public SceneObject? QuitPrompt { get; set; }

    protected override void OnStart()
    {
        if (Next != null)
            StartSequence(IE_NEXT());
    }

    protected override void OnFrame()
    {
        var input = Engine.Input;
        if (Next != null)
        {
            if (input.PointerPressed || input.WasPressed(InputButtons.Submit) || input.WasPressed(InputButtons.Cancel)
                || input.WasPressed(InputButtons.Fire))
                Leave();
            return;
        }
        if (QuitPrompt is { ActiveSelf: false } prompt && input.WasPressed(InputButtons.Cancel)
            && !Engine.Screen.WasConsumed(InputButtons.Cancel))
            prompt.SetActive(true);
    }

    private IEnumerator<Wait> IE_NEXT()
    {
        yield return Wait.Seconds(Delay);
        Leave();
    }

    private void Leave()
    {
        if (_leaving)
            return;
        _leaving = true;
        Scene.Load(Next!);
    }

    /// <summary>Starts a run: the run's keys as a run from the menu writes them, then level 1.</summary>
    public void Play()
    {
        RunLedger.NewRun(Engine.Prefs);
        Scene.Load(SceneNames.Level1);
    }
}

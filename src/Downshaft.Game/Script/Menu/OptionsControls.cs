using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>
/// What the settings panel's controls do to the player's options: each change holds at once (the volumes reach
/// the sound that plays, the window follows its host) and the host keeps it. The panel's texts read the options
/// back every frame, so a change made elsewhere (F11) shows too.
/// </summary>
public sealed class OptionsControls : Component
{
    /// <summary>A press of a volume's minus or plus moves it by this much.</summary>
    public const float VolumeStep = 0.1f;

    // A drag along a volume's bar moves it every frame: the click that lets the player hear it is spaced out.
    private const double ClickSpacing = 0.15;

    private readonly List<Action> _views = new();
    private double _lastClick = double.NegativeInfinity;

    /// <summary>The options changed; the host's own, from its settings.</summary>
    public PlayerOptions Options { get; set; } = new();

    /// <summary>Adds a refresh of a text or a bar from the options, run every frame while the panel shows.</summary>
    public void AddView(Action refresh) => _views.Add(refresh);

    /// <summary>Sets the effects volume and plays the click at it, so that the player hears the level chosen.</summary>
    public void SetEffectsVolume(float volume)
    {
        Options.EffectsVolume = volume;
        Engine.Audio.EffectsVolume = Options.EffectsVolume;
        if (Clock.UnscaledTime - _lastClick < ClickSpacing)
            return;
        _lastClick = Clock.UnscaledTime;
        Sc_AudioManager.Find(Engine)?.PlayClick();
    }

    /// <summary>Sets the music volume; the music that plays follows at once.</summary>
    public void SetMusicVolume(float volume)
    {
        Options.MusicVolume = volume;
        Engine.Audio.MusicVolume = Options.MusicVolume;
    }

    public void StepEffectsVolume(int steps) => SetEffectsVolume(Stepped(Options.EffectsVolume, steps));

    public void StepMusicVolume(int steps) => SetMusicVolume(Stepped(Options.MusicVolume, steps));

    public void ToggleFullscreen() => Click(() => Options.Fullscreen = !Options.Fullscreen);

    public void ToggleVSync() => Click(() => Options.VSync = !Options.VSync);

    public void TogglePauseOnFocusLoss() => Click(() => Options.PauseOnFocusLoss = !Options.PauseOnFocusLoss);

    /// <summary>The next frame cap of <see cref="PlayerOptions.FrameCaps"/>, round to the first after the last.</summary>
    public void NextFrameCap() => Click(() =>
    {
        var caps = PlayerOptions.FrameCaps;
        int at = Enumerable.Range(0, caps.Count).FirstOrDefault(i => caps[i] == Options.FrameCap, -1);
        Options.FrameCap = caps[(at + 1) % caps.Count];
    });

    /// <summary>The next on-screen controls mode: auto, always, never, auto.</summary>
    public void NextOnScreen() => Click(() =>
        Options.OnScreen = (OnScreenControls)(((int)Options.OnScreen + 1) % Enum.GetValues<OnScreenControls>().Length));

    /// <summary>The text a frame cap shows.</summary>
    public static string FrameCapText(int cap) => cap == PlayerOptions.DisplayRate ? "DISPLAY" : cap + " FPS";

    /// <summary>The text of a volume, in percent.</summary>
    public static string VolumeText(float volume) => (int)MathF.Round(volume * 100) + "%";

    protected override void OnFrame()
    {
        foreach (var view in _views)
            view();
    }

    private static float Stepped(float volume, int steps) => MathF.Round(volume / VolumeStep + steps) * VolumeStep;

    private void Click(Action change)
    {
        Sc_AudioManager.Find(Engine)?.PlayClick();
        change();
    }
}

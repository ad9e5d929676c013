namespace Downshaft.Game;

/// <summary>
/// What the player sets on the settings panel: volumes, the window's fullscreen, vsync and frame cap, pausing
/// when the window loses focus, the on-screen controls and the bindings. The game changes them; the host reads
/// them and keeps them (the desktop in its settings file). <see cref="Version"/> counts every change, the
/// bindings' included, so a host can see a change without being called.
/// </summary>
public sealed class PlayerOptions
{
    /// <summary>The frame cap that follows the display's refresh rate.</summary>
    public const int DisplayRate = 0;

    /// <summary>The frame caps the settings panel offers, in its order.</summary>
    public static readonly IReadOnlyList<int> FrameCaps = [DisplayRate, 30, 60, 120, 144, 240];

    private float _effects = 1f, _music = 0.6f;
    private bool _fullscreen, _vsync = true, _pauseOnFocusLoss = true;
    private int _frameCap = DisplayRate;
    private OnScreenControls _onScreen;
    private int _changes;

    /// <summary>Volume of sound effects, 0..1, in steps of a hundredth.</summary>
    public float EffectsVolume { get => _effects; set => Change(ref _effects, Volume(value)); }

    /// <summary>Volume of music, 0..1, in steps of a hundredth.</summary>
    public float MusicVolume { get => _music; set => Change(ref _music, Volume(value)); }

    /// <summary>Borderless fullscreen.</summary>
    public bool Fullscreen { get => _fullscreen; set => Change(ref _fullscreen, value); }

    /// <summary>Frames wait for the display's refresh.</summary>
    public bool VSync { get => _vsync; set => Change(ref _vsync, value); }

    /// <summary>Frames a second at most; <see cref="DisplayRate"/> follows the display (60 where it is unknown).</summary>
    public int FrameCap { get => _frameCap; set => Change(ref _frameCap, Math.Max(DisplayRate, value)); }

    /// <summary>A level pauses when the window loses the focus.</summary>
    public bool PauseOnFocusLoss { get => _pauseOnFocusLoss; set => Change(ref _pauseOnFocusLoss, value); }

    /// <summary>When the levels show the on-screen stick and action buttons.</summary>
    public OnScreenControls OnScreen { get => _onScreen; set => Change(ref _onScreen, value); }

    /// <summary>The keys and gamepad buttons of the actions.</summary>
    public ControlBindings Bindings { get; } = new();

    /// <summary>Counts every change of an option or a binding.</summary>
    public int Version => _changes + Bindings.Version;

    private static float Volume(float value) => float.IsFinite(value) ? MathF.Round(Math.Clamp(value, 0f, 1f), 2) : 0f;

    private void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _changes++;
    }
}

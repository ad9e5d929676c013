using Downshaft.Game;
using Raylib_cs;

namespace Downshaft.Desktop;

/// <summary>
/// Applies the player's window options to the open window as they change (fullscreen, vsync, the frame cap),
/// keeps the input tables in step with the bindings, and saves the options and the windowed size once they have
/// stood still for a moment, and when the window closes.
/// </summary>
public sealed class WindowOptions(PlayerOptions options, SettingsFile? file, int width, int height)
{
    // A slider pressed ten times in a row is one save.
    private const double SaveAfterSeconds = 0.5;
    private const int UnknownRefreshRate = 60;

    private int _savedVersion = options.Version, _appliedVersion = -1, _bindingsVersion = -1;
    private int _width = width, _height = height, _savedWidth = width, _savedHeight = height;
    private bool _fullscreen, _vsync;
    private double _changedAt;

    /// <summary>The frame rate a cap of <see cref="PlayerOptions.DisplayRate"/> means: the display's, else 60.</summary>
    public static int FrameRate(int cap, int displayRate) =>
        cap != PlayerOptions.DisplayRate ? cap : displayRate > 0 ? displayRate : UnknownRefreshRate;

    /// <summary>Brings the window in line with the options; call once a frame, before drawing.</summary>
    public void Update(InputFeed input, double now)
    {
        if (_bindingsVersion != options.Bindings.Version)
        {
            _bindingsVersion = options.Bindings.Version;
            input.Table = KeyMap.For(options.Bindings);
        }
        if (!_fullscreen && Raylib.IsWindowResized() && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            (_width, _height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            _changedAt = now;
        }
        if (_appliedVersion != options.Version)
            Apply(now);
        if (now - _changedAt >= SaveAfterSeconds)
            SaveIfChanged();
    }

    /// <summary>Saves what has not been saved yet; call when the window closes.</summary>
    public void SaveIfChanged()
    {
        if (file is null || (_savedVersion == options.Version && _savedWidth == _width && _savedHeight == _height))
            return;
        file.Save(options, _width, _height);
        // A failed save is not tried again at every frame: the next change, or the close, tries again.
        _savedVersion = options.Version;
        (_savedWidth, _savedHeight) = (_width, _height);
    }

    private void Apply(double now)
    {
        bool first = _appliedVersion < 0;
        _appliedVersion = options.Version;
        if (!first)
            _changedAt = now;
        if (first || options.Fullscreen != _fullscreen)
        {
            _fullscreen = options.Fullscreen;
            if (_fullscreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
                Raylib.ToggleBorderlessWindowed();
        }
        if (first || options.VSync != _vsync)
        {
            _vsync = options.VSync;
            if (_vsync)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        Raylib.SetTargetFPS(FrameRate(options.FrameCap, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())));
    }
}

using Raylib_cs;

namespace Downshaft.Desktop;

/// <summary>
/// Sizes, centres and shows the window, which opens hidden: a size from the settings (kept from the last run), or
/// on a first start one that follows the screen it opens on; a minimum size; the game's icon.
/// </summary>
public static class WindowPlacement
{
    /// <summary>The flag the window opens with, so that it is shown only once it has its size and icon.</summary>
    public const ConfigFlags OpenHidden = ConfigFlags.HiddenWindow;

    /// <summary>Places and shows the window; call right after it opens.</summary>
    public static void Show(DesktopSettings settings, WindowIcon? icon)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        var first = FirstWindowSize.For(screenWidth, screenHeight);
        int width = settings.WindowWidth ?? first.Width, height = settings.WindowHeight ?? first.Height;
        Raylib.SetWindowMinSize(FirstWindowSize.Minimum.Width, FirstWindowSize.Minimum.Height);
        Raylib.SetWindowSize(width, height);
        if (screenWidth > 0 && screenHeight > 0)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (screenWidth - width) / 2), (int)origin.Y + Math.Max(0, (screenHeight - height) / 2));
        }
        icon?.Apply();
        Raylib.ClearWindowState(OpenHidden);
    }
}

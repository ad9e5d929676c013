using Raylib_cs;

namespace Downshaft.Desktop;

/// <summary>
/// Sizes, centres and shows the window, which opens hidden: a size from the settings (kept from the last run), or
/// on a first start one that follows the screen it opens on; a minimum size. The icon comes after the first frame.
/// </summary>
public static class WindowPlacement
{
    /// <summary>The flag the window opens with, so that it is shown only once it has its size and place.</summary>
    public const ConfigFlags OpenHidden = ConfigFlags.HiddenWindow;

    /// <summary>Places and shows the window; call right after it opens. <paramref name="workArea"/> is the desktop's, if known.</summary>
    public static void Show(DesktopSettings settings, (int X, int Y, int Width, int Height)? workArea)
    {
        int monitor = Raylib.GetCurrentMonitor();
        var origin = Raylib.GetMonitorPosition(monitor);
        var screen = FirstWindowSize.Usable(((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)), workArea);
        var first = FirstWindowSize.For(screen.Width, screen.Height);
        int width = settings.WindowWidth ?? first.Width, height = settings.WindowHeight ?? first.Height;
        Raylib.SetWindowMinSize(FirstWindowSize.Minimum.Width, FirstWindowSize.Minimum.Height);
        Raylib.SetWindowSize(width, height);
        if (screen.Width > 0 && screen.Height > 0)
            Raylib.SetWindowPosition(screen.X + Math.Max(0, (screen.Width - width) / 2), screen.Y + Math.Max(0, (screen.Height - height) / 2));
        Raylib.ClearWindowState(OpenHidden);
    }
}

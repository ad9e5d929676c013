namespace Downshaft.Desktop;

/// <summary>
/// The window's size on a first start, from the screen it opens on: the largest 16:9 window within two thirds of
/// the screen each way, so that it takes the same share of a large high-density screen as of a small one; never
/// under <see cref="Minimum"/> unless the screen itself is smaller.
/// </summary>
public static class FirstWindowSize
{
    /// <summary>The smallest window the game's panels stay readable in; the window cannot be made smaller.</summary>
    public static readonly (int Width, int Height) Minimum = (640, 360);

    /// <summary>
    /// The part of a monitor that windows can use: the monitor less the desktop's panels, where the window manager
    /// publishes its work area. The work area spans every monitor, so only its overlap with this one counts.
    /// </summary>
    public static (int X, int Y, int Width, int Height) Usable((int X, int Y, int Width, int Height) monitor, (int X, int Y, int Width, int Height)? workArea)
    {
        if (workArea is not { } work)
            return monitor;
        int left = Math.Max(monitor.X, work.X), top = Math.Max(monitor.Y, work.Y);
        int right = Math.Min(monitor.X + monitor.Width, work.X + work.Width), bottom = Math.Min(monitor.Y + monitor.Height, work.Y + work.Height);
        return right > left && bottom > top ? (left, top, right - left, bottom - top) : monitor;
    }

    /// <summary>The size for a screen of <paramref name="screenWidth"/> × <paramref name="screenHeight"/> pixels.</summary>
    public static (int Width, int Height) For(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
            return (1280, 720);
        int width = Math.Min(screenWidth * 2 / 3, screenHeight * 2 * 16 / (3 * 9));
        width = Math.Max(width, Minimum.Width);
        // A screen smaller than the minimum gets the largest 16:9 window it holds.
        width = Math.Min(width, Math.Min(screenWidth, screenHeight * 16 / 9));
        return (width, (int)Math.Round(width * 9 / 16.0));
    }
}

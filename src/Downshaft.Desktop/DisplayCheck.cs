using System.Runtime.InteropServices;

namespace Downshaft.Desktop;

/// <summary>
/// Checks that a window can open before Raylib tries: its Linux build talks to an X server, and it crashes the
/// process instead of failing when there is none.
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>True when a window can be opened; otherwise false with a one-line reason.</summary>
    public static bool CanOpenWindow(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux())
            return true;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            problem = "no display: DISPLAY is not set (run under X, or use --headless).";
            return false;
        }
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero)
            {
                problem = $"cannot reach the display '{name}' (run under X, or use --headless).";
                return false;
            }
            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            problem = "the X11 library libX11.so.6 is missing (Debian package libx11-6).";
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}

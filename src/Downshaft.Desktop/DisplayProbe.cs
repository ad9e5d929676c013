using System.Runtime.InteropServices;

namespace Downshaft.Desktop;

/// <summary>
/// Checks that a window can open before Raylib tries, and holds its own X connection open until the window
/// exists. Raylib's Linux build does not fail when its window layer cannot start (no X server, no OpenGL): it
/// goes on and crashes the process. And an X server that resets when its last client leaves would refuse Raylib
/// in the moment between a closed probe and Raylib's own connection.
/// </summary>
public sealed unsafe partial class DisplayProbe : IDisposable
{
    private const string X11 = "libX11.so.6";
    // The OpenGL libraries the window layer looks for, in its order.
    private static readonly string[] OpenGlLibraries = ["libGLX.so.0", "libGL.so.1", "libGL.so"];

    private IntPtr _display;

    // GLX_MESA_query_renderer: whether the screen's renderer is accelerated, and its name, without a context.
    private const int RendererAccelerated = 0x8186;
    private const int RendererDeviceName = 0x8184;

    private DisplayProbe(IntPtr display) => _display = display;

    /// <summary>An open probe, or none and why.</summary>
    public sealed record Outcome(DisplayProbe? Probe, string? Problem);

    /// <summary>What draws on the display, as far as the probe could tell (unknown off Linux).</summary>
    public RendererKind Renderer { get; private set; } = RendererKind.Unknown();

    /// <summary>An open probe when a window can be opened; otherwise null with a one-line reason.</summary>
    public static DisplayProbe? Open(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux())
            return new DisplayProbe(IntPtr.Zero);
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            problem = "no display: DISPLAY is not set (run under X, or use --headless).";
            return null;
        }
        IntPtr display;
        try
        {
            display = XOpenDisplay(null);
        }
        catch (DllNotFoundException)
        {
            problem = $"the X11 library {X11} is missing (Debian package libx11-6).";
            return null;
        }
        if (display == IntPtr.Zero)
        {
            problem = $"cannot reach the display '{name}' (run under X, or use --headless).";
            return null;
        }
        var probe = new DisplayProbe(display);
        problem = probe.OpenGlProblem(name);
        if (problem is null)
            return probe;
        probe.Dispose();
        return null;
    }


    /// <summary>Closes the probe's connection; call once the window exists.</summary>
    public void Dispose()
    {
        if (_display != IntPtr.Zero)
            _ = XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    /// <summary>
    /// The desktop's work area as the window manager publishes it (the screen less its panels and docks), or null
    /// where there is none to read: another system, no window manager, or a display without the property.
    /// </summary>
    public (int X, int Y, int Width, int Height)? WorkArea()
    {
        if (_display == IntPtr.Zero)
            return null;
        var atom = XInternAtom(_display, "_NET_WORKAREA", onlyIfExists: 1);
        if (atom == IntPtr.Zero)
            return null;
        const IntPtr Cardinal = 6;
        if (XGetWindowProperty(_display, XDefaultRootWindow(_display), atom, 0, 4, 0, Cardinal,
                out _, out int format, out var items, out _, out var data) != 0 || data == IntPtr.Zero)
            return null;
        try
        {
            if (format != 32 || items < 4)
                return null;
            // Format 32 comes as C longs, whatever their size.
            var area = (nint*)data;
            return ((int)area[0], (int)area[1], (int)area[2], (int)area[3]);
        }
        finally
        {
            _ = XFree(data);
        }
    }

    // The window layer asks the display for its OpenGL frame-buffer configurations; with none it cannot make a window.
    private string? OpenGlProblem(string name)
    {
        if (XQueryExtension(_display, "GLX", out _, out _, out _) == 0)
            return $"the display '{name}' has no OpenGL support (its X server lacks the GLX extension); use a display with OpenGL, or --headless.";
        IntPtr library = IntPtr.Zero;
        if (!OpenGlLibraries.Any(file => NativeLibrary.TryLoad(file, out library)))
            return $"no OpenGL library could be loaded ({string.Join(", ", OpenGlLibraries)}; Debian packages libgl1 and libglx-mesa0).";
        // The library stays loaded: it hooks the closing of this connection, and the window layer loads it anyway.
        if (!NativeLibrary.TryGetExport(library, "glXGetFBConfigs", out var export))
            return $"the OpenGL library has no GLX entry points (Debian packages libgl1 and libglx-mesa0).";
        int count = 0;
        var getConfigs = (delegate* unmanaged<IntPtr, int, int*, IntPtr>)export;
        var configs = getConfigs(_display, XDefaultScreen(_display), &count);
        if (configs != IntPtr.Zero)
            _ = XFree(configs);
        if (count > 0)
            Renderer = QueryRenderer(library);
        return count > 0 ? null : $"OpenGL cannot draw on the display '{name}': no driver offers a frame buffer (Debian package libglx-mesa0).";
    }

    // Mesa answers for its own drivers, software ones (llvmpipe, softpipe) included; a driver without the query
    // (a vendor's own) is taken as hardware. LIBGL_ALWAYS_SOFTWARE makes Mesa draw in software whatever the machine.
    private RendererKind QueryRenderer(IntPtr library)
    {
        if (!NativeLibrary.TryGetExport(library, "glXGetProcAddressARB", out var getProc))
            return RendererKind.Unknown();
        var lookup = (delegate* unmanaged<byte*, IntPtr>)getProc;
        IntPtr Lookup(string name)
        {
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* p = bytes)
                return lookup(p);
        }
        var queryInteger = Lookup("glXQueryRendererIntegerMESA");
        var queryString = Lookup("glXQueryRendererStringMESA");
        if (queryInteger == IntPtr.Zero || !HasExtension(library, "GLX_MESA_query_renderer"))
            return RendererKind.Unknown();
        int screen = XDefaultScreen(_display);
        uint accelerated = 0;
        var integer = (delegate* unmanaged<IntPtr, int, int, int, uint*, int>)queryInteger;
        if (integer(_display, screen, 0, RendererAccelerated, &accelerated) == 0)
            return RendererKind.Unknown();
        string? name = null;
        if (queryString != IntPtr.Zero)
        {
            var text = ((delegate* unmanaged<IntPtr, int, int, int, IntPtr>)queryString)(_display, screen, 0, RendererDeviceName);
            name = text == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(text);
        }
        return new RendererKind(accelerated != 0, name);
    }

    private bool HasExtension(IntPtr library, string extension)
    {
        if (!NativeLibrary.TryGetExport(library, "glXQueryExtensionsString", out var export))
            return false;
        var list = ((delegate* unmanaged<IntPtr, int, IntPtr>)export)(_display, XDefaultScreen(_display));
        return list != IntPtr.Zero && Marshal.PtrToStringUTF8(list)!.Split(' ').Contains(extension);
    }

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(X11)]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, nint offset, nint length,
        int delete, IntPtr type, out IntPtr actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);

    [LibraryImport(X11)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}

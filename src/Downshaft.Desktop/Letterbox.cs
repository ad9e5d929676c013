using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Desktop;

/// <summary>Maps window pixels to the 1280×720 virtual canvas, which is scaled to fit and centred.</summary>
public static class Letterbox
{
    /// <summary>The virtual-canvas point under a window point, for a window of the given size.</summary>
    public static Vector2 ToVirtual(Vector2 window, float windowWidth, float windowHeight)
    {
        float scale = Math.Min(windowWidth / Painter.VirtualWidth, windowHeight / Painter.VirtualHeight);
        if (scale <= 0)
            return new Vector2(-1, -1);
        var origin = new Vector2((windowWidth - Painter.VirtualWidth * scale) / 2f, (windowHeight - Painter.VirtualHeight * scale) / 2f);
        return (window - origin) / scale;
    }
}

using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Engine.Rendering;

/// <summary>An orthographic camera: shows <see cref="UnitsAcross"/> world units across the 16:9 view.</summary>
public sealed class Camera : Component
{
    /// <summary>World units across the view.</summary>
    public float UnitsAcross { get; set; } = 19f;

    /// <summary>World units from the bottom to the top of the view.</summary>
    public float UnitsHigh => UnitsAcross * Painter.VirtualHeight / Painter.VirtualWidth;

    /// <summary>Virtual pixels the world is drawn lower on the view than centred on the camera: room a screen
    /// strip along the top takes while it shows. 0 by default.</summary>
    public float ViewDrop { get; set; }

    /// <summary>Maps a world point to the virtual canvas (pixels, y down).</summary>
    public Vector2 WorldToVirtual(Vector3 world)
    {
        var p = Object.Position;
        float ppu = Painter.VirtualWidth / UnitsAcross;
        return new Vector2(Painter.VirtualWidth / 2f + (world.X - p.X) * ppu, Painter.VirtualHeight / 2f + ViewDrop - (world.Y - p.Y) * ppu);
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => Engine.Drawing.Camera = this;

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        if (ReferenceEquals(Engine.Drawing.Camera, this))
            Engine.Drawing.Camera = null;
    }
}

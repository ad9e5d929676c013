using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.UI;

/// <summary>The screen widgets of a host on the 1280×720 virtual canvas.</summary>
public sealed class Screen
{
    private readonly EngineContext _context;

    internal Screen(EngineContext context) => _context = context;

    /// <summary>Routes this frame's pointer and keys to the widgets.</summary>
    public void ProcessInput() => _ = _context;

    /// <summary>Draws the widgets after the world.</summary>
    public void Draw(Painter painter) => _ = painter;
}

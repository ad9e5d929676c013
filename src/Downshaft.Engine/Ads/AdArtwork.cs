using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;

namespace Downshaft.Engine.Ads;

/// <summary>
/// Draws one ad's picture into an area of the 1280×720 virtual canvas (y down), the given seconds after it
/// was first shown, so that it can move. The game supplies these; the layer draws its own frame around them.
/// </summary>
public delegate void AdArtwork(Painter painter, ScreenRect area, float seconds);

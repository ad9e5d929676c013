using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.Hosting;

/// <summary>
/// Something that runs over the game once a frame and may cover it, registered with
/// <see cref="Core.EngineContext.AddOverlay"/>. While any overlay holds the game, the loop passes no game time,
/// runs no game hook and hands the frame's input to the overlays only; the held scene is still drawn under them.
/// </summary>
public interface IFrameOverlay
{
    /// <summary>True while the overlay covers the game and takes all input.</summary>
    bool HoldsGame { get; }

    /// <summary>Runs once a frame, after the game's own work (or in its place while the game is held).</summary>
    void Advance(InputState input);

    /// <summary>Draws the overlay over the widgets and the warnings.</summary>
    void Draw(Painter painter);
}

using Downshaft.Engine.Ads;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// The level's banner strip under the top bar: while a banner shows, the strip and its banner appear and the play
/// view eases down by the strip's height, so the banner covers nothing of the play; while a panel stands over the
/// level the banner is hidden whole rather than cut by the panel's edge.
/// </summary>
public sealed class BannerStrip : Component
{
    /// <summary>Seconds the play view takes to make room for the strip or to take it back.</summary>
    public const float EaseSeconds = 0.3f;

    /// <summary>The strip's band across the view, behind the banner.</summary>
    public Widget? Band;

    /// <summary>Where the banner is drawn.</summary>
    public BannerSlot? Slot;

    /// <summary>The camera whose view makes room.</summary>
    public Camera? View;

    /// <summary>Panels that hide the banner while they show.</summary>
    public SceneObject[] Covers = [];

    /// <summary>How far the play view drops while the banner shows, in virtual pixels.</summary>
    public float Room;

    /// <summary>True while a banner shows in the strip.</summary>
    public bool Showing { get; private set; }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        bool shown = Engine.Ads.VisibleBanner != null;
        bool covered = false;
        foreach (var panel in Covers)
            covered |= panel.ActiveInHierarchy;
        Showing = shown && !covered;
        Band?.Object.SetActive(Showing);
        Slot?.Object.SetActive(Showing);
        if (View is null)
            return;
        // Real time: the view keeps easing while the game is held behind a panel.
        float step = Room / EaseSeconds * Clock.UnscaledDeltaTime;
        float target = shown ? Room : 0f;
        View.ViewDrop = View.ViewDrop < target ? MathF.Min(target, View.ViewDrop + step) : MathF.Max(target, View.ViewDrop - step);
    }
}

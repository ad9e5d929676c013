using System.Numerics;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;

namespace Downshaft.Engine.Ads;

/// <summary>
/// Where the scene draws the layer's visible banner: a widget placed among the scene's others, so that panels
/// built after it cover it. It draws nothing while no banner shows, and then lets presses through; a click on a
/// shown banner goes to the banner.
/// </summary>
public sealed class BannerSlot : Widget
{
    private static readonly Color Frame = Color.Black.WithAlpha(0.75f);

    /// <summary>A slot of the standard banner size at one and a half times its density-independent pixels.</summary>
    public BannerSlot()
    {
        Size = BannerView.StandardSize * 1.5f;
        BlocksPointer = true;
    }

    internal override bool HandlesPointer => true;

    internal override bool AcceptsPointer => IsActiveAndEnabled && Engine.Ads.VisibleBanner != null;

    /// <summary>Draws the visible banner, framed, into the slot's rectangle.</summary>
    public override void Draw(Painter painter)
    {
        if (Engine.Ads.VisibleBanner is not { Artwork: { } artwork } banner)
            return;
        var min = Vector2.Transform(Vector2.Zero, DrawMatrix);
        var max = Vector2.Transform(DrawSize, DrawMatrix);
        painter.FillVirtualRect(min.X - 2f, min.Y - 2f, max.X - min.X + 4f, max.Y - min.Y + 4f, Frame);
        artwork(painter, new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y), (float)(Engine.Ads.Now - banner.ShownAt));
    }

    /// <summary>Only a shown banner stops presses.</summary>
    protected override bool HitLocal(Vector2 local, Vector2 size) => Engine.Ads.VisibleBanner != null && base.HitLocal(local, size);

    internal override void PointerRelease(bool over)
    {
        if (over)
            Engine.Ads.VisibleBanner?.Click();
    }
}

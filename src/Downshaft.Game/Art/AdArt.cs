using System.Numerics;
using Downshaft.Engine.Ads;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;

namespace Downshaft.Game.Art;

/// <summary>
/// The game's house ads, handed to the engine's ad layer: three banner strips promoting the gadgets and the
/// later levels, two full-view cards (<see cref="AdCards"/>) and the rewarded video's clip (<see cref="AdVideo"/>).
/// </summary>
public static class AdArt
{
    /// <summary>What a rewarded video grants: one watched video.</summary>
    public static readonly Reward VideoReward = new("Video", 1);

    private static readonly Vector2 BannerDesign = new(480f, 75f);
    private static readonly Picture BannerBack = new Picture()
        .RoundRect(0f, 0f, 480f, 75f, 10f, Palette.SkyHorizon.Lighten(0.1f), Palette.SkyTop)
        .Rect(0f, 0f, 480f, 3f, Palette.UiAccent).Freeze();
    private static readonly Picture Pill = new Picture().RoundRect(0f, 0f, 100f, 40f, 20f, Palette.UiAccent.Lighten(0.1f), Palette.UiAccent.Darken(0.15f)).Freeze();
    private static readonly Picture ShieldIcon = HudIcons.Shield(2).Freeze();
    private static readonly Picture InvisibleIcon = HudIcons.Invisibility().Freeze();
    private static readonly Picture TowerIcon = Tower().Freeze();

    /// <summary>Every house ad and the reward, as the ad layer takes them.</summary>
    public static AdCreatives Creatives() => new()
    {
        Banners =
        [
            (p, a, t) => Banner(p, a, t, ShieldIcon, "Shields stop bullets", "Packs of three in the store", "STORE"),
            (p, a, t) => Banner(p, a, t, InvisibleIcon, "Slip past every agent", "Nine seconds unseen", "STORE"),
            (p, a, t) => Banner(p, a, t, TowerIcon, "The shaft goes deeper", "A new building every level", "PLAY"),
        ],
        Interstitials = [AdCards.GearUp, AdCards.Deeper],
        RewardedClip = AdVideo.Draw,
        Reward = VideoReward,
    };

    private static void Banner(Painter painter, ScreenRect area, float seconds, Picture icon, string headline, string line, string action)
    {
        var stage = new AdStage(painter, area, BannerDesign);
        stage.Draw(BannerBack, Vector2.Zero, 1f, Color.White);
        float bob = 1f + 0.05f * MathF.Sin(seconds * 3f);
        stage.Draw(icon, new Vector2(42f - 31f * bob, 40f - 31f * bob), 62f * bob, Color.White);
        stage.Text(headline, new Vector2(84f, 64f), 25f, Palette.UiAccent);
        stage.Text(line, new Vector2(84f, 32f), 18f, Palette.UiText);
        float glow = 0.5f + 0.5f * MathF.Sin(seconds * 4f);
        stage.Draw(Pill, new Vector2(366f, 17f), 1f, Color.White.Lerp(Palette.UiText, glow * 0.3f));
        stage.Text(action, new Vector2(416f, 48f), 21f, Palette.UiPanel.WithAlpha(1f), HorizontalAlign.Center);
    }

    // A small tower in a 1 × 1 box: wall, three slabs, a dark shaft with its car and a marked door.
    private static Picture Tower()
    {
        var p = new Picture();
        p.Rect(0.12f, 0.02f, 0.76f, 0.92f, Palette.WallLevel3.Lighten(0.1f), Palette.WallLevel3.Darken(0.2f));
        p.Rect(0.44f, 0.02f, 0.16f, 0.92f, Palette.Shaft);
        for (int i = 0; i < 4; i++)
            p.Rect(0.08f, 0.02f + i * 0.3f, 0.84f, 0.05f, Palette.SlabTop, Palette.Slab);
        p.Rect(0.455f, 0.38f, 0.13f, 0.16f, Palette.Car.Lighten(0.1f), Palette.Car.Darken(0.2f));
        p.Rect(0.475f, 0.45f, 0.09f, 0.06f, Palette.CarWindow);
        p.Rect(0.2f, 0.07f, 0.12f, 0.2f, Palette.DoorMarked);
        p.Circle(new Vector2(0.26f, 0.31f), 0.025f, Palette.DoorMarked.Lighten(0.5f));
        p.Rect(0.7f, 0.37f, 0.12f, 0.2f, Palette.Door);
        return p;
    }
}

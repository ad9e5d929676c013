using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

/// <summary>
/// The boss's health bar, in world units: a dark rounded back with a light rim, which reads over the light walls
/// and the dark shafts alike, and a red fill that runs from its left end. Put the back at
/// <see cref="BossRig.HealthBarHeight"/> above the boss's feet and the fill in front of it with its origin at
/// (<see cref="FillLeft"/>, 0) from the back's centre; the fill's x scale is the health left, 0 to 1.
/// </summary>
public static class BossHealthBarArt
{
    /// <summary>Width of the back.</summary>
    public const float Width = 1.3f;

    /// <summary>Height of the back.</summary>
    public const float Height = 0.2f;

    /// <summary>Length of the full fill.</summary>
    public const float FillWidth = 1.16f;

    /// <summary>Height of the fill.</summary>
    public const float FillHeight = 0.1f;

    /// <summary>X of the fill's left end from the back's centre.</summary>
    public const float FillLeft = -FillWidth / 2f;

    /// <summary>The back: origin at its centre, <see cref="Width"/> × <see cref="Height"/>, a soft shadow under it.</summary>
    public static Picture Back()
    {
        var p = new Picture();
        float hw = Width / 2f, hh = Height / 2f;
        p.Shadow(new Vector2(0.02f, -0.05f), hw + 0.1f, hh + 0.08f, 0.35f);
        p.RoundRect(-hw, -hh, Width, Height, hh, Palette.UiText.WithAlpha(0.9f), Palette.UiText.Darken(0.35f).WithAlpha(0.9f));
        const float rim = 0.03f;
        p.RoundRect(-hw + rim, -hh + rim, Width - 2f * rim, Height - 2f * rim, hh - rim, Palette.UiPanel.Darken(0.3f), Palette.UiPanel.Lighten(0.08f));
        return p;
    }

    /// <summary>The full fill: origin at its left end, <see cref="FillWidth"/> × <see cref="FillHeight"/>, lit along its top.</summary>
    public static Picture Fill()
    {
        var p = new Picture();
        float hh = FillHeight / 2f;
        var red = Palette.UiDanger;
        p.Rect(0f, -hh, FillWidth, FillHeight, red.Lighten(0.2f), red.Darken(0.3f));
        p.Rect(0f, hh * 0.15f, FillWidth, hh * 0.55f, Color.White.WithAlpha(0.35f), Color.White.WithAlpha(0.05f));
        return p.Rect(0f, -hh, FillWidth, hh * 0.35f, red.Darken(0.45f), red.Darken(0.3f));
    }
}

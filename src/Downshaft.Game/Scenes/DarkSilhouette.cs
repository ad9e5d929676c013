using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Rendering;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>
/// Keeps a character readable on a floor gone dark: while it stands in the play plane under a darkened half, its
/// pose is drawn again over the darkness, a lighter dark than the floor's with a thin rim of cold light round it.
/// It follows the skeleton's own fading (invisibility, a blink, a death).
/// </summary>
public sealed class DarkSilhouette : Drawable
{
    // The rim is the pose drawn flat four times, shifted about 2 pixels at 720p each way.
    private const float Rim = 0.03f;
    private const float RimAlpha = 0.85f;
    private const float PlayPlane = -4f;
    private static readonly Vector2[] RimOffsets = [new(-Rim, 0), new(Rim, 0), new(0, -Rim), new(0, Rim)];
    private static readonly Vector2[] InPlace = [Vector2.Zero];

    private List<DarkHalf> _halves = new();

    /// <summary>The character's skeleton.</summary>
    public SkeletonAnimation Skeleton { get; set; } = null!;

    /// <inheritdoc/>
    public override float Depth => BuildingBuilder.SilhouetteZ;

    /// <summary>True while the character stands under a darkened half of a floor, in the play plane.</summary>
    public bool InTheDark
    {
        get
        {
            var at = Skeleton.Object.Position;
            if (MathF.Abs(at.Z - PlayPlane) > 0.5f)
                return false;
            var chest = new Vector2(at.X, at.Y + 0.7f);
            foreach (var half in _halves)
            {
                if (half.Covers(chest))
                    return true;
            }
            return false;
        }
    }

    protected override void OnStart() => _halves = Scene.FindAll<DarkHalf>(includeInactive: true);

    /// <inheritdoc/>
    public override void Draw(Painter painter)
    {
        float alpha = Skeleton.Tint.Alpha;
        if (alpha <= 0f || !Skeleton.IsActiveAndEnabled || !InTheDark)
            return;
        Skeleton.DrawPose(painter, RimOffsets, Palette.Moonlight.WithAlpha(RimAlpha * alpha), flat: true);
        Skeleton.DrawPose(painter, InPlace, Palette.MoonShade.WithAlpha(alpha), flat: false);
    }
}

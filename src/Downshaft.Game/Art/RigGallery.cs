using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;

namespace Downshaft.Game.Art;

/// <summary>
/// A look-at scene for the agent's rig: every clip playing side by side, in two rows on a plain wall, each looping
/// and named underneath. The walk is shown facing right to check the mirror.
/// </summary>
public static class RigGallery
{
    private const float UnitsAcross = 12f;
    private static readonly Vector2 CameraAt = new(0f, 0.6f);

    private static readonly (string Clip, float X, float Y, bool FacesRight)[] Stands =
    {
        ("idle", -4.8f, 2.1f, false),
        ("walk2", -2.4f, 2.1f, false),
        ("walk", 0f, 2.1f, true),
        ("jump", 2.4f, 2.1f, false),
        ("attack2", 4.8f, 2.1f, false),
        ("sit", -5f, -1.5f, false),
        ("sit-fire2", -2.8f, -1.5f, false),
        ("death2", -0.6f, -1.5f, false),
        ("death2-sit", 1.6f, -1.5f, false),
        ("death", 3.6f, -1.5f, false),
    };

    /// <summary>Builds the scene.</summary>
    public static void Build(EngineContext ctx)
    {
        var camera = ctx.Scenes.Create("Camera");
        camera.LocalPosition = new Vector3(CameraAt, -10f);
        camera.Add(new Camera { UnitsAcross = UnitsAcross });

        var wall = ctx.Scenes.Create("Wall");
        wall.LocalPosition = new Vector3(0f, 0f, 5f);
        var backdrop = new Picture().Rect(-8f, -4f, 16f, 9f, Palette.WallLevel1.Lighten(0.1f), Palette.WallLevel1.Darken(0.15f));
        foreach (var y in new[] { 2.1f, -1.5f })
        {
            backdrop.Rect(-8f, y - 0.3f, 16f, 0.3f, Palette.Slab, Palette.Slab.Darken(0.2f));
            backdrop.Rect(-8f, y - 0.04f, 16f, 0.04f, Palette.SlabTop);
        }
        wall.Add(new PictureRenderer(backdrop));

        var data = AgentRig.Build();
        foreach (var (clip, x, y, facesRight) in Stands)
        {
            var agent = ctx.Scenes.Create("Agent " + clip);
            agent.LocalPosition = new Vector3(x, y, -4f);
            if (facesRight)
                agent.LocalRotation = Rotations.Yaw(180f);
            var skeleton = agent.Add(new SkeletonAnimation(data));
            skeleton.SetAnimation(0, clip, true);
            Caption(ctx, clip, new Vector2(x + (clip == "death" ? 0.8f : 0f), y));
        }
    }

    private static void Caption(EngineContext ctx, string text, Vector2 feet)
    {
        float ppu = Painter.VirtualWidth / UnitsAcross;
        var at = new Vector2(
            Painter.VirtualWidth / 2f + (feet.X - CameraAt.X) * ppu - 100f,
            Painter.VirtualHeight / 2f - (feet.Y - CameraAt.Y) * ppu + 16f);
        var label = new Label { Text = text, TextSize = 20f, Color = Palette.UiText, Shadow = true, WordWrap = false };
        ctx.Scenes.Create("Caption " + text).Add(label).Place(Anchor.TopLeft, at, new Vector2(200f, 26f));
    }
}

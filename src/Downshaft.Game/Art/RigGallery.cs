using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Game.Art;

/// <summary>
/// A look-at scene for the agent's rig: every clip playing side by side, in two rows on a plain wall, each looping
/// and named underneath. The walk is shown facing right to check the mirror.
/// </summary>
public static class RigGallery
{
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
        var stage = new GalleryStage(ctx, 12f, new Vector2(0f, 0.6f), Palette.WallLevel1);
        stage.Shelf(2.1f);
        stage.Shelf(-1.5f);
        var data = AgentRig.Build();
        foreach (var (clip, x, y, facesRight) in Stands)
            stage.Figure(data, clip, new Vector2(x, y), facesRight, clip == "death" ? 0.8f : 0f);
    }
}

using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Game.Art;

/// <summary>
/// A look-at scene for the opponents at the game's own scale (19 units across): every kind's clips and the boss's
/// on a floor of their own, looping and named underneath, with the agent at the start of each enemy floor for size,
/// the flash at the muzzle of each shot and the health bar over the boss.
/// </summary>
public static class OpponentGallery
{
    private static readonly string[] EnemyClips = ["idle", "walk", "jump", "sit", "attack", "sit-fire", "sit-fire2", "death"];

    private static readonly string[] BossClips =
        ["idle", "walk", "jump", "sit", "attack", "sit-fire", "sit-fire2", "death2", "death2-sit", "death"];

    /// <summary>Builds the scene.</summary>
    public static void Build(EngineContext ctx)
    {
        var stage = new GalleryStage(ctx, 19f, new Vector2(0f, 0.2f), Palette.WallLevel1);
        var agent = AgentRig.Build();
        float y = 3f;
        foreach (var kind in EnemyKinds.All)
        {
            Floor(stage, y, kind.Rig, EnemyClips, -6.7f, 1.95f, agent, kind.StandingMuzzle, kind.CrouchingMuzzle);
            y -= 3.1f;
        }
        var bosses = Floor(stage, y - 0.5f, BossRig.Build(), BossClips, -8.25f, 1.64f, null,
            new Vector2(BossRig.MuzzleX, BossRig.StandingMuzzleHeight), new Vector2(BossRig.MuzzleX, BossRig.CrouchingMuzzleHeight));
        for (int i = 0; i < bosses.Count; i++)
        {
            float health = 1f - i / (float)bosses.Count;
            var bar = stage.Put(BossHealthBarArt.Back(), new Vector3(0f, BossRig.HealthBarHeight, -0.5f), bosses[i]);
            // The bar keeps the world's orientation, so it never mirrors with a boss that faces right.
            bar.Rotation = Quaternion.Identity;
            stage.Put(BossHealthBarArt.Fill(), new Vector3(BossHealthBarArt.FillLeft, 0f, -0.05f), bar, health);
        }
    }

    // One floor of figures of a rig, each playing one clip; the shots show their flash at the muzzle.
    private static List<SceneObject> Floor(GalleryStage stage, float y, Engine.Animation.SkeletonData data, string[] clips, float x0, float step,
        Engine.Animation.SkeletonData? agent, Vector2 standingMuzzle, Vector2 crouchingMuzzle)
    {
        stage.Shelf(y);
        if (agent != null)
            stage.Figure(agent, "idle", new Vector2(-8.6f, y), facesRight: true);
        var figures = new List<SceneObject>();
        for (int i = 0; i < clips.Length; i++)
        {
            var clip = clips[i];
            var figure = stage.Figure(data, clip, new Vector2(x0 + i * step, y), facesRight: clip == "walk", clip == "death" ? 0.6f : 0f);
            if (clip is "attack")
                stage.Put(EffectArt.MuzzleFlash(), new Vector3(standingMuzzle, -0.7f), figure);
            if (clip is "sit-fire" or "sit-fire2")
                stage.Put(EffectArt.MuzzleFlash(), new Vector3(crouchingMuzzle, -0.7f), figure);
            figures.Add(figure);
        }
        return figures;
    }
}

using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

/// <summary>
/// A look-at scene of a fight at the game's own scale, laid out as a level lays out its pieces, to judge the
/// opponents next to the agent and the building: on the upper storey the agent shoots over a ducking opponent while
/// another steps out of a sliding door and a third fires from the dark half of the floor; a fallen one fades out;
/// on the lower storey the boss, under his health bar, trades shots with an opponent's pump gun.
/// </summary>
public static class FightGallery
{
    private const float BetFloor = 2.88f;
    private const float Thickness = 0.3f;
    private const float Storey = BetFloor - Thickness;
    private const float DoorWidth = 1.2f;
    private const float DoorHeight = 1.8f;
    private const float Dis = -1.1f;
    private const float Upper = 2.2f;
    private const float Lower = Upper - BetFloor;

    /// <summary>Builds the scene.</summary>
    public static void Build(EngineContext ctx)
    {
        var stage = new GalleryStage(ctx, 19f, new Vector2(0f, 1.3f), Palette.SkyTop);
        foreach (float floor in new[] { Upper + BetFloor, Upper, Lower, Lower - BetFloor })
        {
            stage.Put(BuildingArt.WallBand(19f, Storey, Palette.WallLevel1), new Vector3(0f, floor, 1.5f));
            stage.Put(BuildingArt.Slab(19f, Thickness), new Vector3(0f, floor, -3.9f));
        }
        Lamp(stage, -4.6f, Upper);
        Lamp(stage, 4.6f, Lower);
        Lamp(stage, -4.6f, Lower);
        stage.Put(BuildingArt.CeilingLamp(), new Vector3(4.6f, Upper + Storey, 1.1f));
        stage.Put(BuildingArt.DarkOverlay(9.5f, 0, Storey, []), new Vector3(0, Upper, -4.6f)).Add(new DarkHalf { From = 0, To = 9.5f, Height = Storey });
        SlidDoor(stage, -3.4f, Upper);
        SlidDoor(stage, 6.5f, Lower);
        stage.Put(BuildingArt.DoorFrame(DoorWidth, DoorHeight, marked: true), new Vector3(-7.2f, Lower, 1.45f));
        stage.Put(BuildingArt.DoorLeaf(DoorWidth, DoorHeight, DoorLook.Marked), new Vector3(-7.2f, Lower + DoorHeight / 2f, 1.4f));

        var agent = AgentRig.Build();
        var tall = EnemyKinds.Tall;
        var broad = EnemyKinds.Broad;
        var boss = BossRig.Build();

        var shooter = stage.Actor(agent, "attack2", new Vector2(-8.4f, Upper), facesRight: true);
        Flash(stage, shooter, new Vector2(AgentRig.MuzzleX, AgentRig.StandingMuzzleHeight));
        Glowing(stage.Put(EffectArt.Bullet(), new Vector3(-5.2f, Upper + AgentRig.StandingMuzzleHeight, 0f)));
        stage.Actor(tall.Rig, "sit", new Vector2(-5.9f, Upper));
        stage.Actor(broad.Rig, "walk", new Vector2(-3.7f, Upper));
        var dark = stage.Actor(tall.Rig, "attack", new Vector2(5.6f, Upper));
        Flash(stage, dark, tall.StandingMuzzle);
        Glowing(stage.Put(EffectArt.EnemyBullet(), new Vector3(3.6f, Upper + tall.StandingMuzzleHeight, 0f), scaleX: -1f));
        stage.Actor(broad.Rig, "sit", new Vector2(7.6f, Upper), facesRight: false);
        var fallen = stage.Actor(tall.Rig, "death", new Vector2(-2.0f, Upper), loop: false);
        fallen.Get<SkeletonAnimation>()!.Tint = Color.White.WithAlpha(0.5f);

        var big = stage.Actor(boss, "attack", new Vector2(3.2f, Lower));
        Flash(stage, big, new Vector2(BossRig.MuzzleX, BossRig.StandingMuzzleHeight));
        var bar = stage.Put(BossHealthBarArt.Back(), new Vector3(0f, BossRig.HealthBarHeight, -0.5f), big);
        stage.Put(BossHealthBarArt.Fill(), new Vector3(BossHealthBarArt.FillLeft, 0f, -0.05f), bar, 0.6f);
        Glowing(stage.Put(EffectArt.BossBullet(), new Vector3(0.6f, Lower + BossRig.StandingMuzzleHeight, 0f), scaleX: -1f));
        var gun = stage.Actor(broad.Rig, "sit-fire", new Vector2(-3.4f, Lower), facesRight: true);
        Flash(stage, gun, broad.CrouchingMuzzle);
        stage.Actor(agent, "walk2", new Vector2(-5.6f, Lower), facesRight: true);
    }

    private static void Lamp(GalleryStage stage, float x, float floor)
    {
        float ceiling = floor + Storey;
        stage.Put(BuildingArt.CeilingLamp(), new Vector3(x, ceiling, 1.1f));
        stage.Put(BuildingArt.LightCone(2.6f, Storey - BuildingArt.LampBulbDepth), new Vector3(x, ceiling - BuildingArt.LampBulbDepth, 1.05f));
    }

    // An opponents' door whose leaf has slid aside, as the spawner leaves it while an opponent steps out.
    private static void SlidDoor(GalleryStage stage, float x, float floor)
    {
        stage.Put(BuildingArt.DoorDark(DoorWidth, DoorHeight), new Vector3(x, floor + DoorHeight / 2f, 1.45f));
        stage.Put(BuildingArt.DoorFrame(DoorWidth, DoorHeight), new Vector3(x, floor, 1.45f));
        stage.Put(BuildingArt.DoorLeaf(DoorWidth, DoorHeight, DoorLook.Plain), new Vector3(x + Dis, floor + DoorHeight / 2f, 1.4f));
    }

    // Bullets glow: drawn over the characters and a floor gone dark, as in a level.
    private static void Glowing(SceneObject bullet) => bullet.Get<PictureRenderer>()!.FixedDepth = BuildingBuilder.GlowZ;

    private static void Flash(GalleryStage stage, SceneObject shooter, Vector2 muzzle) =>
        stage.Put(EffectArt.MuzzleFlash(), new Vector3(muzzle, -0.7f), shooter);
}

using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;
using Downshaft.Engine.Rendering;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>
/// Builds a shooter's bullet holder, which shows the muzzle flash of each shot, and the idle bullets under it:
/// kinematic trigger circles with their pictures.
/// </summary>
internal static class BulletBuilder
{
    /// <summary>A holder at the muzzle of a shooter.</summary>
    public static SceneObject Holder(LevelBuilder b, SceneObject shooter, Vector3 muzzle)
    {
        var holder = b.Create("Bullets", shooter, muzzle);
        holder.Add(new MuzzleFlash());
        return holder;
    }

    public static void Player(LevelBuilder b, SceneObject holder) => Build(b, holder, SharedArt.Get(static _ => EffectArt.Bullet(), 0), new Sc_Bullet { sp = 20f }, GameLayers.Bullet);

    public static void Enemy(LevelBuilder b, SceneObject holder) => Build(b, holder, SharedArt.Get(static _ => EffectArt.EnemyBullet(), 0), new Sc_BulletEnemy { sp = 20f }, GameLayers.OpponentBullet);

    public static void Boss(LevelBuilder b, SceneObject holder) => Build(b, holder, SharedArt.Get(static _ => EffectArt.BossBullet(), 0), new Sc_BulletBoss { sp = 20f }, GameLayers.OpponentBullet);

    private static void Build(LevelBuilder b, SceneObject holder, Picture picture, BulletFlight flight, int layer)
    {
        var bullet = b.Create("Bullet", holder, Vector3.Zero);
        bullet.Layer = layer;
        bullet.Add(new Body { Type = BodyType.Kinematic });
        bullet.Add(new CircleShape { Radius = 0.08f, IsTrigger = true });
        // A bullet flies at depth 0, but it glows: it is drawn over the characters and over a floor gone dark.
        bullet.Add(new PictureRenderer(picture) { FixedDepth = BuildingBuilder.GlowZ });
        bullet.Add(flight);
        bullet.SetActive(false);
    }
}

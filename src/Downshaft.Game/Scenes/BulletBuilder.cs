using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;
using Downshaft.Engine.Rendering;
using Downshaft.Game.Art;
using System.Numerics;

namespace Downshaft.Game;

/// <summary>Builds the idle bullets under a shooter's holder: a kinematic trigger circle with its picture.</summary>
internal static class BulletBuilder
{
    public static void Player(LevelBuilder b, SceneObject holder) => Build(b, holder, EffectArt.Bullet(), new Sc_Bullet { sp = 20f });

    public static void Enemy(LevelBuilder b, SceneObject holder) => Build(b, holder, EffectArt.Bullet(), new Sc_BulletEnemy { sp = 20f });

    public static void Boss(LevelBuilder b, SceneObject holder) => Build(b, holder, EffectArt.Bullet(), new Sc_BulletBoss { sp = 20f });

    private static void Build(LevelBuilder b, SceneObject holder, Picture picture, BulletFlight flight)
    {
        var bullet = b.Create("Bullet", holder, Vector3.Zero);
        bullet.Layer = GameLayers.Bullet;
        bullet.Add(new Body { Type = BodyType.Kinematic });
        bullet.Add(new CircleShape { Radius = 0.08f, IsTrigger = true });
        bullet.Add(new PictureRenderer(picture));
        bullet.Add(flight);
        bullet.SetActive(false);
    }
}

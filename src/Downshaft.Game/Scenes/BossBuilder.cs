/*
 * Assembles the boss as one object tree and wires its parts together. Build reads the layout and
 * tuning from the LevelBuilder, creates the root, hangs the boxes, skeleton, bullet holder and bar
 * on it, then hands those pieces to Sc_Boss. The fill marker is shared: Sc_Boss receives it as
 * _gmHealth, and BossHealthBar reads its local x to draw the bar.
 */
using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;
using Downshaft.Game.Art;
using Downshaft.Game.Levels;

namespace Downshaft.Game;

/// <summary>
/// Builds the level's boss, inactive on its floor until the spawner brings it in: body boxes, detection box,
/// skeleton, a holder of bullets and the health bar above its head.
/// </summary>
internal static class BossBuilder
{
    private const int Bullets = 4;
    private const float TurnRate = 8f;
    private const float DetectionWidth = 3.6f;

    public static SceneObject Build(LevelBuilder b, Sc_Player player, Sc_GameManager gm)
    {
        var layout = b.Layout;
        // A scene level without a tuning row falls back to the defaults of BossTuning.
        var tuning = TunedRow.For(layout.Boss.Tuning, b.SceneLevel) ?? new BossTuning();
        // The building's wall ends at x 9.8, so at x 11 the boss starts outside it.
        var obj = b.Create("Boss", null, new Vector3(11, b.Heights[layout.Boss.EndLevel], 0));
        obj.Tag = "Boss";
        obj.Layer = GameLayers.Enemy;
        // Each offset is half the box's height, which keeps both boxes' bottoms at the object's
        // origin, on the floor.
        var standing = obj.Add(new BoxShape { Size = new Vector2(BossRig.StandingBoxWidth, BossRig.StandingBoxHeight), Offset = new Vector2(0, BossRig.StandingBoxHeight / 2) });
        var crouching = obj.Add(new BoxShape { Size = new Vector2(BossRig.CrouchingBoxWidth, BossRig.CrouchingBoxHeight), Offset = new Vector2(0, BossRig.CrouchingBoxHeight / 2), Enabled = false });
        var detection = b.Create("BossBox", obj, Vector3.Zero);
        detection.Tag = "BossBox";
        detection.Layer = GameLayers.Enemy;
        detection.Add(new BoxShape { Size = new Vector2(DetectionWidth, BossRig.StandingBoxHeight), Offset = new Vector2(0, BossRig.StandingBoxHeight / 2), IsTrigger = true });
        var skeleton = obj.Add(new SkeletonAnimation(SharedRigs.Boss));
        obj.Add(new DarkSilhouette { Skeleton = skeleton });
        var holder = BulletBuilder.Holder(b, obj, new Vector3(BossRig.MuzzleX, BossRig.StandingMuzzleHeight, 0));
        for (int i = 0; i < Bullets; i++)
            BulletBuilder.Boss(b, holder);
        var bar = b.Create("Health", obj, new Vector3(0, BossRig.HealthBarHeight, -0.05f));
        // The marker's x starts at FullHealth, so the drawn share is FullHealth / FullHealth = 1,
        // a full bar.
        var fill = b.Create("Fill", bar, new Vector3(Sc_Boss.FullHealth, 0, 0));
        var boss = obj.Add(new Sc_Boss
        {
            endLevel = layout.Boss.EndLevel,
            spWalk = BossRig.WalkSpeed,
            gmHealth = bar,
            spRot = TurnRate,
            skA = skeleton,
            _Bullets = holder,
            _addHealth = tuning.AddHealth,
            _gmHealth = fill,
            _collider = new[] { standing, crouching },
            _Player = player,
            _manager = gm,
            DelayFire = tuning.DelayFire,
            DetectBullet = tuning.DetectBullet,
        });
        // Subtracting half the bar's height lets its top edge, not its centre, stop at the next
        // storey's level. This must not be negative, since BossHealthBar clamps the lift between 0
        // and it, and Math.Clamp throws when the maximum is below the minimum.
        float headroom = layout.BetFloor - BossRig.HealthBarHeight - BossHealthBarArt.Height / 2f;
        bar.Add(new BossHealthBar { Fill = fill, Body = skeleton, Headroom = headroom });
        obj.SetActive(false);
        return obj;
    }
}

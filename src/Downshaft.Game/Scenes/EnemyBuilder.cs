using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;
using Downshaft.Game.Art;
using Downshaft.Game.Levels;

namespace Downshaft.Game;

/// <summary>
/// Builds the level's spawner with its two pools of inactive enemies ("Enemy1" in the first, "Enemy2" in the
/// second), each with its body boxes, detection box, skeleton and a holder of bullets at its muzzle.
/// </summary>
internal static class EnemyBuilder
{
    /// <summary>Enemies of each kind. Arrivals stop spawning above 7 enemies in play and the extra enemy above 9, and
    /// a dead one stays in play about 4.5 seconds; two pools of 8 leave the stream room to run.</summary>
    public const int PoolSize = 8;

    private const int BulletsEach = 3;
    private const float TurnRate = 10f;
    private const float DetectionWidth = 3.2f;

    public static Sc_EnemyManager Build(LevelBuilder b, IReadOnlyList<Sc_Floor> floors, Sc_Player player, Sc_GameManager gm)
    {
        var layout = b.Layout;
        var pace = TunedRow.For(layout.Spawner.Pace, b.SceneLevel) ?? new SpawnerPace();
        var tuning = TunedRow.For(layout.Spawner.Enemies, b.SceneLevel) ?? new EnemyTuning();
        // A layout with rows for given levels falls back on its default row for any other level.
        bool defaultTuning = tuning.SceneLevel is null && layout.Spawner.Enemies.Any(r => r.SceneLevel != null);
        var obj = b.Create("EnemyManager", null, Vector3.Zero);
        var spawner = obj.Add(new Sc_EnemyManager
        {
            _manager = gm,
            _Floors = new List<Sc_Floor>(floors),
            _player = player,
            _Dis = layout.Spawner.Dis,
            makeEnemy1 = pace.MakeEnemy1,
            makeEnemy2 = pace.MakeEnemy2,
            makeEnemy3 = pace.MakeEnemy3,
            bossFloor = layout.Boss.EndLevel - 1,
            navigation = layout.Spawner.Navigation.ToArray(),
        });
        var kinds = EnemyKinds.All;
        for (int i = 0; i < PoolSize; i++)
            for (int k = 0; k < kinds.Count; k++)
                kinds[k].Pool(spawner).Add(BuildEnemy(b, kinds[k], k * PoolSize + i, spawner, player, gm, tuning, defaultTuning));
        return spawner;
    }

    private static SceneObject BuildEnemy(LevelBuilder b, EnemyKind kind, int number, Sc_EnemyManager spawner, Sc_Player player, Sc_GameManager gm, EnemyTuning tuning,
        bool defaultTuning)
    {
        var obj = b.Create(kind.Name, null, new Vector3(0, 5, 0));
        obj.Tag = "Enemy";
        obj.Layer = GameLayers.Enemy;
        var standing = obj.Add(new BoxShape { Size = kind.StandingBox, Offset = new Vector2(0, kind.StandingBox.Y / 2) });
        var crouching = obj.Add(new BoxShape { Size = kind.CrouchingBox, Offset = new Vector2(0, kind.CrouchingBox.Y / 2), Enabled = false });
        var detection = b.Create("EnemyBox", obj, Vector3.Zero);
        detection.Tag = "EnemyBox";
        detection.Layer = GameLayers.Enemy;
        var detect = detection.Add(new BoxShape { Size = new Vector2(DetectionWidth, kind.StandingBox.Y), Offset = new Vector2(0, kind.StandingBox.Y / 2), IsTrigger = true, Enabled = false });
        var skeleton = obj.Add(new SkeletonAnimation(kind.Rig));
        obj.Add(new DarkSilhouette { Skeleton = skeleton });
        var holder = BulletBuilder.Holder(b, obj, new Vector3(kind.MuzzleX, kind.StandingMuzzleHeight, 0));
        for (int i = 0; i < BulletsEach; i++)
            BulletBuilder.Enemy(b, holder);
        obj.Add(new Sc_Enemy
        {
            numberEnemy = number,
            enemyName = kind.Name,
            spRun = EnemyRig.WalkSpeed,
            spRot = TurnRate,
            _Player = player,
            skA = skeleton,
            _Bullets = holder,
            _collider = new[] { standing, crouching, detect },
            _manager = gm,
            _enemyManager = spawner,
            _fireAgain = tuning.FireAgain,
            _bulletPlayer = tuning.BulletPlayer,
            defaultTuning = defaultTuning,
        });
        obj.SetActive(false);
        return obj;
    }
}

using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Physics;
using Downshaft.Game;
using Downshaft.Game.Levels;

namespace Downshaft.Bench;

/// <summary>
/// A level in a fight: once the agent has ridden in it stands on a floor with ten of the level's own enemies,
/// which walk, aim, fire and dodge as in play; a fallen enemy is replaced by a fresh one from the pools. The agent
/// is held as on a stairway, where shots pass it by, so that the fight goes on; two of the agent's bullets keep
/// crossing the enemies' floor and eighteen enemy bullets the floors below, twenty bullets in all besides the
/// enemies' own shots.
/// </summary>
public sealed class BenchFight : Component
{
    public const int Enemies = 10;
    public const int Bullets = 20;
    private const int Floor = 2;
    private const int AgentShots = 2;
    private const int BulletFloors = 4;

    private Sc_Player _player = null!;
    private Sc_EnemyManager _spawner = null!;
    private LevelLayout _layout = null!;
    private float[] _heights = [];
    private bool _placed;

    /// <summary>Adds the fight to a freshly loaded level scene.</summary>
    public static void Add(HeadlessHost host)
    {
        var fight = host.Context.Scenes.Create("BenchFight").Add(new BenchFight());
        fight._player = host.Find<Sc_Player>()!;
        fight._spawner = host.Find<Sc_EnemyManager>()!;
        fight._layout = LevelLayoutLoader.Load(host.Context.Scenes.ActiveName);
        fight._heights = fight._layout.FloorHeights();
    }

    protected override void OnFrame()
    {
        if (!_placed)
        {
            if (!_player.movePlayer)
                return;
            _placed = true;
            _player.Object.Position = new Vector3(Span(Floor).From + 0.8f, _heights[Floor], -4);
            for (int i = 0; i < Bullets; i++)
                AddGunner(i);
        }
        _player.movePlayer = false;
        _player.stateStep = "DOWN";
        int fighting = Fighting(_spawner.Enemy1) + Fighting(_spawner.Enemy2);
        fighting = Replace(_spawner.Enemy1, fighting);
        Replace(_spawner.Enemy2, fighting);
    }

    private static int Fighting(List<SceneObject> pool)
    {
        int n = 0;
        foreach (var o in pool)
            if (o.ActiveSelf && !o.Get<Sc_Enemy>()!._Death)
                n++;
        return n;
    }

    private int Replace(List<SceneObject> pool, int fighting)
    {
        foreach (var o in pool)
        {
            if (fighting >= Enemies)
                break;
            if (!o.ActiveSelf)
                Stand(o.Get<Sc_Enemy>()!, fighting++);
        }
        return fighting;
    }

    private XRange Span(int floor) => _layout.Floors[floor].Ground.MaxBy(r => r.Length)!;

    // As the spawner leaves an enemy that has come out of its door: reset, in front of the wall, looking.
    private void Stand(Sc_Enemy e, int slot)
    {
        var span = Span(Floor);
        e.Object.SetActive(true);
        e.SetStart();
        e.Object.Position = new Vector3(span.From + 2.5f + (span.Length - 3f) * slot / Enemies, _heights[Floor], -4);
        e._Floor = Floor;
        e._collider[2].Enabled = true;
        e.LookFirst();
    }

    private void AddGunner(int i)
    {
        bool agent = i < AgentShots;
        int floor = agent ? Floor : Floor + 1 + i % BulletFloors;
        var span = Span(floor);
        var gunner = Scene.Create("Gunner", Object);
        float x = agent ? span.From + 1.2f : span.From + span.Length * (0.2f + 0.6f * (i / BulletFloors) / 5f);
        gunner.Position = new Vector3(x, _heights[floor] + (agent ? 0.917f : 0.9f), -4);
        var shot = Scene.Create("Bullet", gunner);
        shot.Layer = GameLayers.Bullet;
        shot.Add(new Body { Type = BodyType.Kinematic });
        shot.Add(new CircleShape { Radius = 0.08f, IsTrigger = true });
        shot.Add<BulletFlight>(agent ? new Sc_Bullet { sp = 20f } : new Sc_BulletEnemy { sp = 20f });
        shot.SetActive(false);
        gunner.Add(new StandInGunner { Shot = shot, FiresLeft = !agent && i % 3 == 0 });
    }
}

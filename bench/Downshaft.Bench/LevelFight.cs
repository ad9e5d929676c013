using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Game;

namespace Downshaft.Bench;

/// <summary>
/// A fight that goes on for as long as it is timed: a number of the level's own enemies in play on the three floors
/// below the agent, each put back out if it dies, and a number of their bullets in flight along those floors, sent
/// from their own guns. Beyond the level's pools the enemies are copies of its pooled ones, and each gun holds as
/// many bullets as the fight needs. The agent stands out of their line of fire (an agent under fire dies within
/// seconds and the level stops), with a shield of <see cref="Shield"/> hits that no fight of the bench can use up.
/// </summary>
public sealed class LevelFight : Component
{
    /// <summary>The fight of the main table: as many opponents as a level brings out at its busiest.</summary>
    public const int Opponents = 10;
    public const int Bullets = 20;

    /// <summary>The agent's shield: each shot that reaches it takes one hit off, as in play, and the store is never
    /// written by the bench during the fight.</summary>
    public const int Shield = 1_000_000;

    private readonly List<Sc_Enemy> _enemies = new();
    private readonly List<Sc_BulletEnemy> _shots = new();
    private Sc_Player _player = null!;
    private int _bullets;
    private int _next;

    /// <summary>Puts a fight of <paramref name="opponents"/> enemies keeping <paramref name="bullets"/> bullets in
    /// flight into the loaded level.</summary>
    public static void Start(HeadlessHost host, int opponents = Opponents, int bullets = Bullets)
    {
        host.Prefs.SetInt(PrefKeys.Shield, Shield);
        var fight = host.Context.Scenes.Create("LevelFight").Add(new LevelFight());
        fight._player = host.Find<Sc_Player>()!;
        fight._bullets = bullets;
        var spawner = host.Find<Sc_EnemyManager>()!;
        var pool = spawner.Enemy1.Concat(spawner.Enemy2).ToList();
        int gunSize = (bullets + opponents - 1) / opponents + 1;
        for (int i = 0; i < opponents; i++)
        {
            var pooled = i < pool.Count ? pool[i] : pool[i % pool.Count].Clone(pool[i % pool.Count].Parent);
            var enemy = pooled.Get<Sc_Enemy>()!;
            var holder = enemy._Bullets;
            while (holder.ChildCount < gunSize)
                holder.GetChild(0).Clone(holder);
            fight._enemies.Add(enemy);
            fight._shots.AddRange(holder.Children.Select(b => b.Get<Sc_BulletEnemy>()!));
        }
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < _enemies.Count; i++)
            if (!_enemies[i].Object.ActiveSelf)
                PutOut(_enemies[i], i);
        // A bullet in flight has left its holder; an idle one waits inactive under it.
        int flying = 0;
        for (int i = 0; i < _shots.Count; i++)
            if (_shots[i].Object.ActiveSelf)
                flying++;
        for (int i = 0; i < _enemies.Count && flying < _bullets; i++)
            if (Shoot(_enemies[(_next + i) % _enemies.Count]))
                flying++;
        _next = (_next + 1) % _enemies.Count;
    }

    // As the spawner's door would: reset, stood on a floor, looking for the agent.
    private void PutOut(Sc_Enemy enemy, int i)
    {
        int floor = Math.Min(_player._Floor + 1 + i % 3, _player.posFloor.Count - 1);
        int perFloor = (_enemies.Count + 2) / 3;
        enemy.Object.SetActive(true);
        enemy.SetStart();
        enemy.Object.Position = new Vector3(-7 + 14f * (i / 3) / Math.Max(1, perFloor - 1), _player.posFloor[floor], -4);
        enemy._Floor = floor;
        enemy._collider[2].Enabled = true;
        enemy.LookFirst();
    }

    private bool Shoot(Sc_Enemy enemy)
    {
        if (enemy._State == Sc_Enemy.ItemState.Die || !enemy.Object.ActiveInHierarchy || enemy._Floor == _player._Floor)
            return false;
        var holder = enemy._Bullets;
        for (int i = 0; i < holder.ChildCount; i++)
        {
            var shot = holder.GetChild(i);
            if (shot.ActiveSelf)
                continue;
            shot.SetActive(true);
            shot.Get<Sc_BulletEnemy>()!.SetStart(enemy.Object.Position.X > 0, "Stand", enemy.numberEnemy);
            return true;
        }
        return false;
    }
}

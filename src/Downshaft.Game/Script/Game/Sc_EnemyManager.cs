using System.Globalization;
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Game.Levels;

namespace Downshaft.Game;

/// <summary>
/// The level's enemy spawner. Each arrival of the agent on a floor schedules an enemy out of one of that floor's
/// doors, then a stream of further ones while the agent stays, now and then one on a neighbouring floor; on its
/// floor it brings in the boss. Enemies come from two pools of inactive objects. It also answers the enemies'
/// navigation query <see cref="SetPosEnemy"/>.
/// </summary>
public sealed partial class Sc_EnemyManager : Component, IEnemySpawner
{
    public SceneObject? _Boss;
    public Sc_GameManager _manager = null!;
    public List<Sc_Floor> _Floors = new();
    public Sc_Player _player = null!;
    public float _Dis;
    public List<SceneObject> Enemy1 = new();
    public List<SceneObject> Enemy2 = new();
    public int indexEnemy1;
    public int indexEnemy2;
    public SceneObject? enemy;
    public SceneObject? enemy2;
    public SceneObject? enemy3;
    public int _Floor;
    public int _Floor2;
    public int _floorIndex = -1;
    public int na;
    public float makeEnemy1;
    public float makeEnemy2;
    public float makeEnemy3;
    public bool makeBoss = true;
    public bool _let = true;

    /// <summary>Spawner floor index of the floor on which the boss is brought in (its floor number minus one).</summary>
    public int bossFloor;

    /// <summary>The navigation table that <see cref="SetPosEnemy"/> answers from.</summary>
    public NavigationRow[] navigation = Array.Empty<NavigationRow>();

    /// <summary>The agent reached a floor: f1 is its new floor number minus one.</summary>
    public void MakeEnemy(int f1, bool b1)
    {
        if (f1 > bossFloor)
            return;
        if (f1 == bossFloor && makeBoss)
            BringBoss();
        StartSequence(IEORMakeEnemy(f1, b1));
    }

    // The boss appears outside the building on the side away from the agent and walks in.
    private void BringBoss()
    {
        makeBoss = false;
        if (_Boss is not { IsAlive: true } boss)
            return;
        bool agentRight = _player.Object.Position.X > 0;
        float x = agentRight ? -11 : 11;
        string walkIn = agentRight ? Sides.Left : Sides.Right;
        boss.Position = new Vector3(x, boss.Position.Y, 0);
        boss.Rotation = Rotations.Yaw(-180);
        var sc = boss.Get<Sc_Boss>()!;
        sc._Dir = agentRight ? Sides.Right : Sides.Left;
        boss.SetActive(true);
        sc.WalkStart(walkIn);
        Log.Line("Boss  " + sc._Dir);
    }

    private IEnumerator<Wait> IEORMakeEnemy(int f, bool b)
    {
        while (true)
        {
            yield return Wait.Seconds(makeEnemy1);
            if (EnemiesPresent() > 7 || f < 0 || f >= _Floors.Count)
                yield break;
            if (IsEmpty(0))
            {
                _Floor = f;
                _floorIndex = _player._floorIndex;
                _Floors[f].ChooseDoor(0);
            }
            if (IsEmpty(2))
            {
                na += 1;
                StartSequence(IE_MAKEAGAIN(na));
            }
            // Both slots busy: try again after another wait.
            if (IsEmpty(0) || IsEmpty(2))
                yield break;
        }
    }

    private IEnumerator<Wait> IE_MAKEENEMY()
    {
        yield return Wait.Seconds(makeEnemy2);
        if (!IsEmpty(1) || Rand.Range(0, 30) != 0)
            yield break;
        int target;
        if (Rand.Range(0, 5) == 0)
            target = _Floor;
        else if (Rand.Range(0, 2) == 1)
            target = _Floor + 1 >= 30 ? _Floor - 1 : _Floor + 1;
        else
            target = _Floor - 1 < 0 ? _Floor + 1 : _Floor - 1;
        Log.Line("MakeEnemy" + Int(_Floor));
        MakeEnemy2(target, false);
    }

    /// <summary>Starts the door search of the rare extra enemy on floor index f.</summary>
    public void MakeEnemy2(int f, bool b)
    {
        if (EnemiesPresent() > 9 || !_let)
        {
            Log.Line("MakeEnemy11");
            return;
        }
        if (f < 0 || f >= _Floors.Count)
            return;
        Log.Line("MakeEnemy:" + Int(f));
        _let = false;
        _Floor2 = f + 1;
        _Floors[f].ChooseDoor(1);
    }

    private IEnumerator<Wait> IE_MAKEAGAIN(int n)
    {
        yield return Wait.Seconds(makeEnemy3);
        Log.Line("EnemyMaanger 1: " + Int(n) + " : " + Int(na));
        if (n == na && _floorIndex == _player._floorIndex && IsEmpty(2) && _Floor >= 0 && _Floor < _Floors.Count)
            _Floors[_Floor].ChooseDoor(2);
    }

    /// <summary>An enemy's death began: the spawner stops moving it out of its door.</summary>
    public void CheckDeath(SceneObject gm)
    {
        if (ReferenceEquals(enemy, gm))
            enemy = null;
        if (ReferenceEquals(enemy2, gm))
            enemy2 = null;
        if (ReferenceEquals(enemy3, gm))
            enemy3 = null;
    }

    /// <summary>Enemies in play: the active objects of both pools, the dying ones included.</summary>
    public int EnemiesPresent() => CountActive(Enemy1) + CountActive(Enemy2);

    private static int CountActive(List<SceneObject> pool)
    {
        int n = 0;
        foreach (var e in pool)
            if (e.ActiveSelf)
                n++;
        return n;
    }

    private static string Int(int v) => v.ToString(CultureInfo.InvariantCulture);
}

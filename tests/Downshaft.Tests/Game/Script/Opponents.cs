using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Game;
using Downshaft.Game.Art;

namespace Downshaft.Tests.Game.Script;

/// <summary>Shortcuts to a level's spawner, enemies and boss, and a way to stand an enemy on a floor as if it had come out of its door.</summary>
internal static class Opponents
{
    public static Sc_EnemyManager Spawner(this LevelRun run) => run.Host.Find<Sc_EnemyManager>()!;

    public static Sc_Boss Boss(this LevelRun run) => run.Host.Context.Scenes.Find<Sc_Boss>(includeInactive: true)!;

    /// <summary>Every pooled enemy, both pools, in order.</summary>
    public static List<Sc_Enemy> Pooled(this LevelRun run) =>
        run.Spawner().Enemy1.Concat(run.Spawner().Enemy2).Select(o => o.Get<Sc_Enemy>()!).ToList();

    /// <summary>A pooled enemy reset and standing outside on a floor at x, looking for the agent.</summary>
    public static Sc_Enemy PutEnemy(this LevelRun run, int floor, float x, int index = 0)
    {
        var e = run.Pooled()[index];
        e.Object.SetActive(true);
        e.SetStart();
        e.Object.Position = new Vector3(x, run.Player.posFloor[floor], -4);
        e._Floor = floor;
        e._collider[2].Enabled = true;
        e.LookFirst();
        return e;
    }

    /// <summary>The right-hand ceiling lamp of a floor.</summary>
    public static SceneObject Lamp(this LevelRun run, int floor) =>
        run.Host.Context.Scenes.FindObject("Floor" + floor)!.FindChild("Lights")!.FindChild("LampRight")!;

    /// <summary>Height above a floor's standing surface of the middle of its lamps' drawn shades.</summary>
    public static float LampShadeHeight(this LevelRun run, int floor) =>
        run.Lamp(floor).Position.Y - run.Player.posFloor[floor] - (BuildingArt.LampShadeTop + BuildingArt.LampBottom) / 2f;

    /// <summary>The bullets of a kind that are in flight now.</summary>
    public static List<T> Flying<T>(this LevelRun run) where T : BulletFlight =>
        run.Host.Context.Scenes.FindAll<T>().Where(b => b.Object.Parent is null).ToList();

    /// <summary>Launches a shot of the agent from a point, flying left or right, as the gun would.</summary>
    public static Sc_Bullet ShootFrom(this LevelRun run, Vector2 at, bool left, string stance)
    {
        var gun = run.Player.Bullet;
        gun.SetActive(true);
        var shot = gun.GetChild(0);
        shot.SetActive(true);
        var bullet = shot.Get<Sc_Bullet>()!;
        bullet.SetStartBack(left, stance, at);
        return bullet;
    }

    /// <summary>Launches a shot from a shooter's holder, after putting the holder at a point.</summary>
    public static T ShootFromHolder<T>(SceneObject holder, Vector3 at, Action<T> launch) where T : BulletFlight
    {
        holder.Position = at;
        var shot = holder.GetChild(0);
        shot.SetActive(true);
        var bullet = shot.Get<T>()!;
        launch(bullet);
        return bullet;
    }
}

/*
 * Loads a running level with a fixed set of walkers and bullets so that its frames can be timed.
 * Add reads the active scene's layout, so the level must be loaded first, and hangs everything
 * under one new object. Places and directions follow from the loop index alone, so the same layout
 * gets the same fight. From then on StandInOpponent and StandInGunner drive the objects from their
 * own callbacks.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Physics;
using Downshaft.Game;
using Downshaft.Game.Levels;

namespace Downshaft.Bench;

/// <summary>
/// A fight on the floors below a level's entry, for timing until the game's own opponents exist: ten stand-in
/// opponents walking and probing, and twenty of the game's bullets in flight across the floors.
/// </summary>
public static class StandInFight
{
    public const int Opponents = 10;
    public const int Bullets = 20;
    private const int FirstFloor = 1;
    private const int Floors = 5;

    public static void Add(HeadlessHost host)
    {
        var scenes = host.Context.Scenes;
        var layout = LevelLayoutLoader.Load(scenes.ActiveName);
        var heights = layout.FloorHeights();
        var fight = scenes.Create("StandInFight");
        for (int i = 0; i < Opponents; i++)
        {
            // Cycles through floors 1 to 5, so the layout needs at least six floors.
            int floor = FirstFloor + i % Floors;
            var ground = Widest(layout.Floors[floor].Ground);
            float x = ground.From + ground.Length * (i < Floors ? 0.3f : 0.7f);
            AddOpponent(scenes, fight, new Vector3(x, heights[floor] + 0.01f, -4), i % 2 == 0 ? 1f : -1f);
        }
        for (int i = 0; i < Bullets; i++)
        {
            int floor = FirstFloor + i % Floors;
            var ground = Widest(layout.Floors[floor].Ground);
            // Integer division gives rows 0 to 3, hence 0.2, 0.4, 0.6 and 0.8 of the ground; i = 7
            // is floor 3 at 0.4.
            float x = ground.From + ground.Length * (0.2f + 0.6f * (i / Floors) / 3f);
            float y = heights[floor] + (i % 2 == 0 ? 0.9f : 0.5f);
            AddGunner(scenes, fight, new Vector3(x, y, -4), i % 3 == 0);
        }
    }

    private static XRange Widest(IReadOnlyList<XRange> ground) => ground.MaxBy(r => r.Length)!;

    private static void AddOpponent(Scenes scenes, SceneObject parent, Vector3 at, float direction)
    {
        var obj = scenes.Create("Opponent", parent);
        obj.Position = at;
        obj.Tag = "Enemy";
        obj.Layer = 13;
        var body = obj.Add(new Body { Type = BodyType.Dynamic, CollisionMask = GameLayers.PlayerSolids });
        // The offset is half the height, which puts the box's bottom at the object's position, its
        // feet.
        obj.Add(new BoxShape { Size = new Vector2(0.55f, 1.45f), Offset = new Vector2(0, 0.725f) });
        obj.Add(new StandInOpponent { Body = body, Direction = direction });
    }

    private static void AddGunner(Scenes scenes, SceneObject parent, Vector3 at, bool left)
    {
        var gunner = scenes.Create("Gunner", parent);
        gunner.Position = at;
        var shot = scenes.Create("Bullet", gunner);
        shot.Layer = GameLayers.Bullet;
        shot.Add(new Body { Type = BodyType.Kinematic });
        shot.Add(new CircleShape { Radius = 0.08f, IsTrigger = true });
        shot.Add(new Sc_Bullet { sp = 20f });
        // StandInGunner fires only an inactive shot, so starting inactive lets its first frame
        // launch it.
        shot.SetActive(false);
        gunner.Add(new StandInGunner { Shot = shot, FiresLeft = left });
    }
}

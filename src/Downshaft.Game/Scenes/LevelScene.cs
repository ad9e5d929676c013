/*
 * Assembles a playable level from the layout loaded under the scene's name. The camera and the
 * controller share one object; the building, the agent, the opponents and the boss are made after
 * it and then joined by setting one another's fields. Each step uses objects from earlier ones, so
 * the order of Build matters, above all for the screen, which reads the tally, the camera, the
 * doors and the escape headline.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.Storage;
using Downshaft.Engine.UI;
using Downshaft.Game.Art;
using Downshaft.Game.Levels;

namespace Downshaft.Game;

/// <summary>Builds a level scene (each of <see cref="LevelMap.Scenes"/>) from its layout.</summary>
public static class LevelScene
{
    public static void Build(EngineContext ctx, string name, IReadOnlyList<(string Input, string Action)> controls,
        Func<string, string> bindings)
    {
        // Goes first because it is given the same prefs from which LevelBuilder and the wall
        // colour then read the stored level.
        RunLedger.FitToScene(ctx.Prefs, name);
        var layout = LevelLayoutLoader.Load(name);
        var b = new LevelBuilder(ctx, name, layout);
        GameLayers.SetApartInertPairs(ctx.Physics);
        AudioSetup.AddToLevel(ctx);
        AdsSetup.AddManagers(ctx);

        var managerObj = b.Create("GameManager", null, Vector3.Zero);
        managerObj.Add(new Camera());
        var camera = managerObj.Add(new Sc_Camera
        {
            offset = layout.Camera.Offset,
            endFloor = layout.Camera.EndFloor,
            endFloor2 = layout.Camera.EndFloor2,
        });
        // The door count starts one below the number of marked doors, which makes it the last
        // index of the HUD's indicators: three marked doors give 2, for entries 0 to 2.
        var gm = managerObj.Add(new Sc_GameManager
        {
            doors = layout.MarkedDoorCount() - 1,
            exitLimits = layout.Exit.ShaftLimits.ToArray(),
            exitRegions = layout.Exit.Regions.ToArray(),
            logExitRegion = layout.Exit.LogRegion,
        });

        var building = new BuildingBuilder(b, Palette.WallFor(layout.WallColour, ctx.Prefs.GetInt(PrefKeys.Level)));
        building.Build(managerObj);
        var player = PlayerBuilder.Build(b);
        var cue = b.Create("UseCue", null, Vector3.Zero);
        cue.Add(new UseCue
        {
            Player = player,
            Renderer = cue.Add(new PictureRenderer(SharedArt.Get(EffectArt.UseCue, true)) { Enabled = false }),
            UpPicture = SharedArt.Get(EffectArt.UseCue, true),
            DownPicture = SharedArt.Get(EffectArt.UseCue, false),
        });
        camera.target = player.Object;
        var start = player.Object.Position;
        // Puts the camera in place before the first frame. Its height follows the agent's start
        // but never goes below EndFloor: a start at 10 with an offset of 2 and an EndFloor of 15
        // gives 15. Its X is the offset alone, whatever the agent's X.
        managerObj.LocalPosition = new Vector3(layout.Camera.Offset.X, Math.Max(start.Y + layout.Camera.Offset.Y, layout.Camera.EndFloor), start.Z + layout.Camera.Offset.Z);

        foreach (var e in building.Elevators)
        {
            e._camera = managerObj;
            e._Player = player;
            e._manager = gm;
        }
        player._manager = gm;
        player._upGround = building.UpGround;
        // The layout names elevators by index, here and in the two lists below, so
        // building.Elevators must keep the order of layout.Elevators, which ExitMarkers reads with
        // the same indices.
        player.elStart = building.Elevators[layout.Entry.ElStart];
        player._ElevatorsEndFloor = layout.ElevatorsEndFloor.Select(i => building.Elevators[i]).ToArray();
        gm._player = player;
        gm.Sc_elevators = layout.ScElevators.Select(i => building.Elevators[i]).ToArray();
        gm._elevators = ExitMarkers(b, layout);
        gm.Money = Coin.Template(ctx);
        gm.getaway = building.Getaway;
        // Has to be set before LevelHud.Build, which leaves the run's figures out when the tally
        // is null.
        gm.tally = managerObj.Add(new RunTally { Manager = gm });
        var spawner = EnemyBuilder.Build(b, building.Floors, player, gm);
        spawner._Boss = BossBuilder.Build(b, player, gm);
        player._enemyManager = spawner;
        b.Create("DynamiteManager", null, Vector3.Zero).Add(new Sc_DynamiteManager
        {
            _Floors = building.DynamiteFloors.ToArray(),
            _dynamites = building.Dynamites.ToArray(),
        });

        // The banner comes before the panels, so that the win panel's dimmer covers it.
        player.gmMorvane = EscapeBanner(ctx);
        LevelHud.Build(ctx, gm, player, layout.MarkedDoorCount(), controls, ctx.GetSettings<GameSettings>().Options);
        if (name == LevelMap.SceneFor(1))
            FirstStepsCard.Build(ctx, gm, bindings);
    }

    // One sign per exit shaft, lit when that shaft opens, and the barrier that goes when the exit opens. The sign
    // hangs on the shaft's back wall, behind the car that passes it and the agent riding it.
    private static SceneObject[] ExitMarkers(LevelBuilder b, LevelLayout layout)
    {
        float y = layout.Exit.StandingHeight;
        var markers = new List<SceneObject>();
        foreach (int i in layout.ScElevators)
        {
            var shaft = layout.Elevators[i];
            var sign = b.Picture("ExitSign", null, new Vector3(shaft.X, y + layout.BetFloor + 0.4f, 1.32f), SharedArt.Get(static _ => ExitArt.ExitSign(), 0));
            sign.SetActive(false);
            markers.Add(sign);
        }
        var barrier = b.Picture("ExitClosed", null, new Vector3(0, y + layout.BetFloor * 0.5f, -3.95f), SharedArt.Get(ExitArt.ExitBarrier, 19f));
        // Added last, so signs share their indices with gm.Sc_elevators and the barrier is the
        // final entry: two exit shafts give signs at 0 and 1 and the barrier at 2. Unlike the
        // signs, it starts visible.
        markers.Add(barrier);
        return markers.ToArray();
    }

    private static SceneObject EscapeBanner(EngineContext ctx)
    {
        var ui = new Ui(ctx);
        // The 86 repeats LevelHud's BannerTop, so the two should move together.
        var label = ui.Text(null, "ESCAPE!", 64, Anchor.Top, new Vector2(0, 86), new Vector2(800, 80), UiColors.Accent);
        label.Object.SetActive(false);
        return label.Object;
    }
}

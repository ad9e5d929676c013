/*
 * Assembles a static cross-section out of layered pictures, in which only the two cars, their
 * cables and the agent are set up to move. Build creates the camera first, then hangs the roof,
 * storeys, stairway and shafts under one building object, whose heights all derive from Top,
 * BetFloor and Thickness. Picture is the shared step that turns a drawing into a placed scene
 * object, and its result can serve as the parent of further parts. A larger Z lies farther back,
 * so small Z offsets decide which layer covers which.
 */
using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>
/// The night scene behind the splash and the menu: sky, skyline and the top of the building in cross-section,
/// two storeys and a glimpse of a third, with doors, lamps and a stairway, and at each side a shaft whose car
/// patrols up and down by itself. The agent waits on the top floor.
/// </summary>
internal static class FrontEndBackdrop
{
    /// <summary>
    /// Distance from one standing height to the next. Less the slab's 0.3 it leaves 2.58 of clear
    /// height, enough for a car 2.2 high.
    /// </summary>
    private const float BetFloor = 2.88f;
    private const float Thickness = 0.3f;
    private const float CarHeight = 2.2f;
    private const float ShaftWidth = 1.6f;
    /// <summary>
    /// Centre of each shaft, mirrored left and right. With half a shaft's width added it reaches
    /// 8.4, inside the building's half width of 9.3.
    /// </summary>
    private const float ShaftX = 7.6f;
    private const float BuildingWidth = 18.6f;
    /// <summary>
    /// Standing height of the top storey, not the roofline, which lies one BetFloor higher at 2.2.
    /// The storeys therefore stand at -0.68, -3.56 and -6.44.
    /// </summary>
    private const float Top = -0.68f;

    // The view sits a little above the building's middle, so that the roofline leaves the upper third to the sky.
    private const float CameraY = 1.6f;

    // Depths as in the levels: sky far behind, the wall, doors, shafts and cars, lamps, slabs near the play plane.
    private const float SkyZ = 40f, WallZ = 1.5f, DoorZ = 1.4f, ShaftZ = 1.34f, CarZ = 1.3f, StairZ = 1.2f, LampZ = 1.1f, SlabZ = -3.9f;

    /// <summary>Standing heights of the storeys shown, from the top down.</summary>
    private static readonly float[] Floors = [Top, Top - BetFloor, Top - 2 * BetFloor];

    /// <summary>Builds the camera and everything behind the screen widgets; returns the two patrolling cars.</summary>
    public static Sc_Elevator[] Build(EngineContext ctx)
    {
        var scenes = ctx.Scenes;
        var camera = scenes.Create("Camera");
        camera.LocalPosition = new Vector3(0, CameraY, 0);
        camera.Add(new Camera());
        // As a child of the camera the sky stays centred on the view, while the skyline below has
        // no parent and keeps its place in the world.
        Picture(ctx, "Sky", camera, new Vector3(0, 0, SkyZ), SkylineArt.Sky(22f, 13f));
        Picture(ctx, "Skyline", null, new Vector3(0, Top + BetFloor - 0.6f, SkyZ - 1), SkylineArt.Skyline(22f, 3.4f, 7));
        var building = scenes.Create("Building");
        Roof(ctx, building);
        for (int i = 0; i < Floors.Length; i++)
            Storey(ctx, building, i, Floors[i]);
        Stairway(ctx, building);
        // The cars start at opposite stops and head towards each other's: the left one from the
        // top storey down, the right one from the storey below up.
        var left = Shaft(ctx, building, -ShaftX, "Down", 0);
        var right = Shaft(ctx, building, ShaftX, "Up", 1);
        Agent(ctx, "Agent", new Vector3(-5.3f, Floors[0], -4f), 180f);
        return [left, right];
    }

    /// <summary>
    /// The position is relative to the parent, or to the world when the parent is null.
    /// </summary>
    private static SceneObject Picture(EngineContext ctx, string name, SceneObject? parent, Vector3 at, Picture picture)
    {
        var obj = ctx.Scenes.Create(name, parent);
        obj.LocalPosition = at;
        obj.Add(new PictureRenderer(picture));
        return obj;
    }

    private static void Roof(EngineContext ctx, SceneObject building)
    {
        float roof = Top + BetFloor;
        Picture(ctx, "Roof", building, new Vector3(0, roof, SlabZ), BuildingArt.Roof(BuildingWidth + 0.4f, Thickness));
        // The edges sit 0.01 nearer than the roof slab, so the two do not share a depth where they
        // overlap.
        Picture(ctx, "RoofEdgeLeft", building, new Vector3(-BuildingWidth / 2f - 0.1f, roof, SlabZ - 0.01f), BuildingArt.RoofEdge(0.5f));
        Picture(ctx, "RoofEdgeRight", building, new Vector3(BuildingWidth / 2f + 0.1f, roof, SlabZ - 0.01f), BuildingArt.RoofEdge(0.5f));
    }

    /// <summary>
    /// Parts are placed relative to the storey's own origin at its standing height h, so Y 0 is its
    /// floor and 2.58 its ceiling.
    /// </summary>
    private static void Storey(EngineContext ctx, SceneObject building, int index, float h)
    {
        var storey = ctx.Scenes.Create("Floor" + index, building);
        storey.LocalPosition = new Vector3(0, h, 0);
        float height = BetFloor - Thickness;
        Picture(ctx, "Wall", storey, new Vector3(0, 0, WallZ), BuildingArt.WallBand(BuildingWidth, height, Palette.WallFor(index + 1)));
        Picture(ctx, "Slab", storey, new Vector3(0, 0, SlabZ), BuildingArt.Slab(BuildingWidth, Thickness));
        // Door positions along X; the last pair serves index 2 and would repeat for any storey
        // added below it.
        float[] doors = index switch { 0 => [-3.6f, 3.2f], 1 => [-5.6f, 3.0f], _ => [-1.0f, 3.4f] };
        for (int d = 0; d < doors.Length; d++)
        {
            // Only the second door of the top storey, at X 3.2, gets the marked frame and leaf.
            bool marked = index == 0 && d == 1;
            var door = ctx.Scenes.Create("Door", storey);
            door.LocalPosition = new Vector3(doors[d], 0, 0);
            // From back to front the dark doorway, the frame and the leaf lie at 1.45, 1.44 and
            // 1.4, all just before the wall at 1.5.
            Picture(ctx, "Doorway", door, new Vector3(0, 0.9f, DoorZ + 0.05f), BuildingArt.DoorDark(1.2f, 1.8f));
            Picture(ctx, "Frame", door, new Vector3(0, 0, DoorZ + 0.04f), BuildingArt.DoorFrame(1.2f, 1.8f, marked));
            Picture(ctx, "Leaf", door, new Vector3(0, 0.9f, DoorZ), BuildingArt.DoorLeaf(1.2f, 1.8f, marked ? DoorLook.Marked : DoorLook.Plain));
        }
        foreach (float x in new[] { -4.6f, 4.6f })
        {
            var lamp = Picture(ctx, "Lamp", storey, new Vector3(x, height, LampZ), BuildingArt.CeilingLamp());
            // The cone starts at the bulb, below the ceiling, and is shortened by the same depth,
            // so that its light ends at the floor.
            Picture(ctx, "Cone", lamp, new Vector3(0, -BuildingArt.LampBulbDepth, 0.05f), BuildingArt.LightCone(2.6f, height - BuildingArt.LampBulbDepth));
        }
    }

    private static void Stairway(EngineContext ctx, SceneObject building)
    {
        float upper = Floors[0], lower = Floors[1];
        var stair = ctx.Scenes.Create("Stairs", building);
        // The opening spans both storeys, from the lower floor to the underside of the roof slab:
        // -0.68 + 2.88 - 0.3 + 3.56 = 5.46.
        float wellHeight = upper + BetFloor - Thickness - lower;
        Picture(ctx, "StairWell", stair, new Vector3(-0.3f, lower, StairZ + 0.16f), BuildingArt.StairOpening(4.2f, wellHeight));
        Picture(ctx, "Steps", stair, new Vector3(-2.1f, upper, StairZ), BuildingArt.Stairway(3.6f, upper - lower, Sides.Right));
    }

    private static Sc_Elevator Shaft(EngineContext ctx, SceneObject building, float x, string dir, int startStop)
    {
        var shaft = ctx.Scenes.Create("Shaft", building);
        shaft.LocalPosition = new Vector3(x, 0, 0);
        float top = Top + BetFloor - Thickness;
        // The shaft runs 3 units below the lowest storey shown, to -9.44. Its back is centred
        // between top and bottom, with their difference as its height.
        float bottom = Floors[^1] - 3f;
        var cable = ctx.Scenes.Create("Cable", shaft);
        // At 1.32 the cable hangs before the shaft's back at 1.34 and behind the car at 1.3.
        cable.LocalPosition = new Vector3(0, top, ShaftZ - 0.02f);
        Picture(ctx, "ShaftBack", shaft, new Vector3(0, (top + bottom) / 2f, ShaftZ), BuildingArt.ShaftBack(ShaftWidth, top - bottom));
        // Stop 0 is the top storey and stop 1 the one below. The same startStop sets index_Floor
        // further down, so the car's height and its recorded stop agree; change them together.
        var car = Picture(ctx, "Car", shaft, new Vector3(0, Top - BetFloor * startStop, CarZ), BuildingArt.CarBody(ShaftWidth, CarHeight));
        var key = Picture(ctx, "Arrow", car, new Vector3(0, CarHeight - 0.3f, -0.01f), BuildingArt.CarArrow());
        // Added only now because the renderer needs the finished car. It reads the car's position
        // at each draw, so the cable's length follows the ride.
        cable.Add(new CableRenderer { Car = car, CarTop = CarHeight });
        return shaft.Add(new Sc_Elevator
        {
            state = "Menu",
            _camera = car,
            Elevator = car,
            Key = key,
            Col = cable,
            addCol = 1.2f,
            sp = 1.2f,
            posStart = Top,
            bet_Floor = BetFloor,
            max_Floor = 1,
            index_Floor = startStop,
            _Dir = dir,
        });
    }

    /// <summary>
    /// Places a character with the shared agent rig and loops its idle animation on track 0.
    /// </summary>
    private static void Agent(EngineContext ctx, string name, Vector3 at, float yaw)
    {
        var agent = ctx.Scenes.Create(name);
        agent.LocalPosition = at;
        agent.LocalRotation = Rotations.Yaw(yaw);
        var skeleton = agent.Add(new SkeletonAnimation(SharedRigs.Agent));
        skeleton.SetAnimation(0, "idle", true);
    }
}

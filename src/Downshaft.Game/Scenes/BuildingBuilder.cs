using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;
using Downshaft.Engine.Rendering;
using Downshaft.Game.Art;
using Downshaft.Game.Levels;

namespace Downshaft.Game;

/// <summary>
/// Lays out a level's building from its layout: the wall and slabs of every storey with their floor shapes,
/// the doors, stairways, lamps, dynamite, the elevator shafts with their cars, the roof and the exit level.
/// </summary>
internal sealed partial class BuildingBuilder
{
    // Depths (larger is further): the sky far behind; the wall art at 1.5 so that a character behind a door (z 2)
    // or waiting behind it (z 3) is hidden, while one on a stairway (z 1) shows in front of it; doorways, shafts,
    // cars, stairs and lamps between the wall and the stairway walkers; slabs just behind the play plane (-4).
    private const float SkyZ = 40f;
    private const float WallZ = 1.5f;
    private const float DoorwayZ = 1.45f;
    private const float DoorZ = 1.4f;
    private const float StairBackZ = 1.36f;
    private const float ShaftZ = 1.34f;
    private const float CarZ = 1.3f;
    private const float StairZ = 1.2f;
    private const float LampZ = 1.1f;
    /// <summary>Depth of the floor slabs, in front of the wall and just behind the play plane.</summary>
    public const float SlabZ = -3.9f;
    private const float DarkZ = -4.6f;
    private const float HalfWall = 9.8f;

    /// <summary>Depth of a character's second look over a darkened floor (<see cref="DarkSilhouette"/>).</summary>
    public const float SilhouetteZ = -4.7f;

    /// <summary>Depth of what gives light and so shows over a darkened floor: blasts, muzzle flashes, bullets, coins and the marked doors' lamps.</summary>
    public const float GlowZ = -4.8f;

    private readonly LevelBuilder _b;
    private readonly Color _wall;

    public BuildingBuilder(LevelBuilder builder, Color wall)
    {
        _b = builder;
        _wall = wall;
    }

    public List<Sc_Floor> Floors { get; } = new();
    public List<Sc_Elevator> Elevators { get; } = new();
    public List<Sc_Dynamite> Dynamites { get; } = new();
    public List<int> DynamiteFloors { get; } = new();
    public SceneObject UpGround { get; private set; } = null!;
    public SceneObject Building { get; private set; } = null!;

    /// <summary>The getaway car on the exit level, which drives off once the agent sits in it.</summary>
    public GetawayDrive Getaway { get; private set; } = null!;

    public void Build(SceneObject camera)
    {
        var layout = _b.Layout;
        Building = _b.Create("Building", null, Vector3.Zero);
        BuildSky(camera);
        BuildRoof();
        for (int i = 0; i < layout.Floors.Count; i++)
            BuildFloor(layout.Floors[i]);
        BuildExitLevel();
        foreach (var e in layout.Elevators)
            BuildShaft(e);
    }

    private void BuildSky(SceneObject camera)
    {
        _b.Picture("Sky", camera, new Vector3(0, 0, SkyZ), SharedArt.Get(static size => SkylineArt.Sky(size.X, size.Y), new Vector2(22f, 13f)));
        _b.Picture("Skyline", camera, new Vector3(0, -4f, SkyZ - 1), SharedArt.Get(static seed => SkylineArt.Skyline(22f, 6f, seed), _b.Layout.Name.Length));
    }

    private void BuildRoof()
    {
        var entry = _b.Layout.Entry;
        var roof = _b.Create("Roof", Building, new Vector3(0, entry.RoofHeight, 0));
        foreach (var r in entry.RoofGround)
            Slab(roof, r);
        UpGround = _b.Box("UpGround", roof, new Vector3((entry.UpGround.From + entry.UpGround.To) / 2f, -_b.Size.FloorThickness / 2f, 0),
            new Vector2(entry.UpGround.Length, _b.Size.FloorThickness), GameLayers.Ground);
        UpGround.LocalPosition = UpGround.LocalPosition with { Z = SlabZ };
        UpGround.Add(new PictureRenderer(SharedArt.Get(BuildingArt.Hatch, entry.UpGround.Length)) { Offset = new Vector2(0, _b.Size.FloorThickness / 2f) });
        UpGround.SetActive(false);
    }

    private void BuildFloor(FloorLayout floor)
    {
        float h = _b.Heights[floor.Number];
        var storey = _b.Create("Floor" + floor.Number, Building, new Vector3(0, h, 0));
        float height = _b.Ceiling(h) - h;
        _b.Picture("Wall", storey, new Vector3(0, 0, WallZ), Wall(height, _wall));
        foreach (var g in floor.Ground)
            Slab(storey, g);
        foreach (var x in floor.BulletWalls)
            _b.Box("WallBullet", storey, new Vector3(x, height / 2f, -4), new Vector2(_b.Size.BulletWallWidth, height), GameLayers.Wall, "WallBullet");
        var sc = floor.Number >= 1 ? storey.Add(new Sc_Floor { _Floor = floor.Number, doorWidth = _b.Size.DoorWidth }) : null;
        foreach (var d in floor.Doors)
            BuildDoor(storey, d, sc);
        foreach (var s in floor.Stairs)
            BuildStairs(storey, s, sc, h);
        BuildLights(storey, floor, h, height);
        foreach (var x in floor.Dynamite)
            BuildDynamite(storey, x, floor.Number);
        if (sc != null)
            Floors.Add(sc);
    }

    private void Slab(SceneObject storey, XRange range)
    {
        float t = _b.Size.FloorThickness;
        var slab = _b.Box("Ground", storey, new Vector3((range.From + range.To) / 2f, -t / 2f, SlabZ), new Vector2(range.Length, t), GameLayers.Ground);
        slab.Add(new PictureRenderer(SharedArt.Get(static k => BuildingArt.Slab(k.X, k.Y), new Vector2(range.Length, t))) { Offset = new Vector2(0, t / 2f) });
    }

    private void BuildDoor(SceneObject storey, DoorLayout d, Sc_Floor? floor)
    {
        float w = _b.Size.DoorWidth, dh = _b.Size.DoorHeight;
        bool marked = d.Kind == DoorKind.Marked;
        var group = _b.Create("DoorGroup", storey, new Vector3(d.X, 0, 0));
        // The door's origin is the closed leaf's centre, so a leaf closes back to its parent's local (0, 0).
        var door = _b.Create("Door", group, new Vector3(0, dh / 2f, 0));
        _b.Picture("Doorway", door, new Vector3(0, 0, DoorwayZ), SharedArt.Get(static k => BuildingArt.DoorDark(k.X, k.Y), new Vector2(w, dh)));
        _b.Picture("Frame", door, new Vector3(0, -dh / 2f, DoorZ + 0.05f), Frame(w, dh, false));
        var leaf = _b.Create("Leaf", door, Vector3.Zero);
        var leafArt = _b.Picture("LeafArt", leaf, new Vector3(0, 0, DoorZ), Leaf(w, dh, marked ? DoorLook.Marked : DoorLook.Plain));
        if (marked)
        {
            var puff = _b.Picture("Puff", door, new Vector3(0, 0, DoorZ - 0.1f), SharedArt.Get(static _ => EffectArt.DoorPuff(), 0));
            puff.SetActive(false);
            door.Layer = GameLayers.Door;
            door.Add(new BoxShape { Size = new Vector2(w * 0.6f, 0.3f), Offset = new Vector2(0, 0.15f - dh / 2f), IsTrigger = true });
            var frame = door.FindChild("Frame")!.Get<PictureRenderer>()!;
            // The marked door's lamp gives light: it shows over the floor's darkness, and goes out once visited.
            var marker = _b.Picture("Marker", door, new Vector3(0, dh / 2f + BuildingArt.DoorLampHeight, DoorZ), SharedArt.Get(static _ => BuildingArt.DoorMarker(), 0));
            var markerArt = marker.Get<PictureRenderer>()!;
            markerArt.FixedDepth = GlowZ;
            door.Add(new Sc_Door
            {
                _Dir = d.Dir ?? Sides.Left,
                _anim = puff,
                door = leaf,
                posXdoor = _b.Size.DoorOpenX,
                doors = new List<PictureRenderer> { leafArt.Get<PictureRenderer>()!, frame, markerArt },
                sprDoors = new List<Picture> { Leaf(w, dh, DoorLook.Used), Frame(w, dh, false), SharedArt.Get(static _ => new Picture(), 0) },
                posOn = d.PosOn ?? new Vector3(d.X, 0, 2),
                posLeft = d.PosLeft ?? new Vector3(d.X, 0, -4),
                open = true,
            });
        }
        else if (d.Kind == DoorKind.Enemy && floor != null)
        {
            if (!d.Usable)
                group.SetActive(false);
            (d.Half == Sides.Right ? floor.DoorRight : floor.DoorLeft).Add(leaf);
        }
    }

    private void BuildStairs(SceneObject storey, StairwayLayout s, Sc_Floor? floor, float h)
    {
        var stair = _b.Create("Stairs" + s.Side, storey, Vector3.Zero);
        StairEnd(stair, "Upper", s, s.UpperTrigger, GameLayers.StepUpper);
        StairEnd(stair, "Lower", s, s.LowerTrigger, GameLayers.StepLower);
        float dx = s.LowerTrigger.X - s.UpperTrigger.X;
        float dy = s.UpperTrigger.Y - s.LowerTrigger.Y;
        float left = MathF.Min(s.UpperTrigger.X, s.LowerTrigger.X) - BuildingArt.StairWellMargin;
        float width = MathF.Abs(dx) + 2f * BuildingArt.StairWellMargin;
        float wellHeight = _b.Ceiling(h) - s.LowerTrigger.Y;
        _b.Picture("StairWell", stair, new Vector3(left + width / 2f, s.LowerTrigger.Y - h, StairBackZ), SharedArt.Get(static k => BuildingArt.StairOpening(k.X, k.Y), new Vector2(width, wellHeight)));
        _b.Picture("Steps", stair, new Vector3(s.UpperTrigger.X, s.UpperTrigger.Y - h, StairZ), SharedArt.Get(static k => BuildingArt.Stairway(k.X, k.Y, k.X > 0 ? Sides.Right : Sides.Left), new Vector2(dx, dy)));
        if (floor != null)
        {
            if (s.Side == Sides.Right)
                floor.stepRight = stair;
            else
                floor.stepLeft = stair;
        }
    }

    private void StairEnd(SceneObject stair, string name, StairwayLayout s, Vector2 at, int layer)
    {
        var end = _b.Box(name, stair, Vector3.Zero, new Vector2(_b.Size.StairTriggerWidth, 0.3f), layer, trigger: true);
        end.Position = new Vector3(at.X, at.Y + 0.15f, -4);
        end.Add(new Sc_Step
        {
            _Dir = s.Dir,
            posUP = new List<Vector3>(s.PosUp),
            posDown = new List<Vector3>(s.PosDown),
            posUPEnemy = new List<Vector3>(s.PosUpEnemy),
            posDownEnemy = new List<Vector3>(s.PosDownEnemy),
        });
    }

    private void BuildDynamite(SceneObject storey, float x, int floor)
    {
        var charge = _b.Picture("Dynamite", storey, new Vector3(x, 0, -3.95f), SharedArt.Get(static _ => BuildingArt.Dynamite(), 0));
        // The spark gives light: like the blast, it shows over the floor's darkness when its lamps are down.
        var fuse = _b.Picture("Fuse", charge, new Vector3(BuildingArt.DynamiteFuseTip.X, BuildingArt.DynamiteFuseTip.Y, GlowZ - charge.Position.Z), SharedArt.Get(static _ => BuildingArt.FuseSpark(), 0));
        fuse.SetActive(false);
        var fire = _b.Picture("Explosion", charge, new Vector3(0, 0.6f, GlowZ - charge.Position.Z), SharedArt.Get(static _ => EffectArt.Explosion(), 0));
        fire.SetActive(false);
        var lights = storey.FindChild("Lights");
        var dynamite = charge.Add(new Sc_Dynamite
        {
            _dynamite = charge,
            _Fire = fire,
            fuse = fuse,
            _LightLeft = lights?.FindChild("LampLeft"),
            _LightRight = lights?.FindChild("LampRight"),
        });
        Dynamites.Add(dynamite);
        DynamiteFloors.Add(floor);
    }

    private void BuildExitLevel()
    {
        var exit = _b.Layout.Exit;
        var level = _b.Create("ExitLevel", Building, new Vector3(0, exit.StandingHeight, 0));
        float height = _b.Layout.BetFloor - _b.Size.FloorThickness;
        _b.Picture("Wall", level, new Vector3(0, 0, WallZ), Wall(height, _wall.Darken(0.15f)));
        foreach (var g in exit.Ground)
            Slab(level, g);
        _b.Box("WallBullet", level, new Vector3(-9.6f, height / 2f, -4), new Vector2(0.2f, height), GameLayers.Wall, "WallBullet");
        _b.Box("WallBullet", level, new Vector3(9.6f, height / 2f, -4), new Vector2(0.2f, height), GameLayers.Wall, "WallBullet");
        // The cabin behind the play plane and the body in front of it: the agent sits in the car, not beside it.
        var getaway = _b.Create("Getaway", level, new Vector3(exit.Car.X, 0, 0));
        _b.Picture("Car", getaway, new Vector3(0, 0, -3.8f), SharedArt.Get(static k => BuildingArt.ExitCarCabin(k.X, k.Y), new Vector2(exit.Car.Width, exit.Car.Height)));
        _b.Picture("CarBody", getaway, new Vector3(0, 0, -4.2f), SharedArt.Get(static k => BuildingArt.ExitCarBody(k.X, k.Y), new Vector2(exit.Car.Width, exit.Car.Height)));
        Getaway = getaway.Add(new GetawayDrive { GoneX = 9.5f + exit.Car.Width * 0.6f + 1f });
        _b.Box("Pit", level, new Vector3(0, -_b.Size.FloorThickness - 0.5f, SlabZ), new Vector2(19.6f, 1f), GameLayers.Ground);
    }

    private void BuildShaft(ElevatorLayout e)
    {
        var shaft = _b.Create("Shaft" + e.NumElevator, Building, new Vector3(e.X, 0, 0));
        // The entry car waits on the roof and its shaft opens in the roof, so nothing of the shaft stands in the sky;
        // every other shaft reaches its top floor's ceiling.
        var (top, bottom) = ShaftSpan(e);
        // Children in the order the game relies on: the car is the third child of its shaft.
        var cable = _b.Create("Cable", shaft, new Vector3(0, top, ShaftZ - 0.02f));
        _b.Picture("ShaftBack", shaft, new Vector3(0, (top + bottom) / 2f, ShaftZ), SharedArt.Get(static k => BuildingArt.ShaftBack(k.X, k.Y), new Vector2(e.Width, top - bottom)));
        float startHeight = e.State == "Start" ? e.StopHeight(-1) : e.StopHeight(0);
        var car = _b.Create("Car", shaft, new Vector3(0, startHeight, CarZ));
        car.Add(new Body { Type = BodyType.Kinematic });
        car.Add(new PictureRenderer(SharedArt.Get(static k => BuildingArt.CarBody(k.X, k.Y), new Vector2(e.Width, _b.Size.CarHeight))));
        _b.Box("CarFloor", car, new Vector3(0, -0.06f, 0), new Vector2(e.Width - 0.05f, 0.12f), GameLayers.Elevator, "ElevatorD");
        _b.Box("CarRoof", car, new Vector3(0, _b.Size.CarHeight + 0.06f, 0), new Vector2(e.Width - 0.05f, 0.12f), GameLayers.Elevator, "ElevatorU");
        var key = _b.Picture("Arrow", car, new Vector3(0, _b.Size.CarHeight - 0.3f, -0.01f), SharedArt.Get(static _ => BuildingArt.CarArrow(), 0));
        cable.Add(new CableRenderer { Car = car, CarTop = _b.Size.CarHeight });
        var elevator = shaft.Add(new Sc_Elevator
        {
            numElevator = e.NumElevator,
            state = e.State,
            Elevator = car,
            Key = key,
            Col = cable,
            addCol = e.AddCol,
            sp = e.Sp,
            posStart = e.PosStart,
            bet_Floor = e.BetFloor,
            max_Floor = e.MaxFloor,
            _Dir = e.Dir,
        });
        cable.LocalScale = new Vector3(1, top - startHeight - _b.Size.CarHeight, 0);
        Elevators.Add(elevator);
    }

    private (float Top, float Bottom) ShaftSpan(ElevatorLayout e) =>
        (e.State == "Start" ? _b.Layout.Entry.RoofHeight : e.PosStart + _b.Layout.BetFloor - _b.Size.FloorThickness, e.StopHeight(e.MaxFloor + 1));

    private static Picture Wall(float height, Color wall) =>
        SharedArt.Get(static k => BuildingArt.WallBand(19.6f, k.height, k.wall), (height, wall));

    private static Picture Frame(float width, float height, bool marked) =>
        SharedArt.Get(static k => BuildingArt.DoorFrame(k.width, k.height, k.marked), (width, height, marked));

    private static Picture Leaf(float width, float height, DoorLook look) =>
        SharedArt.Get(static k => BuildingArt.DoorLeaf(k.width, k.height, k.look), (width, height, look));
}

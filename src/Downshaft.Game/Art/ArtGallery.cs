/*
 * Spawns one scene object per picture at hand-picked coordinates, so the art can be judged
 * assembled and side by side. Build creates the camera first, then passes a single Layout through
 * the section methods, and each of their Put calls becomes an object with a PictureRenderer. The
 * sections share no state except that Layout and the size constants, so they agree on where
 * floors, shaft and doors meet only by deriving positions from the same values. A smaller z is
 * nearer the camera, which sits at z -10.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Game.Levels;

namespace Downshaft.Game.Art;

/// <summary>
/// A scene that lays out every building, sky, effect and HUD picture for looking at them together: a slice of
/// the building with its roof, two storeys, a shaft, stairs and the exit street, then rows of effects and icons.
/// </summary>
public static class ArtGallery
{
    private const float BetFloor = 2.88f;
    private const float Thickness = 0.3f;
    /// <summary>
    /// Clear height from a floor surface to the ceiling above it: 2.88 - 0.3 = 2.58. Wall bands,
    /// lamps and the cable's top all depend on it.
    /// </summary>
    private const float Storey = BetFloor - Thickness;
    private const float ShaftX = -4.2f;
    private const float ShaftWidth = 1.6f;
    private const float DoorWidth = 1.2f;
    private const float DoorHeight = 1.8f;
    private static readonly Color Wall = Palette.WallLevel1;

    /// <summary>Builds the gallery: a camera and one picture renderer per shown picture.</summary>
    public static void Build(EngineContext ctx)
    {
        var camera = ctx.Scenes.Create("Camera");
        camera.LocalPosition = new Vector3(0, -3.8f, -10);
        camera.Add(new Camera { UnitsAcross = 30f });
        var gallery = new Layout(ctx);
        Outside(gallery);
        Storeys(gallery);
        Shaft(gallery);
        Doors(gallery);
        Lights(gallery);
        ExitStreet(gallery);
        Effects(gallery);
        Icons(gallery);
    }

    private static void Outside(Layout g)
    {
        g.Put(SkylineArt.Sky(44, 30), 0, 2, 30);
        g.Put(SkylineArt.Skyline(44, 4, 3), 0, 1.5f, 20);
        g.Put(SkylineArt.Towers(44, 4, 3), 0, -2.5f, 20);
        g.Put(SkylineArt.Towers(44, 4, 3), 0, -6.5f, 20);
        float roof = BetFloor;
        // The roof is split round the shaft, which spans x -5.0 to -3.4. This left piece is 4.5
        // wide and centred at -7.25, so it runs from -9.5 to -5.0; the right one is 12.9 wide,
        // centred at 3.05, and ends at 9.5. The hatch covers the gap between them.
        g.Put(BuildingArt.Roof(ShaftX - ShaftWidth / 2f + 9.5f, Thickness), (-9.5f + ShaftX - ShaftWidth / 2f) / 2f, roof, -0.2f);
        g.Put(BuildingArt.Roof(9.5f - ShaftX - ShaftWidth / 2f, Thickness), (9.5f + ShaftX + ShaftWidth / 2f) / 2f, roof, -0.2f);
        g.Put(BuildingArt.Hatch(ShaftWidth), ShaftX, roof, -0.25f);
        g.Put(BuildingArt.RoofEdge(0.6f), -9.35f, roof, -0.2f);
        g.Put(BuildingArt.RoofEdge(0.6f), 9.35f, roof, -0.2f);
    }

    private static void Storeys(Layout g)
    {
        // The gap left in both wall bands for the stairs. Its midpoint is 4.6, the x given to the
        // opening and its frame below, so changing the range means changing that number too.
        var opening = new XRange(3.0f, 6.2f);
        for (int floor = 0; floor < 2; floor++)
        {
            // Floor 0 stands at y 0 and floor 1 one storey pitch lower, at -2.88.
            float y = -BetFloor * floor;
            g.Put(BuildingArt.WallBand(19, Storey, Wall, [opening]), 0, y, 0);
            g.Put(BuildingArt.StairOpening(opening.Length, Storey), 4.6f, y, 1.5f);
            g.Put(BuildingArt.StairOpeningFrame(opening.Length, Storey), 4.6f, y, -0.02f);
            g.Put(BuildingArt.Slab(ShaftX - ShaftWidth / 2f + 9.5f, Thickness), (-9.5f + ShaftX - ShaftWidth / 2f) / 2f, y, -0.2f);
            g.Put(BuildingArt.Slab(9.5f - ShaftX - ShaftWidth / 2f, Thickness), (9.5f + ShaftX + ShaftWidth / 2f) / 2f, y, -0.2f);
        }
        g.Put(BuildingArt.Stairway(2.2f, BetFloor, Sides.Right), 3.4f, 0, 1);
    }

    private static void Shaft(Layout g)
    {
        // The shaft ends at -5.78, just above the street at -5.96. ShaftBack has its origin at its
        // centre, so it gets the full height of 8.66 and the midpoint -1.45.
        float bottom = -BetFloor - 2.9f;
        g.Put(BuildingArt.ShaftBack(ShaftWidth, BetFloor - bottom), ShaftX, (BetFloor + bottom) / 2f, -0.05f);
        const float carHeight = 2.2f;
        float hook = carHeight + BuildingArt.CarHookHeight;
        // The cable picture is one unit long and hangs down from its origin, so its y scale is the
        // drawn length: 2.58 - 2.5 = 0.08 from the ceiling to the car's hook.
        g.Put(BuildingArt.Cable(), ShaftX, BetFloor - Thickness, -0.1f, 1, BetFloor - Thickness - hook);
        g.Put(BuildingArt.CarBody(ShaftWidth - 0.1f, carHeight), ShaftX, 0, -0.15f);
        g.Put(BuildingArt.CarArrow(), ShaftX, carHeight - 0.22f, -0.16f);
        g.Put(BuildingArt.CarArrow(), ShaftX + 1.3f, -BetFloor + 2.1f, -0.16f, rotation: MathF.PI);
    }

    private static void Doors(Layout g)
    {
        // A frame's origin is at the floor but a leaf's is at its centre, so leaves and dark
        // doorways are raised by half the door height, 0.9.
        float mid = DoorHeight / 2f;
        g.Put(BuildingArt.DoorFrame(DoorWidth, DoorHeight), -7.6f, 0, -0.03f);
        g.Put(BuildingArt.DoorLeaf(DoorWidth, DoorHeight, DoorLook.Plain), -7.6f, mid, -0.04f);
        g.Put(BuildingArt.DoorFrame(DoorWidth, DoorHeight, marked: true), -1.3f, 0, -0.03f);
        g.Put(BuildingArt.DoorLeaf(DoorWidth, DoorHeight, DoorLook.Marked), -1.3f, mid, -0.04f);
        g.Put(BuildingArt.DoorFrame(DoorWidth, DoorHeight), 1.4f, 0, -0.03f);
        g.Put(BuildingArt.DoorLeaf(DoorWidth, DoorHeight, DoorLook.Used), 1.4f, mid, -0.04f);
        float lower = -BetFloor;
        g.Put(BuildingArt.DoorFrame(DoorWidth, DoorHeight, marked: true), -1.3f, lower, -0.03f);
        g.Put(BuildingArt.DoorDark(DoorWidth, DoorHeight), -1.3f, lower + mid, -0.035f);
        // A swung door is faked by squeezing the leaf to cos 55°, about 0.57 of its width. The z
        // steps matter: frame -0.03, dark doorway -0.035, leaf -0.04, so the leaf covers the dark
        // and the dark covers the wall.
        g.Put(BuildingArt.DoorLeaf(DoorWidth, DoorHeight, DoorLook.Marked), -1.3f - 0.45f, lower + mid, -0.04f, MathF.Cos(55f * MathF.PI / 180f));
        g.Put(BuildingArt.DoorFrame(DoorWidth, DoorHeight), 1.6f, lower, -0.03f);
        g.Put(BuildingArt.DoorDark(DoorWidth, DoorHeight), 1.6f, lower + mid, -0.035f);
        // A sliding door keeps its full width and moves 0.7 left, which bares the right 0.7 of the
        // 1.2 wide opening.
        g.Put(BuildingArt.DoorLeaf(DoorWidth, DoorHeight, DoorLook.Plain), 1.6f - 0.7f, lower + mid, -0.04f);
        g.Put(EffectArt.DoorPuff(), 1.4f, DoorHeight / 2f, -0.5f);
    }

    private static void Lights(Layout g)
    {
        float ceiling = Storey;
        // The cone starts at the bulb, not at the ceiling, so its height is shortened by the same
        // depth that lowers its origin below; this brings its foot to the floor.
        float coneHeight = Storey - BuildingArt.LampBulbDepth;
        foreach (var (x, floor) in new[] { (-6.6f, 0), (2.4f, 0), (-6.6f, 1), (4.6f, 1) })
        {
            float y = ceiling - BetFloor * floor;
            g.Put(BuildingArt.CeilingLamp(), x, y, -0.3f);
            g.Put(BuildingArt.LightCone(3.4f, coneHeight), x, y - BuildingArt.LampBulbDepth, -0.25f);
        }
        // At z -4.5 the overlay is nearer the camera than everything else placed here, so it lies
        // over the lower storey's walls, doors and lamps.
        g.Put(BuildingArt.DarkOverlay(9.5f, 5f, Storey, []), 0, -BetFloor, -4.5f);
        g.Put(BuildingArt.Dynamite(), -8.3f, -BetFloor, -0.5f);
        var tip = BuildingArt.DynamiteFuseTip;
        // The spark is placed at the dynamite's own position plus the fuse tip offset, so the two
        // must be moved together.
        g.Put(BuildingArt.FuseSpark(), -8.3f + tip.X, -BetFloor + tip.Y, -0.55f);
    }

    private static void ExitStreet(Layout g)
    {
        float street = -2f * BetFloor - 0.2f;
        g.Put(BuildingArt.Slab(19, Thickness), 0, street, -0.2f);
        g.Put(BuildingArt.ExitCar(3.0f, 1.3f), 3.5f, street, -0.6f);
        // An x scale of -1 mirrors the car to face the other way; the enemy and boss bullets use
        // the same trick.
        g.Put(BuildingArt.ExitCar(4.2f, 1.4f), -5.5f, street, -0.6f, -1f);
    }

    private static void Effects(Layout g)
    {
        float y = -8.4f;
        g.Put(EffectArt.Coin(), -8.5f, y, -1);
        g.Put(EffectArt.Coin(), -7.9f, y, -1, 0.5f);
        g.Put(EffectArt.Bullet(), -6.4f, y, -1);
        g.Put(EffectArt.Bullet(), -5.5f, y + 0.3f, -1, rotation: MathF.PI);
        g.Put(EffectArt.Explosion(), -2.5f, y - 0.1f, -1);
        g.Put(EffectArt.DoorPuff(), 0.3f, y, -1);
        g.Put(BuildingArt.CarArrow(), 2f, y, -1);
        g.Put(BuildingArt.Dynamite(), 3.2f, y - 0.3f, -1);
        g.Put(BuildingArt.FuseSpark(), 3.2f + BuildingArt.DynamiteFuseTip.X, y - 0.3f + BuildingArt.DynamiteFuseTip.Y, -1.1f);
        g.Put(BuildingArt.CeilingLamp(), 4.6f, y + 0.3f, -1);
        g.Put(BuildingArt.Stairway(1.4f, 1.4f, Sides.Left), 8.0f, y + 0.8f, -1);
        g.Put(EffectArt.MuzzleFlash(), 10.2f, y, -1);
        g.Put(EffectArt.EnemyBullet(), 11.6f, y + 0.3f, -1, -1f);
        g.Put(EffectArt.BossBullet(), 11.6f, y - 0.3f, -1, -1f);
        g.Put(BossHealthBarArt.Back(), 13.4f, y, -1);
        // The fill's origin is its left end, so scaling x to 0.65 shortens it from the right, as
        // 65% health would. It starts at 13.4 - 0.58 = 12.82 and lies in front of the back.
        g.Put(BossHealthBarArt.Fill(), 13.4f + BossHealthBarArt.FillLeft, y, -1.1f, 0.65f);
    }

    private static void Icons(Layout g)
    {
        Picture[] icons =
        [
            HudIcons.LifeHead(), HudIcons.DoorIndicator(), HudIcons.Shield(1), HudIcons.Shield(2), HudIcons.Invisibility(),
            HudIcons.Coin(), HudIcons.SoundOn(), HudIcons.SoundOff(), HudIcons.MusicOn(), HudIcons.MusicOff(),
            HudIcons.Pause(), HudIcons.Play(), HudIcons.FireButton(), HudIcons.JumpButton(), HudIcons.DownButton(),
            HudIcons.InvisibleButton(), HudIcons.Help(), HudIcons.Star(),
        ];
        const float size = 0.95f, step = 1.05f;
        // Centres the row on x 0. With 18 icons it starts at -9.45, and the last cell starts at
        // 8.4. Adding an icon shifts the whole row by half a step.
        float x0 = -step * icons.Length / 2f;
        for (int i = 0; i < icons.Length; i++)
        {
            // The backing fills the unit square from its lower left corner, so x marks a cell's
            // left edge. Cells of 0.95 at a step of 1.05 leave gaps of 0.1.
            var backing = new Picture().RoundRect(0, 0, 1, 1, 0.2f, Palette.UiPanel);
            g.Put(backing, x0 + i * step, -11.6f, -1, size, size);
            g.Put(icons[i], x0 + i * step, -11.6f, -1.1f, size, size);
        }
    }

    /// <summary>
    /// Captures the context and numbers the objects, so each gets its own name: Art0, Art1 and so
    /// on in call order.
    /// </summary>
    private sealed class Layout(EngineContext ctx)
    {
        private int _count;

        /// <summary>
        /// Scale and rotation act about the picture's own origin, which differs between pictures
        /// (centre, floor or left end). Rotation is in radians about the depth axis, so MathF.PI
        /// turns an arrow upside down.
        /// </summary>
        public void Put(Picture picture, float x, float y, float z, float scaleX = 1, float scaleY = 1, float rotation = 0)
        {
            var obj = ctx.Scenes.Create($"Art{_count++}");
            obj.LocalPosition = new Vector3(x, y, z);
            obj.LocalScale = new Vector3(scaleX, scaleY, 1);
            obj.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotation);
            obj.Add(new PictureRenderer(picture));
        }
    }
}

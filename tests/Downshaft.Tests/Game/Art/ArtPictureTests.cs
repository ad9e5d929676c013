/*
 * Checks the shape of the game's drawn pictures through their triangle points, without rendering
 * them. Two tables pair a builder with a box written as minX, minY, maxX, maxY: one for pictures
 * that must fill the box exactly, the other for pictures that must only stay inside it. Both go
 * through Checked, which refuses malformed geometry before handing back the bounds. The remaining
 * tests cover openings, mirroring, seeds and refused arguments.
 */
using System.Numerics;
using Downshaft.Engine.Rendering;
using Downshaft.Game.Art;
using Downshaft.Game.Levels;

namespace Downshaft.Tests.Game.Art;

public class ArtPictureTests
{
    /// <summary>
    /// The height of one floor as used in the table: a wall band built with it must run from y = 0
    /// to 2.58.
    /// </summary>
    private const float Storey = 2.58f;
    private static readonly Color Wall = Color.Hex("#D9C7A3");

    // Each picture with the box its documented origin and size put it in: (minX, minY, maxX, maxY). A picture must
    // stay inside its box and reach each side of it, so a wrong origin or a wrong size fails.
    public static TheoryData<string, Func<Picture>, float[]> Pictures => new()
    {
        { "WallBand", () => BuildingArt.WallBand(19, Storey, Wall), [-9.5f, 0, 9.5f, Storey] },
        { "Slab", () => BuildingArt.Slab(19, 0.3f), [-9.5f, -0.5f, 9.5f, 0] },
        { "Roof", () => BuildingArt.Roof(19, 0.3f), [-9.5f, -0.5f, 9.5f, 0] },
        { "RoofEdge", () => BuildingArt.RoofEdge(0.6f), [-0.18f, 0, 0.18f, 0.6f] },
        { "Hatch", () => BuildingArt.Hatch(1.6f), [-0.8f, -0.16f, 0.8f, 0.075f] },
        { "ShaftBack", () => BuildingArt.ShaftBack(1.6f, 12), [-0.8f, -6, 0.8f, 6] },
        { "Cable", BuildingArt.Cable, [-0.054f, -1, 0.054f, 0] },
        { "StairOpening", () => BuildingArt.StairOpening(3.2f, Storey), [-1.6f, 0, 1.6f, Storey] },
        { "StairOpeningFrame", () => BuildingArt.StairOpeningFrame(3.2f, Storey), [-1.7f, 0, 1.7f, Storey] },
        { "DoorLeafPlain", () => BuildingArt.DoorLeaf(1.2f, 1.8f, DoorLook.Plain), [-0.6f, -0.9f, 0.6f, 0.9f] },
        { "DoorLeafMarked", () => BuildingArt.DoorLeaf(1.2f, 1.8f, DoorLook.Marked), [-0.6f, -0.9f, 0.6f, 0.9f] },
        { "DoorLeafUsed", () => BuildingArt.DoorLeaf(1.2f, 1.8f, DoorLook.Used), [-0.6f, -0.9f, 0.6f, 0.9f] },
        { "DoorDark", () => BuildingArt.DoorDark(1.2f, 1.8f), [-0.6f, -0.9f, 0.6f, 0.9f] },
        { "DarkOverlay", () => BuildingArt.DarkOverlay(-9.5f, 0, Storey, [(-1f, -0.5f)]), [-9.5f, 0, BuildingArt.DarkSoftEdge, Storey] },
        { "LightCone", () => BuildingArt.LightCone(3.4f, 2f), [-1.7f, -2.2f, 1.7f, 0] },
        { "Sky", () => SkylineArt.Sky(19, 11), [-9.5f, -5.5f, 9.5f, 5.5f] },
        { "HealthBarFill", BossHealthBarArt.Fill, [0, -BossHealthBarArt.FillHeight / 2f, BossHealthBarArt.FillWidth, BossHealthBarArt.FillHeight / 2f] },
    };

    // Pictures whose extent depends on glows and shadows: they must stay inside a documented box.
    public static TheoryData<string, Func<Picture>, float[]> Contained => new()
    {
        { "CarBody", () => BuildingArt.CarBody(1.5f, 2.2f), [-0.9f, -0.3f, 0.9f, 2.2f + BuildingArt.CarHookHeight + 0.06f] },
        { "CarArrow", BuildingArt.CarArrow, [-0.27f, -0.27f, 0.27f, 0.27f] },
        { "DoorFrame", () => BuildingArt.DoorFrame(1.2f, 1.8f), [-0.8f, 0, 0.8f, 1.95f] },
        { "DoorFrameMarked", () => BuildingArt.DoorFrame(1.2f, 1.8f, marked: true), [-0.8f, 0, 0.8f, 1.8f + BuildingArt.DoorLampHeight + 0.45f] },
        { "CeilingLamp", BuildingArt.CeilingLamp, [-0.65f, -1.05f, 0.65f, 0] },
        { "Dynamite", BuildingArt.Dynamite, [-0.3f, -0.05f, 0.3f, 0.6f] },
        { "FuseSpark", BuildingArt.FuseSpark, [-0.17f, -0.17f, 0.17f, 0.17f] },
        { "Stairway", () => BuildingArt.Stairway(2.2f, 2.88f, "Right"), [-0.2f, -2.88f - 0.7f, 2.45f, 0.95f] },
        { "ExitCar", () => BuildingArt.ExitCar(3f, 1.3f), [-1.7f, -0.1f, 1.5f + 0.6f * 1.3f, 1.3f] },
        { "Skyline", () => SkylineArt.Skyline(44, 4, 3), [-22, 0, 22, 4] },
        { "Towers", () => SkylineArt.Towers(44, 4, 3), [-22, 0, 22, 4] },
        { "Coin", EffectArt.Coin, [-0.3f, -0.3f, 0.3f, 0.3f] },
        { "Bullet", EffectArt.Bullet, [-0.6f, -0.08f, 0.1f, 0.08f] },
        { "Explosion", EffectArt.Explosion, [-1.35f, -1.35f, 1.35f, 1.35f] },
        { "DoorPuff", EffectArt.DoorPuff, [-0.5f, -0.4f, 0.5f, 0.4f] },
        { "EnemyBullet", EffectArt.EnemyBullet, [-0.45f, -0.08f, 0.1f, 0.08f] },
        { "BossBullet", EffectArt.BossBullet, [-0.5f, -0.11f, 0.11f, 0.11f] },
        { "MuzzleFlash", EffectArt.MuzzleFlash, [-0.45f, -0.2f, 0.2f, 0.2f] },
        { "HealthBarBack", BossHealthBarArt.Back, [-BossHealthBarArt.Width / 2f - 0.1f, -BossHealthBarArt.Height / 2f - 0.15f, BossHealthBarArt.Width / 2f + 0.15f, BossHealthBarArt.Height / 2f + 0.05f] },
        { "Icon LifeHead", HudIcons.LifeHead, UnitBox },
        { "Icon Coin", HudIcons.Coin, UnitBox },
        { "Icon Star", HudIcons.Star, UnitBox },
        { "Icon DoorIndicator", HudIcons.DoorIndicator, UnitBox },
        { "Icon Shield1", () => HudIcons.Shield(1), UnitBox },
        { "Icon Shield2", () => HudIcons.Shield(2), UnitBox },
        { "Icon Invisibility", HudIcons.Invisibility, UnitBox },
        { "Icon SoundOn", HudIcons.SoundOn, UnitBox },
        { "Icon SoundOff", HudIcons.SoundOff, UnitBox },
        { "Icon MusicOn", HudIcons.MusicOn, UnitBox },
        { "Icon MusicOff", HudIcons.MusicOff, UnitBox },
        { "Icon Pause", HudIcons.Pause, UnitBox },
        { "Icon Play", HudIcons.Play, UnitBox },
        { "Icon FireButton", HudIcons.FireButton, UnitBox },
        { "Icon JumpButton", HudIcons.JumpButton, UnitBox },
        { "Icon DownButton", HudIcons.DownButton, UnitBox },
        { "Icon InvisibleButton", HudIcons.InvisibleButton, UnitBox },
        { "Icon Help", HudIcons.Help, UnitBox },
    };

    /// <summary>
    /// The box for icons, a square from (0, 0) to (1, 1). It is a new array on each read, so no two
    /// rows share one.
    /// </summary>
    private static float[] UnitBox => [0, 0, 1, 1];

    [Theory]
    [MemberData(nameof(Pictures))]
    public void PictureFillsTheBoxOfItsOriginAndSize(string name, Func<Picture> build, float[] box)
    {
        var (min, max) = Checked(name, build());

        // All four sides must match in both directions: a picture that is too small fails just
        // like one that is too large. A slab 19 wide has to run from -9.5 to 9.5, give or take the
        // tolerance.
        Assert.True(Near(min.X, box[0]) && Near(min.Y, box[1]) && Near(max.X, box[2]) && Near(max.Y, box[3]),
            $"{name}: bounds {min}..{max}, expected ({box[0]}, {box[1]})..({box[2]}, {box[3]})");
    }

    [Theory]
    [MemberData(nameof(Contained))]
    public void PictureStaysInsideItsBox(string name, Func<Picture> build, float[] box)
    {
        var (min, max) = Checked(name, build());

        // Only an overshoot fails here; a side that falls short of the box is fine, as long as the
        // size check below holds.
        Assert.True(min.X >= box[0] - Tolerance && min.Y >= box[1] - Tolerance && max.X <= box[2] + Tolerance && max.Y <= box[3] + Tolerance,
            $"{name}: bounds {min}..{max} leave ({box[0]}, {box[1]})..({box[2]}, {box[3]})");
        float across = Math.Max(max.X - min.X, max.Y - min.Y);
        float boxAcross = Math.Max(box[2] - box[0], box[3] - box[1]);
        // Without a lower limit a tiny picture would pass in any box. The longer side must reach
        // 60 percent of the box's longer side, so an icon has to be at least 0.6 across.
        Assert.True(across >= boxAcross * 0.6f, $"{name}: only {across} across, its box is {boxAcross}");
    }

    [Fact]
    public void WallBandLeavesItsOpeningsEmpty()
    {
        var opening = new XRange(3f, 6.2f);
        var wall = BuildingArt.WallBand(19, Storey, Wall, [opening]);

        // The margin of 0.001 leaves out the corners that lie on the edges of the opening, which
        // the next two checks require to be there.
        Assert.DoesNotContain(wall.Points, p => p.X > opening.From + 1e-3f && p.X < opening.To - 1e-3f);
        // The wall must reach both edges of the gap, at 3 and 6.2; otherwise a wall with too wide
        // a hole would pass the check above.
        Assert.Contains(wall.Points, p => Near(p.X, opening.From));
        Assert.Contains(wall.Points, p => Near(p.X, opening.To));
    }

    [Fact]
    public void StairwayTowardsTheLeftMirrorsTheOneTowardsTheRight()
    {
        // The flights have the same drop of 2.88, and the run changes sign together with the side
        // name: 2.2 for "Right" and -2.2 for "Left".
        var right = BuildingArt.Stairway(2.2f, 2.88f, "Right").Bounds;
        var left = BuildingArt.Stairway(-2.2f, 2.88f, "Left").Bounds;

        // Mirroring swaps the two x bounds as well as their signs: the left flight's minimum is
        // the negated maximum of the right one. The y bounds stay the same.
        Assert.True(Near(left.Min.X, -right.Max.X) && Near(left.Max.X, -right.Min.X) && Near(left.Min.Y, right.Min.Y) && Near(left.Max.Y, right.Max.Y),
            $"left {left.Min}..{left.Max}, right {right.Min}..{right.Max}");
        // Two flights that are equally short would still mirror each other, so this pins the size:
        // the right one must get to x = 2.2 and y = -2.88.
        Assert.True(right.Max.X >= 2.2f && right.Min.Y <= -2.88f, "the flight reaches its lower end");
    }

    [Fact]
    public void BadArgumentsAreRefused()
    {
        // "Up" is not a side, and shields exist for 1 and 2 hits, so 0 and 3 are the nearest
        // values on either side of the valid range.
        Assert.Throws<ArgumentException>(() => BuildingArt.Stairway(2, 2, "Up"));
        Assert.Throws<ArgumentOutOfRangeException>(() => HudIcons.Shield(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => HudIcons.Shield(3));
    }

    [Fact]
    public void SkylineDependsOnlyOnItsSeed()
    {
        // The third argument is the seed. The same arguments must give the same points in the same
        // order on each call, while seed 9 must differ from seed 8.
        Assert.Equal(SkylineArt.Skyline(30, 4, 8).Points, SkylineArt.Skyline(30, 4, 8).Points);
        Assert.NotEqual(SkylineArt.Skyline(30, 4, 8).Points, SkylineArt.Skyline(30, 4, 9).Points);
    }

    [Fact]
    public void TowersContinueTheSkylineOfTheSameSeed()
    {
        // At the seam every tower of the skyline's bottom edge must carry on in the tile below it.
        static List<float> BottomEdges(Picture p) =>
            p.Points.Where(q => Near(q.Y, 0)).Select(q => MathF.Round(q.X, 3)).Distinct().Order().ToList();

        // Both pictures have their bottom at y = 0, so the x positions of the points there are
        // compared. Rounding, removing duplicates and sorting make the result independent of how
        // the shapes were split into triangles.
        Assert.Equal(BottomEdges(SkylineArt.Skyline(30, 4, 8)), BottomEdges(SkylineArt.Towers(30, 4, 8)));
    }

    [Fact]
    public void ShieldsOfOneAndTwoHitsLookDifferent()
    {
        var one = HudIcons.Shield(1);
        var two = HudIcons.Shield(2);

        // Compares the sets of colours and ignores how often each occurs, so the shields must
        // differ in at least one colour.
        Assert.False(one.Colors.ToHashSet().SetEquals(two.Colors), "both shields use the same colours");
        Assert.True(two.Points.Count > one.Points.Count, "the two-hit shield carries a second rim and a second star");
    }

    /// <summary>
    /// Slack for the comparisons of bounds, in the picture's own units: 0.02 on a 19-wide wall, and
    /// the same 0.02 on an icon 1 wide.
    /// </summary>
    private const float Tolerance = 0.02f;

    /// <summary>
    /// The difference may equal the tolerance. A NaN compares false, so it never counts as near.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) <= Tolerance;

    /// <summary>
    /// Both box tests call this before they compare bounds, so a broken picture fails with its own
    /// message and not with a puzzling box mismatch.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Checked(string name, Picture picture)
    {
        Assert.False(picture.IsEmpty, $"{name} is empty");
        // The points are read in threes as triangles, so a remainder would mean an incomplete one.
        Assert.Equal(0, picture.Points.Count % 3);
        Assert.All(picture.Points, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y), $"{name} has a point {p}"));
        return picture.Bounds;
    }
}

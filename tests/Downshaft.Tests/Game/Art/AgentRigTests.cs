/*
 * Checks the agent's skeleton and clips against the numbers the game relies on: clip names and
 * lengths, muzzle position, walking speed, jump height and resting poses. The tests pose a fresh
 * skeleton with Play and measure it through bone frames, or through Extent, which bounds all drawn
 * points. The agent faces -x with the ground at y = 0, so backwards means +x.
 */
using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Game.Art;

namespace Downshaft.Tests.Game.Art;

public sealed class AgentRigTests
{
    /// <summary>
    /// Built once and shared by all the tests; each one makes its own SkeletonAnimation on top, so
    /// poses do not leak between them.
    /// </summary>
    private static readonly SkeletonData Data = AgentRig.Build();

    // The agent's scripts ask for these names; a missing one would silently keep the old pose.
    public static TheoryData<string> GameNames => new()
    {
        "idle", "walk2", "walk", "sit", "jump", "attack2", "sit-fire2", "death", "death2", "death2-sit",
    };

    [Theory]
    [MemberData(nameof(GameNames))]
    public void EveryClipTheGameAsksForExists(string name) => Assert.True(Data.Has(name), name);

    [Theory]
    [InlineData("attack2")]
    [InlineData("sit-fire2")]
    public void AShotEndsWithinTheQuarterSecondTheGameLocksTheGunFor(string name) =>
        Assert.InRange(Data.Clips[name].Duration, 0.2f, 0.25f);

    [Theory]
    [InlineData("attack2", AgentRig.StandingMuzzleHeight)]
    [InlineData("sit-fire2", AgentRig.CrouchingMuzzleHeight)]
    public void TheMuzzleIsWhereTheBulletsLeave(string clip, float height)
    {
        // No shot clip may last longer than 0.25 seconds, so this samples the pose at the end of
        // the clip.
        var skeleton = Play(clip, 0.25f);

        var muzzle = Muzzle(skeleton);

        Assert.Equal(AgentRig.MuzzleX, muzzle.X, 2);
        Assert.Equal(height, muzzle.Y, 2);
    }

    [Fact]
    public void TheRecoilKicksTheMuzzleUpAndBack()
    {
        var aim = Muzzle(Play("attack2", 0f));
        var kick = Muzzle(Play("attack2", 0.06f));

        Assert.True(kick.Y > aim.Y + 0.02f, $"muzzle {aim} -> {kick}");
        // The agent faces -x, so a larger x means the gun moved back towards the body.
        Assert.True(kick.X > aim.X + 0.02f, $"muzzle {aim} -> {kick}");
    }

    [Fact]
    public void AtRestTheAgentStandsOnTheGroundAboutOneAndAHalfUnitsTallFacingLeft()
    {
        var (min, max) = Extent(new SkeletonAnimation(Data));

        // The soles may sink up to 0.03 below the ground but rise no more than 0.005 above it.
        Assert.InRange(min.Y, -0.03f, 0.005f);
        Assert.InRange(max.Y, 1.45f, 1.56f);
        Assert.True(Nose().X < 0f, "the face points to -x");
    }

    // The game moves the walking agent at WalkSpeed; a planted foot must slide back just as fast, or it skates.
    [Theory]
    [InlineData("walk2", "footF", 0f)]
    [InlineData("walk2", "footB", 0.25f)]
    [InlineData("walk", "footF", 0f)]
    public void APlantedFootKeepsStillOnTheGroundAtTheWalkingSpeed(string clip, string foot, float from)
    {
        // Four samples 0.05 seconds apart cover the planted part of the step: from 0.25 they fall
        // at 0.25, 0.30, 0.35 and 0.40.
        var ankles = new List<Vector2>();
        for (int i = 0; i <= 3; i++)
            ankles.Add(Play(clip, from + i * 0.05f).BoneFrame(foot).Translation);

        // The agent walks towards -x, so relative to its body a planted foot must move towards +x
        // by the distance walked in 0.05 seconds.
        for (int i = 1; i < ankles.Count; i++)
            Assert.Equal(AgentRig.WalkSpeed * 0.05f, ankles[i].X - ankles[i - 1].X, 2);
        Assert.All(ankles, a => Assert.InRange(a.Y, 0.07f, 0.16f));
    }

    [Fact]
    public void AtTheTopOfAJumpTheFeetAreClearOfALowShot()
    {
        var apex = Play("jump", 0.4f);

        float lowestAnkle = MathF.Min(apex.BoneFrame("footF").Translation.Y, apex.BoneFrame("footB").Translation.Y);

        // Taking the ankle height off the lower ankle gives the sole, which must clear the height
        // of a crouching shot by more than 0.1.
        Assert.True(lowestAnkle - LegPose.AnkleHeight > AgentRig.CrouchingMuzzleHeight + 0.1f, $"ankle at {lowestAnkle}");
        // At the end of the clip the lowest point must be back at the ground, to one decimal.
        Assert.Equal(0f, Extent(Play("jump", Data.Clips["jump"].Duration)).Min.Y, 1);
    }

    [Fact]
    public void KneelingKeepsTheFigureWellBelowStandingHeight()
    {
        var (_, max) = Extent(Play("sit", 0f));

        Assert.InRange(max.Y, 0.9f, 1.2f);
    }

    [Fact]
    public void TheDeathEndsLyingOnTheBackWithTheHatOnTheFloor()
    {
        var dead = Play("death", Data.Clips["death"].Duration);

        var (min, max) = Extent(dead);
        var head = dead.BoneFrame("head").Translation;
        var hat = dead.BoneFrame("hat").Translation;

        Assert.True(max.Y < 0.6f, $"top at {max.Y}");
        Assert.InRange(min.Y, -0.03f, 0.01f);
        Assert.True(head.X > 0.8f, "falls backwards, away from where it faced");
        Assert.InRange(hat.Y, 0f, 0.08f);
    }

    [Theory]
    [InlineData("death2", "idle")]
    [InlineData("death2-sit", "sit")]
    public void AFlinchRecoversNearThePoseTheGameGoesBackTo(string flinch, string next)
    {
        // The flinch is played to its end and compared with the first frame of the next clip. A
        // gap of 0.12 or more at any of these bones would show as a jump when the game switches.
        var end = Play(flinch, Data.Clips[flinch].Duration);
        var back = Play(next, 0f);

        foreach (var bone in new[] { "head", "handF", "footF", "footB" })
            Assert.True(Vector2.Distance(end.BoneFrame(bone).Translation, back.BoneFrame(bone).Translation) < 0.12f, bone);
    }

    /// <summary>
    /// Only clips whose name starts with "walk" loop. The others must not, because the tests that
    /// sample a clip at its full duration need its last pose and not its first.
    /// </summary>
    private static SkeletonAnimation Play(string clip, float seconds)
    {
        var skeleton = new SkeletonAnimation(Data);
        skeleton.SetAnimation(0, clip, clip.StartsWith("walk", StringComparison.Ordinal));
        skeleton.Advance(seconds);
        return skeleton;
    }

    private static Vector2 Muzzle(SkeletonAnimation skeleton)
    {
        // The pistol is drawn in the hand's aiming frame, turned a quarter turn onto the hanging hand of the rest pose.
        var inHand = Vector2.Transform(AgentLook.MuzzleInHand, Matrix3x2.CreateRotation(MathF.PI / 2f));
        // The order matters: the muzzle point is first turned into the hand's own frame, and only
        // then carried by the hand bone to where the pose puts it.
        return Vector2.Transform(inHand, skeleton.BoneFrame("handF"));
    }

    private static Vector2 Nose()
    {
        var skeleton = new SkeletonAnimation(Data);
        var head = skeleton.BoneFrame("head");
        // The head bone carries several parts; the one with the highest order is taken as the
        // face, and its leftmost point as the nose.
        var face = Data.Rig.Parts.Where(p => Data.Rig.Bones[p.Bone].Name == "head").MaxBy(p => p.Order)!;
        var tip = face.Picture.Points.MinBy(p => p.X);
        return Vector2.Transform(tip + face.Offset, head);
    }

    private static (Vector2 Min, Vector2 Max) Extent(SkeletonAnimation skeleton)
    {
        // Starting from the opposite extremes lets the first point set both corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var part in Data.Rig.Parts)
        {
            // With row vectors the left matrix acts first, so the part is shifted by its offset
            // within the bone and then moved with the bone.
            var toObject = Matrix3x2.CreateTranslation(part.Offset) * skeleton.BoneFrame(Data.Rig.Bones[part.Bone].Name);
            foreach (var p in part.Picture.Points)
            {
                var q = Vector2.Transform(p, toObject);
                min = Vector2.Min(min, q);
                max = Vector2.Max(max, q);
            }
        }
        return (min, max);
    }
}

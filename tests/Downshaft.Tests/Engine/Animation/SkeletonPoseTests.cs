using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Rendering;

namespace Downshaft.Tests.Engine.Animation;

public sealed class SkeletonPoseTests
{
    private const int Precision = 3;

    [Fact]
    public void TheRestPoseIsDrawnBeforeAnyClip()
    {
        using var scene = new SkeletonScene();
        scene.Frames(1);

        AssertNear(new Vector2(1f, 0f), scene.Arm);
    }

    // "turn" and "ease" both turn the root from 0° to 90° over one second; a quarter in, the linear one has turned
    // a quarter of the way and the eased one less (smoothstep of 0.25 is 0.15625).
    [Theory]
    [InlineData("turn", 22.5f)]
    [InlineData("ease", 14.0625f)]
    public void ClipsInterpolateBetweenKeysAsTheyAreTold(string clip, float degrees)
    {
        using var scene = new SkeletonScene();
        scene.Skeleton.Crossfade = 0f;
        scene.Skeleton.SetAnimation(0, clip, false);

        scene.Frames(15);

        float r = degrees * MathF.PI / 180f;
        AssertNear(new Vector2(MathF.Cos(r), MathF.Sin(r)), scene.Arm);
    }

    [Fact]
    public void AChildFollowsItsParentAndAddsItsOwnOffset()
    {
        using var scene = new SkeletonScene();
        scene.Skeleton.Crossfade = 0f;
        scene.Skeleton.SetAnimation(0, "turn", false);
        scene.Skeleton.SetAnimation(1, "lift", true);

        scene.Frames(60);

        // The root has turned 90°, so the arm's rest offset (1, 0) plus the lift (0, 0.5) point up and to the left.
        AssertNear(new Vector2(-0.5f, 1f), scene.Arm);
        AssertNear(new Vector2(-0.5f, 1f), scene.Skeleton.BoneFrame("arm").Translation);
    }

    [Fact]
    public void ClearingALayeredTrackGivesItsBonesBackToTheTrackBelow()
    {
        using var scene = new SkeletonScene();
        scene.Skeleton.Crossfade = 0f;
        scene.Skeleton.SetAnimation(0, "once", false);
        scene.Skeleton.SetAnimation(1, "lift", true);
        scene.Frames(60);
        Assert.Equal(0.5f, scene.Arm.Y, Precision);

        scene.Skeleton.ClearTrack(1);
        scene.Frames(1);

        Assert.Equal(1f, scene.Arm.Y, Precision);
    }

    [Fact]
    public void FacingRightMirrorsTheDrawing()
    {
        using var scene = new SkeletonScene(facesRight: true);
        scene.Frames(1);

        AssertNear(new Vector2(-1f, 0f), scene.Arm);
    }

    [Fact]
    public void TheTintMultipliesEveryPart()
    {
        using var scene = new SkeletonScene();
        scene.Skeleton.Tint = new Color(255, 128, 255).WithAlpha(0.4f);

        scene.Frames(1);

        var colors = scene.Canvas.Batches[^1].Colors;
        Assert.All(colors, c => Assert.Equal(new Color(200, 50, 50, 102), c));
    }

    [Fact]
    public void ANewClipBlendsInFromThePoseOnScreen()
    {
        using var scene = new SkeletonScene();
        scene.Skeleton.SetAnimation(0, "turn", false);
        scene.Frames(30);
        float shown = Angle(scene.Arm);
        Assert.Equal(45f, shown, 1);

        scene.Skeleton.SetAnimation(0, "once", false);
        scene.Frames(1);
        float blended = Angle(scene.Arm);
        Assert.InRange(blended, 20f, 44f);

        scene.Frames(5);

        // One crossfade later the root is back at rest and the arm has risen by "once" for six frames.
        AssertNear(new Vector2(1f, 6f / 60f / TestRig.OnceLength), scene.Arm);
    }

    [Fact]
    public void AShadowLiesOnTheGroundUnderTheBones()
    {
        using var scene = new SkeletonScene(TestRig.Build(shadow: new Vector2(0.3f, 0.05f)));
        scene.Frames(1);

        Assert.Equal(2, scene.Canvas.Batches.Count);
        var shadow = scene.Canvas.Batches[0];
        Assert.All(shadow.Colors, c => Assert.Equal((0, 0, 0), (c.R, c.G, c.B)));
        float minX = shadow.Points.Min(p => p.X), maxX = shadow.Points.Max(p => p.X);
        // It spans the two bone origins at x = 0 and x = 1, plus part of its own radius.
        Assert.InRange(minX, -0.2f, -0.05f);
        Assert.InRange(maxX, 1.05f, 1.2f);
        Assert.InRange(shadow.Points.Max(p => MathF.Abs(p.Y)), 0.04f, 0.06f);
    }

    [Fact]
    public void BoneFrameRefusesANameTheRigDoesNotHave()
    {
        using var scene = new SkeletonScene();

        Assert.Throws<ArgumentException>(() => scene.Skeleton.BoneFrame("tail"));
    }

    private static float Angle(Vector2 p) => MathF.Atan2(p.Y, p.X) * 180f / MathF.PI;

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, Precision);
        Assert.Equal(expected.Y, actual.Y, Precision);
    }
}

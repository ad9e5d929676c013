/*
 * Pins down when SkeletonAnimation raises Start and End, and which clip is current at those
 * moments. The tests act on the skeleton of a SkeletonScene, which collects the notices in Starts
 * and Ends and plays frames on request. Start comes out of SetAnimation, End out of the frames
 * that reach the end of a clip. The scene is built anew for each test, so the lists begin empty.
 */
using Downshaft.Engine.Animation;
using Downshaft.Engine.Core;

namespace Downshaft.Tests.Engine.Animation;

public sealed class SkeletonNoticeTests : IDisposable
{
    private readonly SkeletonScene _scene = new();

    private SkeletonAnimation Skeleton => _scene.Skeleton;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void NothingPlaysOrIsReportedBeforeTheFirstClip()
    {
        _scene.Frames(30);

        Assert.Equal("", Skeleton.CurrentName);
        Assert.Null(Skeleton.GetCurrent(0));
        Assert.Empty(_scene.Starts);
        Assert.Empty(_scene.Ends);
    }

    [Fact]
    public void StartIsRaisedOnceBeforeSetAnimationReturnsWithTheNewNameCurrent()
    {
        string seenByHandler = "";
        // Reads the name from inside the handler, to show that the new clip is already current
        // when Start is raised.
        Skeleton.Start += _ => seenByHandler = Skeleton.CurrentName;

        Assert.True(Skeleton.SetAnimation(0, "loop", true));

        Assert.Equal(new TrackEntry("loop", true, 0, 0f), Assert.Single(_scene.Starts));
        Assert.Equal("loop", seenByHandler);
        Assert.Equal("loop", Skeleton.CurrentName);
        _scene.Frames(5);
        Assert.Single(_scene.Starts);
    }

    [Fact]
    public void AClipPlayedOnceEndsOnceAndHoldsItsLastPose()
    {
        Skeleton.SetAnimation(0, "once", false);
        _scene.Frames(29);
        Assert.Empty(_scene.Ends);

        _scene.Frames(60);

        // The reported time is exactly the clip's length, although frames do not have to land on
        // it and many more follow. The clip also stays current after its end.
        Assert.Equal(new TrackEntry("once", false, 0, TestRig.OnceLength), Assert.Single(_scene.Ends));
        Assert.Equal("once", Skeleton.CurrentName);
        Assert.Equal(TestRig.OnceLength, Skeleton.GetCurrent(0)!.Value.Time);
        Assert.Equal(1f, _scene.Arm.Y, 3);
    }

    [Fact]
    public void ALoopingClipEndsAtEveryCycle()
    {
        Skeleton.SetAnimation(0, "loop", true);

        _scene.Frames(66);

        // Time goes on counting across cycles and does not return to zero, and each notice carries
        // the exact multiple of 0.25. The 66 frames pass the cycle end at 1 second but not the one
        // at 1.25.
        Assert.Equal(new[] { 0.25f, 0.5f, 0.75f, 1f }, _scene.Ends.Select(e => e.Time));
        Assert.All(_scene.Ends, e => Assert.Equal(("loop", true, 0), (e.Name, e.Loop, e.Track)));
        Assert.Single(_scene.Starts);
    }

    [Fact]
    public void TimeScaleZeroHoldsTheClipAndItsNotices()
    {
        Skeleton.SetAnimation(0, "once", false);
        _scene.Frames(12);
        float before = Skeleton.GetCurrent(0)!.Value.Time;
        var pose = _scene.Arm;

        // Frames still run while the clock stands still. The 120 of them would carry the clip far
        // past its end if it followed frames and not game time.
        _scene.Host.Context.Clock.TimeScale = 0f;
        _scene.Frames(120);

        Assert.Equal(before, Skeleton.GetCurrent(0)!.Value.Time);
        Assert.Equal(pose, _scene.Arm);
        Assert.Empty(_scene.Ends);

        _scene.Host.Context.Clock.TimeScale = 1f;
        _scene.Frames(30);
        Assert.Single(_scene.Ends);
    }

    [Fact]
    public void PlayingTheCurrentClipAgainRestartsIt()
    {
        Skeleton.SetAnimation(0, "once", false);
        _scene.Frames(20);

        Skeleton.SetAnimation(0, "once", false);

        Assert.Equal(2, _scene.Starts.Count);
        Assert.Equal(0f, Skeleton.GetCurrent(0)!.Value.Time);
        // Without the restart, 20 and 20 frames would have passed the end, as the clip lasts about
        // 30. Counted from the restart, 20 are too few and 35 are enough.
        _scene.Frames(20);
        Assert.Empty(_scene.Ends);
        _scene.Frames(15);
        Assert.Single(_scene.Ends);
    }

    [Fact]
    public void AnUnknownNameChangesNothingAndSaysNothing()
    {
        Skeleton.SetAnimation(0, "once", false);
        _scene.Frames(15);
        var pose = _scene.Arm;
        int logged = _scene.Host.Log.Count;

        // An unknown name is answered with false: no exception, no log line, and the running clip
        // goes on.
        Assert.False(Skeleton.SetAnimation(0, "no-such-clip", true));
        _scene.Frames(1);

        Assert.Equal("once", Skeleton.CurrentName);
        Assert.Single(_scene.Starts);
        Assert.True(_scene.Arm.Y > pose.Y, "the clip kept playing");
        Assert.Equal(logged, _scene.Host.Log.Count);
    }

    [Fact]
    public void AHandlerMayStartAnotherClipAndItsNoticeComesAfterTheCurrentOne()
    {
        var order = new List<string>();
        int depth = 0, deepest = 0;
        Skeleton.Start += e =>
        {
            // Goes above 1 only if a Start handler is called while another is still running, so a
            // notice caused inside a handler has to wait for it to finish.
            deepest = Math.Max(deepest, ++depth);
            order.Add("start " + e.Name);
            if (e.Name == "turn")
                Skeleton.SetAnimation(0, "loop", true);
            depth--;
        };
        Skeleton.End += e =>
        {
            order.Add("end " + e.Name);
            if (e.Name == "once")
                Skeleton.SetAnimation(0, "turn", false);
        };

        Skeleton.SetAnimation(0, "once", false);
        // The last frames pass the end of "once". Its End handler starts "turn", whose Start
        // handler starts "loop", and each notice follows the one that caused it.
        _scene.Frames(31);

        Assert.Equal(new[] { "start once", "end once", "start turn", "start loop" }, order);
        Assert.Equal(1, deepest);
        Assert.Equal("loop", Skeleton.CurrentName);
    }

    [Fact]
    public void ALayeredTrackReportsItsOwnNoticesAndLeavesTheCurrentNameToTrackZero()
    {
        Skeleton.SetAnimation(0, "turn", true);
        Skeleton.SetAnimation(1, "once", false);

        _scene.Frames(40);

        Assert.Equal("turn", Skeleton.CurrentName);
        Assert.Equal(new[] { 0, 1 }, _scene.Starts.Select(e => e.Track));
        // "turn" loops on track 0 but does not complete a cycle in 40 frames, so the one End
        // belongs to "once" on track 1.
        Assert.Equal(1, Assert.Single(_scene.Ends).Track);
    }

    /// <summary>
    /// Tracks run from 0 to MaxTracks - 1; the two rows are the nearest values outside.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(SkeletonAnimation.MaxTracks)]
    public void ATrackOutsideTheRangeIsRefused(int track) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Skeleton.SetAnimation(track, "once", false));

    [Fact]
    public void ACloneCallsOnlyItsOwnHandlers()
    {
        Skeleton.SetAnimation(0, "loop", true);
        // The copy does not take over the handlers of its source, the scene's recorder among them.
        // That is why Starts stays at one entry when the copy plays "once".
        var copy = Skeleton.Object.Clone().Get<SkeletonAnimation>()!;
        var copyStarts = new List<string>();
        copy.Start += e => copyStarts.Add(e.Name);

        copy.SetAnimation(0, "once", false);

        Assert.Single(_scene.Starts);
        Assert.Equal(new[] { "once" }, copyStarts);
        Assert.Equal("loop", Skeleton.CurrentName);
        Assert.Equal("once", copy.CurrentName);
    }
}

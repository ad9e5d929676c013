using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Rendering;
using Downshaft.Tests.Engine.Core;
using Downshaft.Tests.Engine.Rendering;

namespace Downshaft.Tests.Engine.Animation;

/// <summary>A host running a scene with a camera at the origin and one skeleton of the test rig, drawing onto a point canvas.</summary>
internal sealed class SkeletonScene : IDisposable
{
    public SkeletonScene(SkeletonData? data = null, bool facesRight = false)
    {
        var rig = data ?? TestRig.Build();
        Host = new HeadlessHost(new HostOptions
        {
            Catalog = new TestCatalog().Scene("Skeleton", ctx => Build(ctx, rig, facesRight)),
            Canvas = Canvas,
            Seed = 1,
            LogFile = false,
        });
        Host.LoadScene("Skeleton");
        Skeleton = Host.Find<SkeletonAnimation>()!;
        Skeleton.Start += e => Starts.Add(e);
        Skeleton.End += e => Ends.Add(e);
    }

    public HeadlessHost Host { get; }

    public RecordingCanvas Canvas { get; } = new();

    public SkeletonAnimation Skeleton { get; }

    /// <summary>Every start notice so far.</summary>
    public List<TrackEntry> Starts { get; } = new();

    /// <summary>Every end notice so far.</summary>
    public List<TrackEntry> Ends { get; } = new();

    /// <summary>Where the test rig's arm triangle was drawn in the last frame.</summary>
    public Vector2 Arm => Canvas.Centre(Canvas.Batches.Count - 1);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Host.Step();
    }

    public void Dispose() => Host.Dispose();

    private static void Build(EngineContext ctx, SkeletonData data, bool facesRight)
    {
        ctx.Scenes.Create("Camera").Add(new Camera()).Object.LocalPosition = new Vector3(0f, 0f, -10f);
        var obj = ctx.Scenes.Create("Character");
        obj.LocalPosition = new Vector3(0f, 0f, -4f);
        if (facesRight)
            obj.LocalRotation = Rotations.Yaw(180f);
        obj.Add(new SkeletonAnimation(data));
    }
}

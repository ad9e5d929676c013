/*
 * Starts a one-second tween in scene A, loads scene B in one of two ways and checks that the tween
 * is gone, sets nothing more and does not report completion.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Tweening;
using Downshaft.Tests.Engine.Core;

namespace Downshaft.Tests.Engine.Tweening;

public sealed class TweenSceneLoadTests
{
    private static HeadlessHost Host() => new TestCatalog().Scene("A", ctx => ctx.Scenes.Create("Holder")).Scene("B", _ => { }).Start();

    public static TheoryData<string, Action<HeadlessHost>> Loads => new()
    {
        { "asked for by the game, at the end of a frame", host => { host.Context.Scenes.Load("B"); host.Step(); } },
        { "by the host at once", host => host.LoadScene("B") },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void ASceneLoadEndsTheRunningTweens(string _, Action<HeadlessHost> load)
    {
        using var host = Host();
        int calls = 0;
        bool completed = false;
        var holder = host.Context.Scenes.FindObject("Holder")!;
        // The setter only counts its calls, so the count shows whether the tween is still being
        // driven.
        var counted = new TweenProperty(_ => Vector3.Zero, (_, _) => calls++);
        host.Context.Tweens.To(holder, holder, counted, Vector3.One, 1f).OnComplete(() => completed = true);
        host.Step();
        int before = calls;

        load(host);
        // Counted after the load, since the step that performs it may still drive the tween.
        int atLoad = calls;
        // Two seconds outlast the tween's one, so a survivor would have completed by then.
        host.RunSeconds(2);

        Assert.True(before > 0);
        Assert.Equal(0, host.Context.Tweens.Count);
        Assert.Equal(atLoad, calls);
        Assert.False(completed);
    }
}

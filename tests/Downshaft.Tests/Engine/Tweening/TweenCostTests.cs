using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Tweening;
using Downshaft.Engine.UI;
using Downshaft.Tests.Engine.Core;

namespace Downshaft.Tests.Engine.Tweening;

public sealed class TweenCostTests
{
    [Fact]
    public void RunningAndRestartingTweensAllocatesNothingOnceWarm()
    {
        var boxes = new List<SceneObject>();
        var widgets = new List<Widget>();
        using var host = TestCatalog.Run(ctx =>
        {
            for (int i = 0; i < 40; i++)
            {
                boxes.Add(ctx.Scenes.Create("Box" + i));
                widgets.Add(ctx.Scenes.Create("Widget" + i).Add(new Widget()));
                widgets[i].Object.Add(new CanvasGroup());
            }
        });
        Action done = () => { };
        foreach (var box in boxes)
            box.TweenRotation(new Vector3(0, 0, 360), 0.7f).SetLoops(-1, LoopType.Incremental);
        void Frame(int frame)
        {
            // A fresh set of short tweens every ten frames: each reuses a pooled tween.
            if (frame % 10 == 0)
            {
                for (int i = 0; i < widgets.Count; i++)
                {
                    widgets[i].PunchAnchoredPosition(new Vector2(8, 0), 0.15f).OnComplete(done);
                    widgets[i].Object.Get<CanvasGroup>()!.TweenAlpha(frame % 20 == 0 ? 0 : 1, 0.15f).SetEase(Ease.InOutSine);
                    boxes[i].PunchScale(new Vector3(0.2f), 0.15f);
                }
            }
            host.Step();
        }
        for (int f = 0; f < 200; f++)
            Frame(f);

        // The least of a few windows, so that the runtime finishing its own compiling on this thread during one of
        // them does not count; an allocation of the tweens themselves shows in every window.
        long allocated = long.MaxValue;
        for (int window = 0; window < 5 && allocated > 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int f = 0; f < 600; f++)
                Frame(f);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
        Assert.True(host.Context.Tweens.Count >= boxes.Count);
    }
}

using System.Numerics;
using Downshaft.Engine.Tweening;
using Downshaft.Engine.UI;
using Downshaft.Tests.Engine.Core;
using UIAnimatrix;

namespace Downshaft.Tests.Game.Script.AnimatrixEffects;

public sealed class AnimatrixCostTests
{
    [Fact]
    public void ShownWidgetsThatKeepPulsingAndSpinningAllocateNothingOnceWarm()
    {
        using var host = TestCatalog.Run(ctx =>
        {
            for (int i = 0; i < 20; i++)
            {
                ctx.Scenes.Create("Pulse" + i).Add(new Widget()).Pulse(0.1f, 0.2f, every: 0.25f);
                ctx.Scenes.Create("Spin" + i).Add(new Widget()).Animate(new Effect
                {
                    _effect = Effects.Rotate,
                    _rotateEffect = new RotateEffects { endValue = new Vector3(0, 0, 360), duration = 0.5f, loopCount = -1, loopType = LoopType.Incremental },
                });
            }
        });
        host.RunSeconds(3);

        // The least of a few windows, so that the runtime finishing its own compiling on this thread during one of
        // them does not count; an allocation of the effects themselves shows in every window.
        long allocated = long.MaxValue;
        for (int window = 0; window < 5 && allocated > 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.RunSeconds(10);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
    }
}

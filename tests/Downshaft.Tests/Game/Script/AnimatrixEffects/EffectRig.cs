using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.UI;
using Downshaft.Tests.Engine.Core;
using UIAnimatrix;

namespace Downshaft.Tests.Game.Script.AnimatrixEffects;

/// <summary>A widget with two child widgets and an entrance effect configured by the test (added as a scene builder
/// adds it, starting in the effect's hidden look), running headless.</summary>
internal sealed class EffectRig : IDisposable
{
    public EffectRig(Effect effect)
    {
        Host = TestCatalog.Run(ctx =>
        {
            Target = ctx.Scenes.Create("Target").Add(new Widget { Size = new Vector2(300, 200) });
            Children = new[]
            {
                ctx.Scenes.Create("Child0", Target.Object).Add(new Widget()),
                ctx.Scenes.Create("Child1", Target.Object).Add(new Widget()),
            };
            Effects = Target.Animate(effect);
        });
    }

    public HeadlessHost Host { get; }
    public Widget Target { get; private set; } = null!;
    public Widget[] Children { get; private set; } = null!;
    public UIAnimatrix.AnimatrixEffects Effects { get; private set; } = null!;

    public void Hide() => Target.Object.SetActive(false);

    public void Show() => Target.Object.SetActive(true);

    public void Dispose() => Host.Dispose();
}

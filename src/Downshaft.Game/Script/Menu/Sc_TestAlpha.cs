using Downshaft.Engine.Animation;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game;

/// <summary>Draws the animated character of its object at one fifth of its opacity, as if half seen in the dark.</summary>
public sealed class Sc_TestAlpha : Component
{
    public SkeletonAnimation? skeleton;
    public Color co = Color.White;

    protected override void OnStart()
    {
        co = co.WithAlpha(0.2f);
        skeleton = Object.Get<SkeletonAnimation>();
    }

    protected override void OnFrame()
    {
        if (skeleton != null)
            skeleton.Tint = co;
    }
}

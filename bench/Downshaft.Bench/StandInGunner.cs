using Downshaft.Engine.Core;
using Downshaft.Game;

namespace Downshaft.Bench;

/// <summary>Keeps one of the game's bullets in flight: fires it again as soon as it has come back.</summary>
public sealed class StandInGunner : Component
{
    public SceneObject Shot { get; set; } = null!;

    public bool FiresLeft { get; set; }

    protected override void OnFrame()
    {
        if (Shot.ActiveSelf)
            return;
        Shot.SetActive(true);
        Shot.Get<Sc_Bullet>()!.SetStart(FiresLeft, "Jump");
    }
}

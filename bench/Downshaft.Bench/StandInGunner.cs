using Downshaft.Engine.Core;
using Downshaft.Game;

namespace Downshaft.Bench;

/// <summary>Stands in for a shooter: keeps one bullet in flight, firing it again as soon as it has come back.</summary>
public sealed class StandInGunner : Component
{
    public SceneObject Shot { get; set; } = null!;

    public bool FiresLeft { get; set; }

    protected override void OnFrame()
    {
        if (Shot.ActiveSelf)
            return;
        Shot.SetActive(true);
        if (Shot.Get<Sc_Bullet>() is { } mine)
            mine.SetStart(FiresLeft, "Jump");
        else
            Shot.Get<Sc_BulletEnemy>()!.SetStart(FiresLeft, "Stand", 0);
    }
}

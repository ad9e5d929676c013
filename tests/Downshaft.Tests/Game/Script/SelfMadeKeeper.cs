using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

/// <summary>A single-instance component that replaces the base's creation step with its own.</summary>
internal sealed class SelfMadeKeeper : Singleton<SelfMadeKeeper>
{
    public bool CreationRan { get; private set; }

    protected override void OnCreate() => CreationRan = true;
}

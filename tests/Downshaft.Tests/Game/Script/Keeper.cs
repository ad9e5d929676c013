using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

/// <summary>A single-instance component with the base's creation step; counts its scene starts.</summary>
internal sealed class Keeper : Singleton<Keeper>
{
    public int Starts { get; private set; }

    protected internal override void OnStart() => Starts++;
}

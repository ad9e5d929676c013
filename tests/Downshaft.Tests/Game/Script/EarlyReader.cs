using Downshaft.Engine.Core;

namespace Downshaft.Tests.Game.Script;

/// <summary>Reads <see cref="Keeper.Instance"/> in its own creation, before later objects of the scene are created.</summary>
internal sealed class EarlyReader : Component
{
    public Keeper? Seen { get; private set; }

    protected internal override void OnCreate() => Seen = Keeper.Instance;
}

using Downshaft.Engine.Core;

namespace Downshaft.Tests.Engine.Core;

/// <summary>A component with no hooks of its own, used to own sequences and delayed calls started by the test.</summary>
internal sealed class Runner : Component
{
    public int Rings { get; private set; }

    public int Chimes { get; private set; }

    public void Ring() => Rings++;

    public void Chime() => Chimes++;
}

using Downshaft.Engine.Core;

namespace Downshaft.Tests.Engine.Core;

/// <summary>A component with nothing but a name, for searches.</summary>
internal sealed class Marker : Component
{
    public Marker(string name) => Name = name;

    public string Name { get; }
}

using Downshaft.Engine.Core;

namespace Downshaft.Engine.Physics;

/// <summary>A collision shape on an object.</summary>
public abstract class Shape : Component
{
}

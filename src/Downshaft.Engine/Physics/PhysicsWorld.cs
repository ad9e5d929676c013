using Downshaft.Engine.Core;

namespace Downshaft.Engine.Physics;

/// <summary>The collision world of a host.</summary>
public sealed class PhysicsWorld
{
    private readonly EngineContext _context;

    internal PhysicsWorld(EngineContext context) => _context = context;

    /// <summary>Moves bodies, resolves solid contacts and reports new trigger contacts.</summary>
    public void Step(float dt)
    {
        _ = _context;
        _ = dt;
    }
}

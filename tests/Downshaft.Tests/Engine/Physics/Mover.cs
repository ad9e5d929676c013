using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Tests.Engine.Physics;

/// <summary>Moves its object by a fixed amount each physics step, the way cars, enemies and bullets are moved.</summary>
internal sealed class Mover : Component
{
    public Vector2 PerStep { get; set; }

    protected internal override void OnPhysicsStep()
    {
        var p = Object.Position;
        Object.Position = new Vector3(p.X + PerStep.X, p.Y + PerStep.Y, p.Z);
    }
}

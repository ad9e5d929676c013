using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;
using Downshaft.Game;

namespace Downshaft.Bench;

/// <summary>
/// A stand-in for an opponent, as costly as one to the collision world: a dynamic body that walks along its floor
/// and turns at a wall or at the end of the ground, found by two probes a frame.
/// </summary>
public sealed class StandInOpponent : Component
{
    private const float Speed = 1.5f;
    private const float Reach = 0.45f;
    private static readonly int GroundMask = Layers.Mask(GameLayers.Ground);
    private static readonly int WallMask = Layers.Mask(GameLayers.Wall, GameLayers.Player);

    public Body Body { get; set; } = null!;

    public float Direction { get; set; } = 1f;

    protected override void OnPhysicsStep() => Body.Velocity = new Vector2(Direction * Speed, Body.Velocity.Y);

    protected override void OnFrame()
    {
        var p = Position;
        float ahead = p.X + Direction * Reach;
        bool ground = Physics.OverlapCircle(new Vector2(ahead, p.Y - 0.05f), 0.1f, GroundMask) != null;
        bool wall = Physics.OverlapCircle(new Vector2(ahead, p.Y + 0.9f), 0.1f, WallMask) != null;
        if (!ground || wall)
            Direction = -Direction;
    }
}

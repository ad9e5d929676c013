using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>
/// Follows the agent down the building in height and depth, at a fixed x. The lowest floor stays out of view
/// until the exit opens; then the limit drops and the camera sinks slowly to show the car.
/// </summary>
public sealed class Sc_Camera : Component
{
    public bool allowEndFloor;
    public SceneObject target = null!;
    public float smothSp = 0.125f;
    public Vector3 offset;
    public float endFloor;
    public float endFloor2;

    protected override void OnPhysicsStep()
    {
        if (allowEndFloor)
        {
            endFloor = endFloor2;
            smothSp = 0.015f;
        }
        var goal = target.Position;
        var desired = new Vector3(offset.X, goal.Y + offset.Y, goal.Z + offset.Z);
        var current = Object.Position;
        var next = Vector3.Lerp(current, desired, Math.Clamp(smothSp, 0f, 1f));
        if (!(next.Y > endFloor))
            next.Y = endFloor;
        Object.Position = next;
    }
}

using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;

namespace Downshaft.Game;

/// <summary>
/// A ceiling light: once shot or blown down its light goes out, it falls, comes to rest on its own floor, and is
/// gone 1.5 seconds after it came down.
/// </summary>
public sealed class Sc_Light : Component
{
    /// <summary>Height above its floor at which the fallen light lies on the floor (its shade hangs below it).</summary>
    public float restHeight;

    /// <summary>The cone of light the lamp casts; it goes out when the lamp comes down.</summary>
    public SceneObject? glow;

    /// <summary>Puts the light out and starts its removal.</summary>
    public void SetStart()
    {
        glow?.SetActive(false);
        StartSequence(IE_REMOVE());
        StartSequence(IE_FALL());
    }

    private IEnumerator<Wait> IE_REMOVE()
    {
        yield return Wait.Seconds(1.5f);
        Object.Destroy();
    }

    // A falling light would pass through the slab and the storeys below it, stopping the shots fired there: it
    // stops on its own floor instead (still a fallen light, its body dynamic), where it lies under every shot. The
    // check follows each physics step's move, so no frame shows the light sunk into the floor.
    private IEnumerator<Wait> IE_FALL()
    {
        var body = Object.Get<Body>();
        while (body is not null && Object.LocalPosition.Y > restHeight)
            yield return Wait.PhysicsStep;
        if (body is null)
            yield break;
        body.GravityScale = 0;
        body.Velocity = Vector2.Zero;
        Object.LocalPosition = Object.LocalPosition with { Y = restHeight };
        if (Object.Get<Shape>() is { } shape)
            shape.Enabled = false;
    }
}

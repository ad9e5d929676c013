using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;

namespace Downshaft.Game;

/// <summary>
/// What every bullet shares: it waits inactive under its shooter's holder, leaves from the holder (or a given
/// point) detached from the shooter, flies straight at most 0.2 units a physics step, and goes back under its
/// holder when it is spent. The kinds differ in what a contact does.
/// </summary>
public abstract class BulletFlight : Component
{
    public float sp = 20f;
    public SceneObject? _Parent;
    public Body? rb;
    public bool _Dir;
    public Sc_AudioManager? _audio;

    protected override void OnCreate() => _audio = Sc_AudioManager.Find(Engine);

    /// <summary>Plays the shot, leaves the holder (from the holder's place, or from a given point) and flies: true left, false right.</summary>
    protected void Launch(bool dir, Vector2? from)
    {
        (_audio ?? Sc_AudioManager.Find(Engine))?.PlayFire();
        rb = Object.Get<Body>();
        _Parent = Object.Parent;
        var start = from ?? (_Parent is { } holder ? new Vector2(holder.Position.X, holder.Position.Y) : new Vector2(Position.X, Position.Y));
        // A bullet the shield throws back leaves from where it hit the agent, not from the gun: no flash there.
        if (from is null)
            _Parent?.Get<MuzzleFlash>()?.Show();
        Object.SetParent(null);
        // The picture points along +x: a bullet flying left is its mirror image.
        Object.LocalRotation = dir ? Rotations.Yaw(180) : Quaternion.Identity;
        Object.LocalScale = Vector3.One;
        Object.Position = new Vector3(start, 0);
        _Dir = dir;
    }

    /// <summary>
    /// A bullet this far out from the building's middle has missed every wall (a shot from a car between two
    /// storeys flies through the slab's height, where no wall stands) and goes back to its holder.
    /// </summary>
    public const float OutOfBuilding = 14f;

    protected override void OnPhysicsStep()
    {
        var p = Position;
        var target = new Vector3(_Dir ? p.X - 0.2f : p.X + 0.2f, p.Y, 0);
        Position = Moves.Towards(p with { Z = 0 }, target, sp * Clock.DeltaTime);
        if (MathF.Abs(Position.X) > OutOfBuilding)
            Return();
    }

    /// <summary>Puts the bullet back under its holder, idle.</summary>
    public void Return()
    {
        if (_Parent is { IsAlive: true })
            Object.SetParent(_Parent, keepWorld: false);
        Object.SetActive(false);
    }

    /// <summary>
    /// Whether a shot of this stance hits the agent: a low shot ("Sit") unless it is jumping, a high shot (the
    /// given stance) unless it is crouched; never while it is invisible, dead or on a stairway or in a door.
    /// </summary>
    protected static bool Hits(Sc_Player p, string stance, string high)
    {
        if (p.Invisible || p._Death || p.stateStep != ScriptedMove.None)
            return false;
        if (stance == "Sit")
            return !p.jump;
        return stance == high && !p.sit;
    }

    /// <summary>Hands a hit to the agent (its shield may throw a bullet back) and returns this bullet.</summary>
    protected void HitPlayer(Sc_Player p, string stance)
    {
        var at = Position;
        p.CheckDeathBullet(new Vector2(at.X, at.Y), _Dir, stance);
        Return();
    }
}

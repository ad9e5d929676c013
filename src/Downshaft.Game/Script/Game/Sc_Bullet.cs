using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;

namespace Downshaft.Game;

/// <summary>
/// The agent's bullet (also the one its shield throws back): leaves the gun's holder, flies straight at most
/// 0.2 units a physics step, and goes back under its holder when it meets a wall; it brings down ceiling lights.
/// </summary>
public sealed class Sc_Bullet : Component
{
    public float sp = 20f;
    public SceneObject? _Parent;
    public Body? rb;
    public bool _Dir;
    public Sc_AudioManager? _audio;
    public string state = "";

    protected override void OnCreate() => _audio = Sc_AudioManager.Find(Engine);

    /// <summary>Fires from the holder: true flies left, false right; st is the stance ("Sit" or "Jump").</summary>
    public void SetStart(bool Dir, string st) => Launch(Dir, st, null);

    /// <summary>Fires from the point where an enemy bullet hit the shield.</summary>
    public void SetStartBack(bool Dir, string st, Vector2 pos) => Launch(Dir, st, pos);

    private void Launch(bool dir, string st, Vector2? from)
    {
        (_audio ?? Sc_AudioManager.Find(Engine))?.PlayFire();
        rb = Object.Get<Body>();
        _Parent = Object.Parent;
        var start = from ?? (_Parent is { } holder ? new Vector2(holder.Position.X, holder.Position.Y) : new Vector2(Position.X, Position.Y));
        Object.SetParent(null);
        Object.LocalRotation = Quaternion.Identity;
        Object.LocalScale = Vector3.One;
        Object.Position = new Vector3(start, 0);
        state = st;
        _Dir = dir;
    }

    protected override void OnPhysicsStep()
    {
        var p = Position;
        var target = new Vector3(_Dir ? p.X - 0.2f : p.X + 0.2f, p.Y, 0);
        Position = Moves.Towards(p with { Z = 0 }, target, sp * Clock.DeltaTime);
    }

    protected override void OnTouch(Shape other)
    {
        switch (other.Tag)
        {
            case "WallBullet":
                Return();
                break;
            case "LightL":
                HitLight(other, 0);
                break;
            case "LightR":
                HitLight(other, 1);
                break;
        }
    }

    private void HitLight(Shape light, int child)
    {
        if (light.Object.Get<Body>() is { Type: BodyType.Static } body)
        {
            body.Type = BodyType.Dynamic;
            light.Object.Parent?.GetChild(child).SetActive(true);
            light.Object.Get<Sc_Light>()?.SetStart();
            (_audio ?? Sc_AudioManager.Find(Engine))?.PlayLight();
        }
        Return();
    }

    /// <summary>Puts the bullet back under its holder, idle.</summary>
    public void Return()
    {
        if (_Parent is { IsAlive: true })
            Object.SetParent(_Parent, keepWorld: false);
        Object.SetActive(false);
    }
}

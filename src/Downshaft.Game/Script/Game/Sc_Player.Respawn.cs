using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game;

// Coming back after a lost life: where (a safe spot on the floor of the death), which way (towards the nearest
// opponent there), and the blink that shows the agent cannot be hit yet.
public sealed partial class Sc_Player
{
    // Seconds of one blink, shown then dimmed; and how far the dimmed half fades the agent.
    private const float BlinkPeriod = 0.2f;
    private const float BlinkDim = 0.2f;

    // Opponents within this height of a floor's standing surface stand on it, or wait behind one of its doors.
    private const float SameFloor = 0.5f;

    private readonly List<(float X, float Half)> _opponents = new();
    private readonly List<(float From, float To)> _openDoors = new();
    private bool _blinking;

    /// <summary>Starts the respawn.</summary>
    public void LoadAgain() => StartSequence(IE_LOADAGAIN());

    public IEnumerator<Wait> IE_LOADAGAIN()
    {
        yield return Wait.Seconds(0.5f);
        loseFall = loseFall2 = _Death = false;
        movePlayer = true;
        idle = true;
        attack = sit = jump = walk = false;
        if (Object.Parent != null)
            Object.SetParent(null);
        rb.Type = BodyType.Dynamic;
        int floor = Math.Clamp(_Floor, 0, posFloor.Count - 1);
        var p = Object.Position;
        if (whyDie != "fall")
            p = new Vector3(floor < posXFloor.Length ? posXFloor[floor] : p.X, posFloor[floor], -4);
        else if (FallRespawn.X(_Floor, p.X) is float rx)
            p = new Vector3(rx, posFloor[floor], -4);
        FindDangers(floor, posFloor[floor]);
        if (SafeRespawn.Nearest(p.X, x => SafeAt(x, posFloor[floor])) is float safe && safe != p.X)
            p = new Vector3(safe, posFloor[floor], -4);
        Object.Position = p;
        FaceNearestOpponent(p.X);
        currentAnimation = "";
        IdlePose();
    }

    // Ground under both feet; the body clear of every shaft that runs past this height, at least a body's width
    // from every opponent on the floor, and out of the front of every door of it that stands open or is opening.
    private bool SafeAt(float x, float y)
    {
        const float foot = 0.2f;
        int ground = whatIsGround[0];
        if (Physics.OverlapCircle(new Vector2(x - foot, y - 0.1f), 0.06f, ground) is null
            || Physics.OverlapCircle(new Vector2(x + foot, y - 0.1f), 0.06f, ground) is null)
            return false;
        float width = _collider[0].Size.X, half = width / 2f;
        float body = half + SafeRespawn.Clearance;
        foreach (var e in Scene.FindAll<Sc_Elevator>())
        {
            if (e.Elevator.GetInChildren<BoxShape>() is not { } floorBox)
                continue;
            float carHalf = floorBox.Size.X / 2f + 0.025f;
            float top = e.posStart + e.bet_Floor, bottom = e.posStart - e.bet_Floor * (e.max_Floor + 1);
            if (y <= top + 0.05f && y >= bottom - 0.05f && MathF.Abs(x - e.Object.Position.X) < carHalf + body)
                return false;
        }
        foreach (var (ox, oHalf) in _opponents)
        {
            if (MathF.Abs(x - ox) < half + oHalf + width)
                return false;
        }
        foreach (var (from, to) in _openDoors)
        {
            if (x + half > from && x - half < to)
                return false;
        }
        return true;
    }

    // The opponents standing on the floor (or about to step out onto it), and the fronts of its doors that are
    // not shut: the doorway and the half unit an opponent walks out of it, each way.
    private void FindDangers(int floor, float y)
    {
        _opponents.Clear();
        _openDoors.Clear();
        foreach (var e in Scene.FindAll<Sc_Enemy>())
        {
            if (!e._Death && e._State != Sc_Enemy.ItemState.Die && MathF.Abs(e.Object.Position.Y - y) < SameFloor)
                _opponents.Add((e.Object.Position.X, BodyHalf(e._collider)));
        }
        if (Scene.Find<Sc_Boss>() is { } boss && boss._State != Sc_Boss.ItemState.Die && MathF.Abs(boss.Object.Position.Y - y) < SameFloor)
            _opponents.Add((boss.Object.Position.X, BodyHalf(boss._collider)));
        foreach (var f in Scene.FindAll<Sc_Floor>())
        {
            if (f._Floor != floor)
                continue;
            foreach (var leaf in f.DoorLeft.Concat(f.DoorRight))
            {
                if (!leaf.ActiveInHierarchy || leaf.LocalPosition.X >= 0 || leaf.Parent is not { } door)
                    continue;
                float reach = f.doorWidth / 2f + Sc_EnemyManager.StepOut;
                _openDoors.Add((door.Position.X - reach, door.Position.X + reach));
            }
        }
    }

    private static float BodyHalf(BoxShape[] boxes) => boxes.Length > 0 ? boxes[0].Size.X / 2f : 0.3f;

    private void FaceNearestOpponent(float x)
    {
        if (_opponents.Count == 0)
            return;
        var nearest = _opponents.MinBy(o => MathF.Abs(o.X - x));
        if (nearest.X == x)
            return;
        goalRot = nearest.X < x ? Quaternion.Identity : Rotations.Yaw(180);
        Object.LocalRotation = goalRot;
    }

    // Back on its feet while the level still counts it dead, the agent cannot be hit yet: it blinks until then.
    private void Blink()
    {
        var shown = co.WithAlpha(MathF.Min(_alpha, 1f));
        if (!_Death && movePlayer && _manager._Death)
        {
            _blinking = true;
            bool dim = Clock.Time % BlinkPeriod >= BlinkPeriod / 2;
            skA.Tint = dim ? shown.WithAlpha(shown.Alpha * BlinkDim) : shown;
        }
        else if (_blinking)
        {
            _blinking = false;
            skA.Tint = shown;
        }
    }
}

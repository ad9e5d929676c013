using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Game.Levels;

namespace Downshaft.Game.Replay;

/// <summary>
/// The fighting half of a route's pilot. Each frame it looks at the shots flying at the agent and at the
/// opponents level with it, and when there is something to do it takes the stick and buttons for the frame:
/// it crouches under a high shot and jumps a low one, turns to the nearest opponent and fires in the stance
/// that can hit it, holds fire while a target is jumping, and goes invisible for the boss. Only what a player
/// sees on the screen is read: positions, stances and poses.
/// </summary>
internal sealed class RouteCombat
{
    /// <summary>A shot this many seconds away or less is dodged.</summary>
    private const float DodgeLead = 0.12f;

    /// <summary>A crouch is held while a high shot is this many seconds away or less.</summary>
    private const float CrouchHold = 0.3f;

    /// <summary>Seconds a jump keeps the agent in the air: its animation and the second after it.</summary>
    private const float JumpLength = 1.9f;

    private const float BulletSpeed = 10f;
    private const float BodyHalfWidth = 0.3f;

    /// <summary>A shot this far beyond the agent's centre no longer touches its body, standing or crouched.</summary>
    private const float Passed = 0.6f;
    private const float PointBlank = 1.1f;
    private const float FootRoom = 0.2f;

    private readonly List<Sc_Enemy> _enemies = new();
    private readonly List<BulletFlight> _shots = new();
    private Sc_Boss? _boss;
    private Sc_DynamiteManager? _dynamiteManager;
    private int _loaded = -1;
    private bool _crouched;

    /// <summary>
    /// True when the fight used the input this frame; the route's own step waits meanwhile. With mayLeaveFloor a
    /// high shot at a stairhead is dodged down the stairs, where no shot hits; without mayFight the shots are only
    /// dodged.
    /// </summary>
    public bool Act(EngineContext ctx, Sc_Player p, LevelLayout layout, bool mayLeaveFloor, bool mayFight)
    {
        Refresh(ctx);
        if (!p.movePlayer || p.stateStep != ScriptedMove.None || p._Death || p.loseFall || p.winPlayer)
            return false;
        // In a car the stick rides it: the agent neither walks, crouches nor jumps there for the fight.
        bool riding = p.Object.Parent != null || p.onElevator;
        var input = ctx.Input;
        var (high, low) = Incoming(p);
        if (!p.Invisible && Cornered(p, high, low, riding) && Charges(ctx) > Reserve())
        {
            input.Press(InputButtons.Invisible);
            return true;
        }
        if (!riding && Dodge(input, p, high, low, mayLeaveFloor))
            return true;
        // A lit charge on the floor outweighs any opponent: the step goes on, most often off the floor.
        if (!mayFight || ChargeLit(p._Floor))
            return false;
        var target = Target(p, out bool lowOnly, out bool jumping);
        if (target is null)
            return !riding && StandUp(input, p);
        bool boss = _boss != null && ReferenceEquals(target, _boss.Object);
        if (boss && !p.Invisible && Charges(ctx) > 0)
            input.Press(InputButtons.Invisible);
        if (p.attack || p.jump)
            return true;
        float dx = target.Position.X - p.Object.Position.X;
        // A shot leaves from the muzzle, in front of the agent: an opponent closer than that cannot be hit.
        if (MathF.Abs(dx) < PointBlank && !riding)
        {
            float away = dx > 0 ? -1 : 1;
            if (p.sit)
                RoutePlayer.StandUp(input, p);
            else if (OnGround(layout, p, p.Object.Position.X + away * 0.5f))
                input.SetStick(away, 0);
            else
                return false;
            return true;
        }
        bool facingLeft = Rotations.Same(p.goalRot, System.Numerics.Quaternion.Identity);
        if (dx < 0 != facingLeft)
        {
            // A turn is a short step: not in a car, nor over the edge of the ground.
            if (riding || !OnGround(layout, p, p.Object.Position.X + Math.Sign(dx) * 0.1f))
                return false;
            input.SetStick(Math.Sign(dx), 0);
            return true;
        }
        // Standing is safer: opponents aim low only at a crouched agent, and a low shot must be jumped. A crouched
        // enemy stands up for its next shot; only the boss stays down and is fought crouched.
        bool crouchToShoot = lowOnly && boss;
        if (crouchToShoot && !p.sit && !riding && !p.onPUp)
        {
            Crouch(input, p);
            return true;
        }
        if (!crouchToShoot && p.sit && !riding)
        {
            RoutePlayer.StandUp(input, p);
            _crouched = false;
            return true;
        }
        if (!jumping && (!lowOnly || p.sit) && p.bfire == 0)
            input.Press(InputButtons.Fire);
        return true;
    }

    // Firm ground of the agent's floor under x, with room for the feet.
    private static bool OnGround(LevelLayout layout, Sc_Player p, float x)
    {
        if (p._Floor < 0 || p._Floor >= layout.Floors.Count)
            return false;
        foreach (var g in layout.Floors[p._Floor].Ground)
            if (x - FootRoom >= g.From && x + FootRoom <= g.To)
                return true;
        return false;
    }

    private bool ChargeLit(int floor)
    {
        if (_dynamiteManager is null)
            return false;
        for (int i = 0; i < _dynamiteManager._Floors.Length && i < _dynamiteManager._dynamites.Length; i++)
        {
            var charge = _dynamiteManager._dynamites[i];
            if (_dynamiteManager._Floors[i] == floor && charge.Lit && charge.Object.IsAlive)
                return true;
        }
        return false;
    }

    private static int Charges(EngineContext ctx) => ctx.Prefs.GetInt(PrefKeys.Invisible);

    // One charge is kept for the boss while it lives.
    private int Reserve() => _boss is { IsAttached: true } b && b.Object.IsAlive && b._State != Sc_Boss.ItemState.Die ? 1 : 0;

    // No dodge saves the agent: in a car (where it can neither crouch nor jump), in mid-jump with a high shot
    // close, or with a low shot to jump and a high one coming before the jump is over.
    private static bool Cornered(Sc_Player p, float high, float low, bool riding)
    {
        float soonest = Math.Min(high, low);
        if (riding)
            return soonest <= DodgeLead;
        if (p.jump)
            return high <= DodgeLead;
        return low <= DodgeLead && high < low + JumpLength;
    }

    private void Refresh(EngineContext ctx)
    {
        if (_loaded == ctx.Scenes.LoadCount)
            return;
        _loaded = ctx.Scenes.LoadCount;
        _enemies.Clear();
        _shots.Clear();
        _enemies.AddRange(ctx.Scenes.FindAll<Sc_Enemy>(includeInactive: true));
        _shots.AddRange(ctx.Scenes.FindAll<Sc_BulletEnemy>(includeInactive: true));
        _shots.AddRange(ctx.Scenes.FindAll<Sc_BulletBoss>(includeInactive: true));
        _boss = ctx.Scenes.Find<Sc_Boss>(includeInactive: true);
        _dynamiteManager = ctx.Scenes.Find<Sc_DynamiteManager>(includeInactive: true);
        _crouched = false;
    }

    // Seconds until the nearest high and the nearest low shot reach the agent's body; infinity for none.
    private (float High, float Low) Incoming(Sc_Player p)
    {
        var at = p.Object.Position;
        float high = float.PositiveInfinity, low = float.PositiveInfinity;
        foreach (var shot in _shots)
        {
            if (!shot.IsAttached || !shot.Object.ActiveInHierarchy || shot.Object.Parent != null)
                continue;
            var b = shot.Position;
            if (b.Y < at.Y || b.Y > at.Y + 1.6f)
                continue;
            float ahead = shot._Dir ? b.X - at.X : at.X - b.X;
            if (ahead < -Passed)
                continue;
            float t = Math.Max(0, ahead - BodyHalfWidth) / BulletSpeed;
            if (Stance(shot) == "Sit")
                low = Math.Min(low, t);
            else
                high = Math.Min(high, t);
        }
        return (high, low);
    }

    // Crouch under a high shot at the last moment and jump a low one; the crouch is held until the shot has passed.
    private bool Dodge(InputState input, Sc_Player p, float high, float low, bool mayLeaveFloor)
    {
        if (high <= DodgeLead || (p.sit && high <= CrouchHold))
        {
            if (!p.sit && !p.jump && (mayLeaveFloor || !p.onPUp))
                Crouch(input, p);
            return true;
        }
        if (low <= DodgeLead)
        {
            if (!p.jump && !p.attack)
                input.Press(InputButtons.Jump);
            _crouched = false;
            return true;
        }
        return false;
    }

    private static string Stance(BulletFlight shot) => shot switch
    {
        Sc_BulletEnemy e => e._state,
        Sc_BulletBoss b => b._state,
        _ => "",
    };

    // The nearest opponent level with the agent that a shot can reach; lowOnly when only a crouched shot hits it.
    private SceneObject? Target(Sc_Player p, out bool lowOnly, out bool jumping)
    {
        var at = p.Object.Position;
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        lowOnly = jumping = false;
        foreach (var e in _enemies)
        {
            if (!e.Object.ActiveInHierarchy || e._Death || e._State == Sc_Enemy.ItemState.Die || e._Step || e._collider.Length < 2)
                continue;
            Consider(e.Object, e._collider[0].Enabled, e._collider[1].Enabled, e._State == Sc_Enemy.ItemState.Jump, ref lowOnly, ref jumping);
        }
        if (_boss is { IsAttached: true } boss && boss.Object.IsAlive && boss.Object.ActiveInHierarchy && boss._State != Sc_Boss.ItemState.Die)
            Consider(boss.Object, boss._collider[0].Enabled, boss._collider[1].Enabled, boss._State == Sc_Boss.ItemState.Jump, ref lowOnly, ref jumping);
        return best;

        void Consider(SceneObject o, bool standing, bool crouching, bool airborne, ref bool low, ref bool air)
        {
            var q = o.Position;
            float d = MathF.Abs(q.X - at.X);
            if (MathF.Abs(q.Y - at.Y) > 0.5f || q.X < -9.3f || q.X > 9.3f || d >= bestDistance)
                return;
            best = o;
            bestDistance = d;
            low = !standing && crouching;
            air = airborne || (!standing && !crouching);
        }
    }

    private void Crouch(InputState input, Sc_Player p)
    {
        // In a car pushing down would ride on; at a stairhead it takes the stairs, where no shot hits.
        if (p.onElevator)
            return;
        input.SetStick(0, -1);
        _crouched = true;
    }

    // After a crouch of its own the fight stands the agent up again.
    private bool StandUp(InputState input, Sc_Player p)
    {
        if (!_crouched)
            return false;
        _crouched = false;
        if (!p.sit || p.onElevator)
            return false;
        RoutePlayer.StandUp(input, p);
        return true;
    }
}

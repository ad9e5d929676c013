/*
 * Carries the agent from the entry walk through hits, coins and invisibility to the escape. Timed
 * sequences wait and set flags, and OnPhysicsStep polls those flags: IE_START1 sets move1,
 * EntryWalk walks until it arrives, and IE_START2 hands over control. CheckEscape ends play on the
 * way down, after which ReachGround, WalkToCar and ReachCar follow in that order. Shield and
 * invisibility charges are counted in Prefs.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;
using Downshaft.Engine.Storage;

namespace Downshaft.Game;

// Entering the level, dying and coming back, coins, invisibility and the escape to the car.
public sealed partial class Sc_Player
{
    /// <summary>Starts the entry walk onto the first car.</summary>
    public void SetStart() => StartSequence(IE_START1());

    public IEnumerator<Wait> IE_START1()
    {
        yield return Wait.Seconds(1);
        move1 = true;
        SetAnimation(0, "walk2", true);
        _State = ItemState.Walk;
    }

    private void EntryWalk(float step)
    {
        if (!PointStep(posStart, step))
            return;
        move1 = false;
        IdlePose();
        // Child 2 hangs directly under the car object, so the agent's grandparent is the car,
        // where CarUnderAgent and CheckEscape look for Sc_Elevator.
        Object.SetParent(elStart.Object.GetChild(2));
        elStart.DownFloor();
        StartSequence(IE_START2());
    }

    private IEnumerator<Wait> IE_START2()
    {
        yield return Wait.Seconds(1);
        DownBtn?.SetActive(true);
        movePlayer = true;
    }

    /// <summary>Shot without a shield.</summary>
    public void Death() => Die("Bullet", DeathCause.Bullet);

    /// <summary>Caught by a dynamite blast; a stairway or door move protects.</summary>
    public void DeatchDynamite()
    {
        if (stateStep != ScriptedMove.None)
            return;
        Die("Dynamite", DeathCause.Dynamite);
    }

    private void Die(string why, int reason)
    {
        // The manager's flag can outlast the agent's own _Death after a respawn, as Blink shows;
        // hits in that time do nothing.
        if (_manager._Death)
            return;
        movePlayer = false;
        loseFall2 = false;
        _Death = true;
        SetAnimation(0, "death", false);
        whyDie = why;
        _State = ItemState.Die;
        dieReason = reason;
        _manager.Death();
    }

    /// <summary>An enemy or boss bullet hit: the shield absorbs it and throws it back, or the agent dies.</summary>
    public void CheckDeathBullet(Vector2 pos, bool _d, string st)
    {
        int shield = Prefs.GetInt(PrefKeys.Shield);
        if (shield <= 0)
        {
            Death();
            return;
        }
        Prefs.SetInt(PrefKeys.Shield, shield - 1);
        // Read before the pose changes: a crouched agent goes to Die2sit, any other to Die2, and
        // both states hold back WalkStep.
        var before = _State;
        SetAnimation(0, "death2", false);
        _State = before is ItemState.Sit or ItemState.SitAttack ? ItemState.Die2sit : ItemState.Die2;
        _manager.MakeGmGadget(0);
        BackBulletEnemy(pos, _d, st);
    }

    /// <summary>Sends a bullet back from where it hit.</summary>
    public void BackBulletEnemy(Vector2 pos, bool _d, string st)
    {
        if (Bullet.ChildCount == 0)
            return;
        var shot = Bullet.GetChild(0);
        shot.SetActive(true);
        Bullet.LocalRotation = _d ? Rotations.Roll(180) : Quaternion.Identity;
        shot.Get<Sc_Bullet>()?.SetStartBack(!_d, st, pos);
    }

    private IEnumerator<Wait> IE_DelayDie2()
    {
        yield return Wait.Seconds(0.6f);
        // Recovers only if the hit animation is still playing, so a pose or death that began
        // within the 0.6 seconds is not overwritten.
        if (skA.CurrentName == "death2")
        {
            skA.SetAnimation(0, "walk", true);
            currentAnimation = "walk";
            _State = ItemState.Walk;
            // With walk set, the next WalkStep decides: it goes on walking if x is not 0 and
            // stands idle otherwise.
            walk = true;
        }
    }

    private IEnumerator<Wait> IE_DelayDie2Sit()
    {
        yield return Wait.Seconds(0.6f);
        if (skA.CurrentName == "death2-sit")
        {
            _State = ItemState.Sit;
            CrouchPose();
        }
    }

    protected override void OnTouch(Shape other)
    {
        // A coin already on its way out is skipped, so touching it twice pays 15 once.
        if (other.Tag != "Money" || !other.Object.IsAlive || other.Object.IsDestroyed)
            return;
        _manager.AddMoney(15);
        _manager.tally?.CoinsPicked(15);
        other.Object.Destroy();
    }

    /// <summary>
    /// Runs every physics step, but winPlayer makes it act once. The agent must be below yWin and
    /// still parented to a car; from then on winPlayer also shuts out FreeControl and WalkStep.
    /// </summary>
    private void CheckEscape()
    {
        if (winPlayer || Object.Position.Y >= yWin || Object.Parent is null)
            return;
        var car = Object.Parent.Parent?.Get<Sc_Elevator>();
        if (car is null)
            return;
        car.DownFloor();
        car.stop = true;
        Log.Line("YesWin");
        winPlayer = true;
        IdlePose();
        rb.Type = BodyType.Static;
        goalRot = Quaternion.Identity;
        DownBtn?.SetActive(false);
        gmMorvane?.SetActive(true);
    }

    /// <summary>The exit car has arrived at the lowest level: the agent walks to the car.</summary>
    public void ReachGround()
    {
        if (Object.Parent != null)
            Object.SetParent(null);
        moveToCar = true;
        SetAnimation(0, "walk2", true);
        _State = ItemState.Walk;
    }

    private void WalkToCar(float step)
    {
        var p = Object.Position;
        goalRot = xCar > p.X ? Rotations.Yaw(180) : Quaternion.Identity;
        // The target keeps the agent's own height and depth, so the walk is level and ends when x
        // reaches xCar.
        if (!PointStep(new Vector3(xCar, p.Y, p.Z), step))
            return;
        moveToCar = false;
        ReachCar();
    }

    /// <summary>In the car: the agent sits in it and the level is won.</summary>
    public void ReachCar()
    {
        goalRot = Rotations.Yaw(180);
        // Set at once as well as in goalRot, so the agent does not turn gradually in the seat.
        Object.LocalRotation = goalRot;
        Object.Position = new Vector3(carSeat.X, carSeat.Y, -4);
        Object.LocalScale = new Vector3(0.7f, 0.7f, 0);
        IdlePose();
        _manager.getaway?.Drive(Object);
        _manager.StartSequence(_manager.IE_WIN());
    }

    /// <summary>Uses one invisibility charge: the agent fades, holds for 9 seconds, and fades back in.</summary>
    public void BtnInvisible()
    {
        if (Prefs.GetInt(PrefKeys.Invisible) <= 0 || Invisible)
            return;
        Prefs.SetInt(PrefKeys.Invisible, Prefs.GetInt(PrefKeys.Invisible) - 1);
        _manager.MakeGmGadget(0);
        gmInvisible?.SetActive(false);
        _alpha = 1;
        _State = ItemState.Invisible;
        // This flag marks the whole effect and refuses a second press; _State holds Invisible only
        // until the next pose replaces it.
        Invisible = true;
        StartSequence(IE_AddAlpha());
    }

    private IEnumerator<Wait> IE_AddAlpha()
    {
        // From 1, steps of 0.04 reach about 0.4 after 15 physics steps. _alpha stays there through
        // the hold, and IE_AddAlpha2 climbs from it.
        do
        {
            yield return Wait.PhysicsStep;
            _alpha -= 0.04f;
            skA.Tint = co.WithAlpha(_alpha);
        }
        while (_alpha > 0.4f);
        StartSequence(IE_EndInvisible());
    }

    private IEnumerator<Wait> IE_EndInvisible()
    {
        yield return Wait.Seconds(9);
        StartSequence(IE_AddAlpha2());
    }

    private IEnumerator<Wait> IE_AddAlpha2()
    {
        do
        {
            yield return Wait.PhysicsStep;
            _alpha += 0.04f;
            // Capped because the last addition can pass 1, for example from 0.98 to 1.02.
            skA.Tint = co.WithAlpha(Math.Min(_alpha, 1));
        }
        while (_alpha < 1);
        _alpha = 1;
        skA.Tint = co;
        Invisible = false;
        if (Prefs.GetInt(PrefKeys.Invisible) > 0)
            gmInvisible?.SetActive(true);
    }
}

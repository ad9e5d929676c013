/*
 * Turns the stick into poses, walking and orders to doors, stairways and cars. ReadStick runs last
 * in FreeControl and picks one action, sideways before up or down. WalkTo only sets the facing,
 * the pose and the walk flag; WalkStep moves the body in the physics step. The poses set _State
 * and the action flags together, and these must stay in agreement because other methods test
 * either.
 */
using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>The stick's moves: walking, turning, crouching, standing, and the up and down of doors, stairways and cars.</summary>
public sealed partial class Sc_Player
{
    private void ReadStick()
    {
        x = _joystick?.Horizontal ?? 0;
        y = _joystick?.Vertical ?? 0;
        if (downHeld)
            y = -1;
        // Small pushes are ignored only for starting: at x 0.15 no branch runs, but walk stays
        // set, so WalkStep moves on until x is exactly 0.
        if (x > 0.2f)
            RightWalk();
        else if (x < -0.2f)
            LeftWalk();
        else if (y > 0.2f)
            Stand();
        else if (y < -0.2f && !sit)
            SitDown();
        else if (x == 0 && y == 0 && !sit && idle && !loseFall)
            IdlePose();
    }

    /// <summary>The idle pose: standing still, every action flag cleared.</summary>
    public void IdlePose()
    {
        SetAnimation(0, "idle", true);
        idle = true;
        _State = ItemState.Idle;
        attack = sit = jump = jumpElevator = walk = false;
    }

    /// <summary>
    /// With sit set and idle cleared, a centred stick leaves the agent crouched until the stick
    /// goes up.
    /// </summary>
    private void CrouchPose()
    {
        SetAnimation(0, "sit", true);
        sit = true;
        _State = ItemState.Sit;
        idle = attack = jump = jumpElevator = walk = false;
    }

    private bool Hurt => _State is ItemState.Die or ItemState.Die2sit or ItemState.Die2;

    public void RightWalk() => WalkTo(1);

    public void LeftWalk() => WalkTo(-1);

    private void WalkTo(int dir)
    {
        if (jump || attack || Hurt)
            return;
        // A partial push such as 0.3 becomes a full 1, and a crouched agent turns but does not
        // walk.
        x = dir;
        goalRot = dir > 0 ? FaceRight : FaceLeft;
        if (sit)
            return;
        SetAnimation(0, "walk2", true);
        _State = ItemState.Walk;
        walk = true;
        idle = false;
    }

    /// <summary>Stick up: enter an open door, climb a stairway, ride a car up, or stand.</summary>
    public void Stand()
    {
        if (_State is ItemState.Die or ItemState.Die2sit)
            return;
        if ((onDLeft || onDRight) && gmDoor?.Get<Sc_Door>() is { } door)
        {
            walk = onDLeft = onDRight = false;
            goalRot = door._Dir == Sides.Right ? FaceRight : FaceLeft;
            door.SetStart();
            BeginScriptedMove(ScriptedMove.IntoDoor);
            return;
        }
        // The names run opposite to the stick: up takes StairsDown along posDown, and SitDown
        // takes StairsUp along posUP.
        if (onPDown && gmStep?.Get<Sc_Step>() is { } lower)
        {
            walk = onPDown = false;
            BeginStairs(lower, ScriptedMove.StairsDown);
            return;
        }
        if (onElevator && CarUnderAgent() is { } car)
        {
            car.UpFloor();
            if (skA.CurrentName != "idle")
            {
                Log.Line("OY");
                IdlePose();
            }
            return;
        }
        if (!jump && !attack)
            IdlePose();
    }

    /// <summary>Stick down: walk down a stairway, ride a car down, or crouch.</summary>
    public void SitDown()
    {
        if (_State == ItemState.Die)
            return;
        if (onPUp && gmStep?.Get<Sc_Step>() is { } upper)
        {
            walk = onPUp = false;
            BeginStairs(upper, ScriptedMove.StairsUp);
            return;
        }
        if (onElevator && CarUnderAgent() is { } car)
        {
            car.DownFloor();
            return;
        }
        if (!jump)
            CrouchPose();
    }

    /// <summary>
    /// Looks for the car on the grandparent, then one level higher. A null result lets Stand and
    /// SitDown fall through to a plain pose.
    /// </summary>
    private Sc_Elevator? CarUnderAgent()
    {
        var grand = Object.Parent?.Parent;
        return grand?.Get<Sc_Elevator>() ?? grand?.Parent?.Get<Sc_Elevator>();
    }

    private void WalkStep(float step)
    {
        if (x != 0)
        {
            goalRot = x > 0 ? FaceRight : FaceLeft;
            var p = Object.Position;
            Object.Position = Moves.Towards(p, new Vector3(p.X + x, p.Y, -4), step);
            SetAnimation(0, "walk2", true);
            _State = ItemState.Walk;
        }
        else
        {
            // Clearing the remembered name first keeps it from matching "idle" when IdlePose sets
            // that animation.
            currentAnimation = "";
            IdlePose();
        }
    }
}

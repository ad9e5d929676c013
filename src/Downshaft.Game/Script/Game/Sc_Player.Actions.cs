using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;
using Downshaft.Engine.Storage;

namespace Downshaft.Game;

// Firing, jumping and the animation switch with its two body boxes.
public sealed partial class Sc_Player
{
    /// <summary>Plays an animation and switches the standing and crouching boxes; a repeat request does nothing.</summary>
    public void SetAnimation(int n, string name, bool loop)
    {
        if (name == currentAnimation)
            return;
        SetBoxes(standing: true);
        switch (name)
        {
            case "jump":
                skA.SetAnimation(n, name, loop);
                break;
            case "sit-fire2":
            case "sit":
                SetBoxes(standing: false);
                skA.SetAnimation(n, name, loop);
                break;
            case "death2-sit":
                skA.SetAnimation(n, name, loop);
                StartSequence(IE_DelayDie2Sit());
                break;
            case "death2":
                skA.SetAnimation(n, name, loop);
                StartSequence(IE_DelayDie2());
                break;
            default:
                if (_State is not (ItemState.Die2sit or ItemState.Die2) || name == "walk2")
                    skA.SetAnimation(n, name, loop);
                break;
        }
        currentAnimation = name;
    }

    private void SetBoxes(bool standing)
    {
        if (_collider.Length < 2)
            return;
        _collider[0].Enabled = standing;
        _collider[1].Enabled = !standing;
    }

    /// <summary>Fires the gun, standing or crouched, when no shot, move, fall or jump is under way.</summary>
    public void Fire()
    {
        if (attack || stateStep != ScriptedMove.None || _State == ItemState.Die || loseFall || jump || bfire != 0)
            return;
        Bullet.LocalRotation = Quaternion.Identity;
        var holder = Bullet.LocalPosition;
        if (sit)
        {
            Bullet.LocalPosition = new Vector3(holder.X, 0.516f, 0);
            SetAnimation(0, "sit-fire2", false);
            _State = ItemState.SitAttack;
        }
        else
        {
            Bullet.LocalPosition = new Vector3(holder.X, 0.917f, 0);
            SetAnimation(0, "attack2", false);
            _State = ItemState.Attack;
            idle = false;
        }
        attack = true;
        // The shot and its recovery are one-wait sequences, so firing allocates nothing.
        StartSequence(Wait.Seconds(0.05f), static (Sc_Player p) => p.IE_FIRE());
        bfire = 1;
    }

    private void IE_FIRE()
    {
        Bullet.SetActive(true);
        // With every bullet still in flight the shot fires nothing, but it still ends, or the gun would stay locked.
        var shot = Bullet.ChildCount > 0 ? Bullet.GetChild(0) : null;
        shot?.SetActive(true);
        if (sit)
        {
            StartSequence(Wait.Seconds(0.2f), static (Sc_Player p) => p.IE_FIRESit());
            stBullet = "Sit";
        }
        else
        {
            StartSequence(Wait.Seconds(0.2f), static (Sc_Player p) => p.IE_FIREStand());
            stBullet = "Jump";
        }
        if (shot?.Get<Sc_Bullet>() is { } bullet)
        {
            bullet.SetStart(Rotations.Same(goalRot, Quaternion.Identity), stBullet);
            _manager.tally?.Shot();
        }
    }

    private void IE_FIRESit()
    {
        bfire = 0;
        if (skA.CurrentName == "sit-fire2")
        {
            _State = ItemState.Sit;
            SetAnimation(0, "sit", true);
            sit = true;
            idle = walk = attack = jump = jumpElevator = false;
        }
    }

    private void IE_FIREStand()
    {
        bfire = 0;
        if (skA.CurrentName == "attack2")
            IdlePose();
    }

    /// <summary>The skeleton finished an animation: ends a jump or a shot.</summary>
    public void HandleEvent(TrackEntry entry)
    {
        if (jump)
        {
            if (bjump)
            {
                bjump = false;
                StartSequence(IE_JUMP());
            }
        }
        else if (attack)
        {
            if (sit)
                CrouchPose();
            else if (bfire == 1)
                bfire = 2;
        }
    }

    /// <summary>Jumps on the spot; on top of a car it becomes a sideways glide.</summary>
    public void Jump()
    {
        if (stateStep != ScriptedMove.None || loseFall || onElevator)
            return;
        var hit = Physics.OverlapCircle(new Vector2(groundCheckLose.Position.X, groundCheckLose.Position.Y), groundCheckRadius2, whatIsGround[5]);
        if (hit is null || rb.Velocity.Y < 0 || onElevatorUP)
        {
            JumpPose();
            _manager._audio?.PlayerJump();
        }
        else if (!jumpElevator)
        {
            rb.Type = BodyType.Static;
            jumpElevator = true;
            JumpPose();
        }
    }

    private void JumpPose()
    {
        // A jump right after the last one ended finds "jump" still requested; it must play again, or its end
        // would never come and the agent would stay in the air for good.
        if (currentAnimation == "jump")
            currentAnimation = "";
        SetAnimation(0, "jump", false);
        _State = ItemState.Jump;
        sit = false;
        jump = true;
        idle = walk = false;
        bjump = true;
    }

    private IEnumerator<Wait> IE_JUMP()
    {
        yield return Wait.Seconds(1);
        idle = true;
        attack = sit = jump = false;
        if (jumpElevator)
        {
            jumpElevator = false;
            rb.Type = BodyType.Dynamic;
        }
    }
}

/*
 * Turns the agent's height into a floor number and the shapes at its feet into flags, then lets
 * the stick act on them. OnFrame calls TrackFloor first and, while the agent may be steered,
 * FreeControl after it. FreeControl refreshes the flags that Stand and SitDown read, settles
 * deaths by fall or crush, and ends in ReadStick, so input works on this frame's probes. A death
 * returns before ReadStick, which keeps the stick from replacing the death pose.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;

namespace Downshaft.Game;

/// <summary>Floor tracking and what the probes under the agent's feet find: ground, cars, stairheads, doors, falls and crushes.</summary>
public sealed partial class Sc_Player
{
    private const int FootProbes = 5;
    private readonly Shape?[] _footHits = new Shape?[FootProbes];

    private void TrackFloor()
    {
        float py = Object.Position.Y;
        // Floor heights go down as the index rises, and the last match wins. With heights 0, -3
        // and -6, a height of -2.5 passes 1 and -2 but not -5, so the floor is 1.
        for (int i = 0; i <= endFloor && i < posFloor.Count; i++)
            if (py <= posFloor[i] + 1 && !loseFall)
                _Floor = i;
        if (loseFall || _Floor == floorFake)
            return;
        if (_Floor == 1 && _upGround is { ActiveSelf: false })
            StartSequence(IE_UpGround());
        // Reached once per floor change, because floorFake takes the new floor below.
        _DynamiteManager?.CheckFloor(_Floor);
        _floorIndex += 1;
        _enemyManager?.MakeEnemy(_Floor - 1, true);
        floorFake = _Floor;
        if (!dieBoss)
            SetRideLimits();
    }

    private IEnumerator<Wait> IE_UpGround()
    {
        yield return Wait.Seconds(1);
        _upGround?.SetActive(true);
    }

    private void SetRideLimits()
    {
        bool last = _Floor == endFloor;
        for (int i = 0; i < _ElevatorsEndFloor.Length && i < rideLimits.Length; i++)
            _ElevatorsEndFloor[i].max_Floor = last ? rideLimits[i].OnLowestFloor : rideLimits[i].Above;
    }

    private void FreeControl()
    {
        // A running scripted move does not lose its state here: it clears movePlayer, which keeps
        // this method from being called.
        stateStep = ScriptedMove.None;
        onPUp = onPDown = onDLeft = onDRight = false;
        // The five foot probes share one circle, so one pass of the world answers them all.
        Physics.OverlapCircle(Centre(groundCheck), groundCheckRadius, whatIsGround.AsSpan(0, FootProbes), _footHits);
        onGround = _footHits[0] != null;
        coElevator = _footHits[1];
        onElevator = coElevator != null;
        // Remembers the last x on solid ground, not on a car, because IE_LOADAGAIN starts from it
        // after any death but a fall.
        if (onGround && !onElevator && _Floor < posXFloor.Length)
            posXFloor[_Floor] = Object.Position.X;
        coPUp = _footHits[2];
        coPDown = _footHits[3];
        coDoor = _footHits[4];

        // OnFrame sets both flags at a vertical speed of -6.5 or below. Clearing loseFall2 makes
        // the landing kill once, while loseFall stays set until the respawn.
        if ((onGround || onElevator) && loseFall && loseFall2)
        {
            movePlayer = false;
            loseFall2 = false;
            whyDie = "fall";
            DieByLevel(DeathCause.Fall);
        }
        if (loseFall)
            return;

        if (coPUp != null)
        {
            gmStep = coPUp.Object;
            onPUp = true;
        }
        if (coPDown != null)
        {
            gmStep = coPDown.Object;
            onPDown = true;
        }
        if (coDoor != null)
        {
            gmDoor = coDoor.Object;
            if (gmDoor.Get<Sc_Door>() is { open: true } door)
            {
                if (door._Dir == Sides.Left)
                    onDLeft = true;
                else if (door._Dir == Sides.Right)
                    onDRight = true;
            }
        }
        if (coElevator != null)
        {
            if (!ReferenceEquals(Object.Parent, coElevator.Object.Parent))
                Object.SetParent(coElevator.Object.Parent);
            if (coElevator.Tag == "ElevatorU")
                onElevatorUP = true;
            if (coElevator.Tag == "ElevatorD")
                onElevator = true;
            else
            {
                // Only the tag ElevatorD keeps onElevator set, so other car shapes take no ride
                // orders and are tested for a crush against the ground instead.
                onElevator = false;
                if (Physics.OverlapCircle(Centre(groundCheckLose), groundCheckRadius2, whatIsGround[0]) != null)
                {
                    onGroundLose = true;
                    Log.Line("loseUP");
                    whyDie = "loseUP";
                    movePlayer = false;
                    loseFall = true;
                    DieByLevel(DeathCause.CrushedFromAbove);
                    return;
                }
            }
        }
        else
        {
            if (Object.Parent != null)
                Object.SetParent(null);
            onElevator = false;
            onElevatorUP = false;
        }
        if (onGround)
        {
            var head = Physics.OverlapCircle(Centre(groundCheckLose), groundCheckRadius2, whatIsGround[1]);
            if (head != null)
                coElevator = head;
            if (head is { Tag: "ElevatorD" })
            {
                Log.Line("loseDown");
                whyDie = "loseDown";
                movePlayer = false;
                loseFall = true;
                DieByLevel(DeathCause.CrushedFromBelow);
                return;
            }
        }
        ReadStick();
    }

    /// <summary>
    /// The callers set whyDie and clear movePlayer first; whyDie later helps pick the respawn spot.
    /// </summary>
    private void DieByLevel(int reason)
    {
        SetAnimation(0, "death", false);
        _State = ItemState.Die;
        dieReason = reason;
        _manager.Death();
    }
}

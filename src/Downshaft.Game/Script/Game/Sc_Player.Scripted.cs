/*
 * Moves the agent along fixed points while the stick is shut out. Stand and SitDown begin a move
 * through BeginScriptedMove, stateStep names the one in progress, and OnPhysicsStep advances it
 * one step at a time. A door visit runs IntoDoor, InDoor, then OutOfDoor, with IE_OUTDOOR timing
 * the stay. Stairways and door visits both end by giving back movePlayer and a dynamic body and
 * returning the agent to depth -4.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;

namespace Downshaft.Game;

/// <summary>Moves the agent makes by itself, step by step: stairways, door visits and the glide of a jump onto a car.</summary>
public sealed partial class Sc_Player
{
    private void BeginStairs(Sc_Step step, string state)
    {
        goalRot = step._Dir == Sides.Left ? FaceRight : FaceLeft;
        BeginScriptedMove(state);
        var p = Object.Position;
        Object.Position = p with { Z = 1 };
    }

    /// <summary>
    /// The static body keeps gravity from pulling the agent off its path, and stateMovePlayer
    /// starts at 1 because the path's point 0 is not walked to.
    /// </summary>
    private void BeginScriptedMove(string state)
    {
        SetAnimation(0, "walk2", true);
        _State = ItemState.Walk;
        stateStep = state;
        rb.Type = BodyType.Static;
        movePlayer = false;
        stateMovePlayer = 1;
    }

    protected override void OnPhysicsStep()
    {
        // Distance for one physics step: at spRun 3 and a step of 0.02 seconds, 0.06 units.
        float step = spRun * Clock.FixedDeltaTime;
        if (!movePlayer && !_Death)
            ScriptedMoves(step);
        if (jumpElevator)
            Glide();
        if (walk && !loseFall && !_Death && !winPlayer && _State is not (ItemState.Die2sit or ItemState.Die2))
            WalkStep(step);
        if (move1)
            EntryWalk(step);
        CheckEscape();
        if (moveToCar)
            WalkToCar(step);
    }

    /// <summary>
    /// Arrival is judged by x alone, so a target with the same x counts as reached after one step
    /// whatever its height.
    /// </summary>
    private bool PointStep(Vector3 target, float step)
    {
        Object.Position = Moves.Towards(Object.Position, target, step);
        return Object.Position.X == target.X;
    }

    private void ScriptedMoves(float step)
    {
        if (stateStep == ScriptedMove.StairsUp)
            StairStep(gmStep?.Get<Sc_Step>()?.posUP, step);
        if (stateStep == ScriptedMove.StairsDown)
            StairStep(gmStep?.Get<Sc_Step>()?.posDown, step);
        // PointStep in the condition also does the moving. InDoor matches no branch here, so the
        // agent waits until IE_OUTDOOR moves it on.
        if (stateStep == ScriptedMove.IntoDoor && gmDoor?.Get<Sc_Door>() is { } inDoor && PointStep(inDoor.posOn, step))
        {
            stateStep = ScriptedMove.InDoor;
            onDRight = false;
            inDoor.SetEnd();
            StartSequence(IE_OUTDOOR(""));
            Object.Position = Object.Position with { Z = 2 };
        }
        if (stateStep == ScriptedMove.OutOfDoor && gmDoor?.Get<Sc_Door>() is { } outDoor && PointStep(outDoor.posLeft, step))
        {
            Object.Position = Object.Position with { Z = -4 };
            stateStep = ScriptedMove.None;
            movePlayer = true;
            rb.Type = BodyType.Dynamic;
            IdlePose();
            outDoor.SetEnd2();
            _manager.CheckDoor();
            _manager.AddScore(500);
        }
    }

    // A stairway path needs points 1 to 3; a shorter one cannot be walked and leaves the agent where it is.
    private void StairStep(List<Vector3>? path, float step)
    {
        if (path is null || path.Count < 4 || stateMovePlayer < 1 || stateMovePlayer > 3)
            return;
        if (!PointStep(path[stateMovePlayer], step))
            return;
        stateMovePlayer += 1;
        if (stateMovePlayer < 4)
            return;
        Object.Position = Object.Position with { Z = -4 };
        stateStep = ScriptedMove.None;
        stateMovePlayer = -1;
        movePlayer = true;
        rb.Type = BodyType.Dynamic;
        onPUp = onPDown = false;
        IdlePose();
    }

    private IEnumerator<Wait> IE_OUTDOOR(string _)
    {
        yield return Wait.Seconds(1.5f);
        stateStep = ScriptedMove.OutOfDoor;
        // gmDoor still names the door entered, since FreeControl does not run while movePlayer is
        // false.
        var door = gmDoor!.Get<Sc_Door>()!;
        goalRot = door._Dir == Sides.Right ? FaceLeft : FaceRight;
        door.SetStart();
        Object.Position = Object.Position with { Z = -4 };
    }

    private void Glide()
    {
        var p = Object.Position;
        // The far target only gives a direction, so the speed stays 1.68 times spRun; with x at 0
        // the agent does not move sideways.
        Object.Position = Moves.Towards(p, new Vector3(p.X + x * 55f, p.Y, -4), spRun * 1.68f * Clock.FixedDeltaTime);
    }
}

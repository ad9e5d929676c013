using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;

namespace Downshaft.Game.Replay;

// The moves a step drives with the stick: walking, stairway and door moves, and elevator rides.
public sealed partial class RoutePlayer
{
    // A long frame runs several physics steps on one stick reading, so the reach grows with the frame.
    private static bool WalkTo(InputState input, Sc_Player p, float x)
    {
        if (p.sit)
        {
            StandUp(input, p);
            return false;
        }
        float dx = x - p.Object.Position.X;
        float reach = Reach + p.spRun * Math.Min(p.Clock.UnscaledDeltaTime, 0.1f) * 0.5f;
        if (MathF.Abs(dx) <= reach)
            return true;
        input.SetStick(MathF.Sign(dx), 0);
        return false;
    }

    // Walk to a stairway end or a door, push the stick until the move starts, then wait until it is over.
    private bool Scripted(InputState input, Sc_Player p, float x, int push, string state)
    {
        switch (_phase)
        {
            case 0:
                if (InControl(p) && WalkTo(input, p, x))
                    _phase = 1;
                return false;
            case 1:
                if (p.stateStep == state)
                    _phase = 2;
                else if (p.sit || !InControl(p))
                    _phase = 0; // crouched beside the stairway end instead: stand up and step closer
                else
                    input.SetStick(0, push);
                return false;
            default:
                return InControl(p);
        }
    }

    private bool Ride(EngineContext ctx, Sc_Player p, RouteStep step)
    {
        if (CarOf(ctx, step) is not { } car)
        {
            Failure = $"step {_index}: the level has no shaft {step.Shaft}";
            return false;
        }
        bool inside = ReferenceEquals(p.Object.Parent, car.Elevator);
        if (_phase == 0 && inside)
            _phase = 2;
        switch (_phase)
        {
            case 0:
                return Board(ctx, p, car);
            case 1:
                // A fight on the way in may outlast the car's pause: wait at the edge for its next stop.
                if (!CarAtFloor(p, car))
                {
                    _phase = 0;
                    _sawCarMoving = false;
                    return false;
                }
                if (!WalkTo(ctx.Input, p, car.Object.Position.X))
                    return false;
                _phase = 2;
                return false;
            default:
                return RideDown(ctx, p, car, step.Floor);
        }
    }

    // Wait at the shaft's edge for the car to arrive at this floor, so the walk in fits the car's pause; never walk
    // off a car that is still moving.
    private bool Board(EngineContext ctx, Sc_Player p, Sc_Elevator car)
    {
        if (RidesMovingCar(ctx, p))
            return false;
        float shaftX = car.Object.Position.X;
        float side = p.Object.Position.X < shaftX ? -1 : 1;
        float edge = shaftX + side * 1.3f;
        if (!WalkTo(ctx.Input, p, edge))
            return false;
        if (car.move)
            _sawCarMoving = true;
        if (_sawCarMoving && CarAtFloor(p, car))
            _phase = 1;
        return false;
    }

    // The shaft a ride step names, among the shafts in play; null when there is no such shaft.
    private static Sc_Elevator? CarOf(EngineContext ctx, RouteStep step)
    {
        var shafts = ctx.Scenes.FindAll<Sc_Elevator>();
        return step.Shaft >= 0 && step.Shaft < shafts.Count ? shafts[step.Shaft] : null;
    }

    private static bool RidesMovingCar(EngineContext ctx, Sc_Player p)
    {
        if (p.Object.Parent is not { } parent)
            return false;
        foreach (var car in ctx.Scenes.FindAll<Sc_Elevator>())
            if (ReferenceEquals(car.Elevator, parent))
                return car.move;
        return false;
    }

    private static bool CarAtFloor(Sc_Player p, Sc_Elevator car)
    {
        float floorY = p.posFloor[Math.Clamp(p._Floor, 0, p.posFloor.Count - 1)];
        return !car.move && MathF.Abs(car.Elevator.Position.Y - floorY) < 0.01f;
    }

    private bool RideDown(EngineContext ctx, Sc_Player p, Sc_Elevator car, int floor)
    {
        if (floor < 0)
        {
            if (p.winPlayer)
                return true;
        }
        else if (p._Floor == floor && !car.move && InControl(p))
            return true;
        if (!car.move && car.clk && InControl(p) && (_frames++ % 2) == 0)
            ctx.Input.SetStick(0, floor >= 0 && floor < p._Floor ? 1 : -1);
        return false;
    }

    /// <summary>
    /// Stands a crouched agent up: the stick up, or a jump where pushing up would walk it into a door or up a
    /// stairway.
    /// </summary>
    internal static void StandUp(InputState input, Sc_Player p)
    {
        if (p.onDLeft || p.onDRight || p.onPDown)
            input.Press(InputButtons.Jump);
        else
            input.SetStick(0, 1);
    }

    // A fight may have crouched the agent at the door and its standing up walked it in: the visit is done then.
    private bool DoorDone(EngineContext ctx, Sc_Player p, float x)
    {
        if (_phase != 0 || !InControl(p))
            return false;
        float floorY = p.posFloor[Math.Clamp(p._Floor, 0, p.posFloor.Count - 1)];
        foreach (var door in ctx.Scenes.FindAll<Sc_Door>())
            if (MathF.Abs(door.Object.Position.X - x) < 0.3f && MathF.Abs(door.posLeft.Y - floorY) < 0.5f)
                return !door.open;
        return false;
    }
}

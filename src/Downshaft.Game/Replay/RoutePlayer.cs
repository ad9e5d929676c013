using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Game.Levels;

namespace Downshaft.Game.Replay;

/// <summary>
/// Plays a <see cref="Route"/> by feeding the stick and buttons a player would use, one frame at a time,
/// watching the game to know when a step is done. The headless tests and the desktop's --replay use it.
/// </summary>
public sealed class RoutePlayer
{
    /// <summary>Game seconds a single step may take before the route counts as failed.</summary>
    public const double StepTimeout = 120;

    private const float Reach = 0.07f;

    private readonly List<RouteStep> _steps;
    private LevelLayout? _layout;
    private int _index;
    private int _phase;
    private double _stepStart = -1;
    private bool _sawCarMoving;
    private int _frames;

    public RoutePlayer(Route route) => _steps = new List<RouteStep>(route.Steps);

    /// <summary>True once every step has finished.</summary>
    public bool Done => _index >= _steps.Count;

    /// <summary>Why the route stopped, when a step did not finish in time; null otherwise.</summary>
    public string? Failure { get; private set; }

    /// <summary>The step being played, for display.</summary>
    public RouteStep? Current => Done ? null : _steps[_index];

    /// <summary>Index of the step being played.</summary>
    public int StepIndex => _index;

    /// <summary>Sets this frame's input. Call before each frame; returns false when done or failed.</summary>
    public bool Update(EngineContext ctx)
    {
        if (Done || Failure != null)
            return false;
        var input = ctx.Input;
        input.SetStick(0, 0);
        var step = _steps[_index];
        if (_stepStart < 0)
            _stepStart = ctx.Clock.UnscaledTime;
        else if (ctx.Clock.UnscaledTime - _stepStart > StepTimeout)
        {
            Failure = $"step {_index} ({step}) did not finish within {StepTimeout} s";
            return false;
        }
        if (step.Plan != null && ctx.Scenes.Find<Sc_Player>() is { } p && (p._Death || p.loseFall))
            Replan(step.Plan);
        else if (Play(ctx, step))
            Next();
        return true;
    }

    // A death on the way sends the agent back to where it respawns: plan that stretch again from there.
    private void Replan(RouteStep plan)
    {
        while (_index < _steps.Count && ReferenceEquals(_steps[_index].Plan, plan))
            _steps.RemoveAt(_index);
        _steps.Insert(_index, plan);
        Restart();
    }

    private void Expand(List<RouteStep> steps)
    {
        _steps.RemoveAt(_index);
        _steps.InsertRange(_index, steps);
        Restart();
    }

    private void Next()
    {
        _index++;
        Restart();
    }

    private void Restart()
    {
        _phase = 0;
        _stepStart = -1;
        _sawCarMoving = false;
        _frames = 0;
    }

    private bool Play(EngineContext ctx, RouteStep step)
    {
        var input = ctx.Input;
        var player = ctx.Scenes.Find<Sc_Player>();
        switch (step.Do)
        {
            case "enter":
                if (_frames++ == 0)
                    input.Press(InputButtons.Submit);
                return _frames > 2;
            case "wait":
                return ctx.Clock.UnscaledTime - _stepStart >= step.Seconds;
            case "waitScene":
                return ctx.Scenes.ActiveName == step.Scene && player != null;
            case "waitWin":
                return ctx.Scenes.Find<Sc_GameManager>() is { panelWin.ActiveSelf: true };
            case "waitControl":
                return player != null && InControl(player);
            case "walkTo":
                return player != null && WalkTo(input, player, step.X);
            case "door":
                return player != null && Scripted(input, player, step.X, 1, "Door");
            case "stairsDown":
                return player != null && Scripted(input, player, step.X, -1, "UP");
            case "stairsUp":
                return player != null && Scripted(input, player, step.X, 1, "DOWN");
            case "ride":
                return player != null && Ride(ctx, player, step);
            case "visit":
                if (player != null && InControl(player))
                    PlanVisit(ctx, player, step);
                return false;
            case "escape":
                if (player != null && InControl(player))
                    PlanEscape(ctx, player, step);
                return false;
            default:
                Failure = $"step {_index} has an unknown kind \"{step.Do}\"";
                return false;
        }
    }

    private LevelLayout Layout(EngineContext ctx)
    {
        if (_layout?.Name != ctx.Scenes.ActiveName)
            _layout = LevelLayoutLoader.Load(ctx.Scenes.ActiveName);
        return _layout;
    }

    private static List<int> LowestStops(EngineContext ctx) => ctx.Scenes.FindAll<Sc_Elevator>().Select(e => e.max_Floor).ToList();

    private void PlanVisit(EngineContext ctx, Sc_Player p, RouteStep visit)
    {
        var way = RoutePlanner.Plan(Layout(ctx), LowestStops(ctx), p._Floor, p.Object.Position.X, visit.Floor, visit.X);
        if (way is null)
        {
            Failure = $"step {_index}: no way from floor {p._Floor} to {visit}";
            return;
        }
        way.Add(new RouteStep { Do = "door", X = visit.X });
        Expand(way.Select(s => Planned(s, visit)).ToList());
    }

    // The exit shaft is the one the level opened: ride it from whichever of its floors is nearest.
    private void PlanEscape(EngineContext ctx, Sc_Player p, RouteStep escape)
    {
        var gm = ctx.Scenes.Find<Sc_GameManager>();
        var shafts = ctx.Scenes.FindAll<Sc_Elevator>();
        int open = -1;
        for (int i = 0; gm != null && i < gm.Sc_elevators.Length; i++)
            if (gm._elevators[i].ActiveSelf)
                open = i;
        if (open < 0)
        {
            Failure = $"step {_index}: the exit is not open";
            return;
        }
        int k = shafts.IndexOf(gm!.Sc_elevators[open]);
        var layout = Layout(ctx);
        var shaft = layout.Elevators[k];
        List<RouteStep>? best = null;
        for (int stop = 0; stop < shafts[k].max_Floor; stop++)
        {
            int floor = shaft.TopFloor + stop;
            if (floor > layout.EndFloor)
                break;
            var way = RoutePlanner.Plan(layout, LowestStops(ctx), p._Floor, p.Object.Position.X, floor, shaft.X, k);
            if (way != null && (best is null || way.Count < best.Count))
                best = way;
        }
        if (best is null)
        {
            Failure = $"step {_index}: no way to the exit shaft {k}";
            return;
        }
        best.Add(new RouteStep { Do = "ride", Shaft = k, Floor = -1 });
        Expand(best.Select(s => Planned(s, escape)).ToList());
    }

    private static RouteStep Planned(RouteStep s, RouteStep plan) =>
        new() { Do = s.Do, X = s.X, Shaft = s.Shaft, Floor = s.Floor, Seconds = s.Seconds, Scene = s.Scene, Plan = plan };

    private static bool InControl(Sc_Player p) => p.movePlayer && p.stateStep == "" && !p._Death && !p.loseFall;

    // A long frame runs several physics steps on one stick reading, so the reach grows with the frame.
    private static bool WalkTo(InputState input, Sc_Player p, float x)
    {
        if (p.sit)
        {
            input.SetStick(0, 1);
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
        var shafts = ctx.Scenes.FindAll<Sc_Elevator>();
        if (step.Shaft < 0 || step.Shaft >= shafts.Count)
        {
            Failure = $"step {_index}: the level has no shaft {step.Shaft}";
            return false;
        }
        var car = shafts[step.Shaft];
        bool inside = ReferenceEquals(p.Object.Parent, car.Elevator);
        if (_phase == 0 && inside)
            _phase = 2;
        switch (_phase)
        {
            case 0:
                return Board(ctx, p, car);
            case 1:
                if (!WalkTo(ctx.Input, p, car.Object.Position.X))
                    return false;
                _phase = 2;
                return false;
            default:
                return RideDown(ctx, p, car, step.Floor);
        }
    }

    // Wait at the shaft's edge for the car to arrive at this floor, so the walk in fits the car's pause.
    private bool Board(EngineContext ctx, Sc_Player p, Sc_Elevator car)
    {
        float shaftX = car.Object.Position.X;
        float side = p.Object.Position.X < shaftX ? -1 : 1;
        float edge = shaftX + side * 1.3f;
        if (!WalkTo(ctx.Input, p, edge))
            return false;
        if (car.move)
            _sawCarMoving = true;
        float floorY = p.posFloor[Math.Clamp(p._Floor, 0, p.posFloor.Count - 1)];
        bool here = !car.move && MathF.Abs(car.Elevator.Position.Y - floorY) < 0.01f;
        if (_sawCarMoving && here)
            _phase = 1;
        return false;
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
}

using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.UI;
using Downshaft.Game.Levels;

namespace Downshaft.Game.Replay;

/// <summary>
/// Plays a <see cref="Route"/> by feeding the stick and buttons a player would use, one frame at a time,
/// watching the game to know when a step is done. The headless tests and the desktop's --replay use it.
/// </summary>
public sealed partial class RoutePlayer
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
    private readonly RouteCombat _combat = new();
    private (int Floor, float X)? _foughtFrom;
    private int _stepFloor = -1;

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
        var p = ctx.Scenes.Find<Sc_Player>();
        if (step.Plan != null && p != null && (p._Death || p.loseFall))
            Replan(step.Plan);
        else if (p != null && LevelMap.IsLevel(ctx.Scenes.ActiveName) && _combat.Act(ctx, p, Layout(ctx), mayLeaveFloor: step.Plan != null, mayFight: !Boarding(step) && !LeavingCar(ctx, p, step)))
            Fought(ctx, p);
        else if (step.Plan != null && p != null && InControl(p) && (_foughtFrom is { } from && Moved(p, from) || LeftItsFloor(step, p)))
            Replan(step.Plan);
        else
        {
            if (p != null && InControl(p))
                _foughtFrom = null;
            if (Play(ctx, step))
                Next();
        }
        return true;
    }

    // Fighting holds the step: its time does not count against the step, and a planned stretch is planned
    // again from wherever the fight left the agent.
    private void Fought(EngineContext ctx, Sc_Player p)
    {
        _foughtFrom ??= (p._Floor, p.Object.Position.X);
        if (_stepStart >= 0)
            _stepStart += ctx.Clock.UnscaledDeltaTime;
    }

    // Walking into a car that has stopped: only dodging may hold the walk, or the car leaves without the agent.
    private bool Boarding(RouteStep step) => step.Do == "ride" && _phase == 1;

    // Standing in a car that is not the one the step rides: the way on starts when it stops, and its pause is short.
    private static bool LeavingCar(EngineContext ctx, Sc_Player p, RouteStep step)
    {
        if (p.Object.Parent is not { } car)
            return false;
        return step.Do != "ride" || !ReferenceEquals(CarOf(ctx, step)?.Elevator, car);
    }

    // A step on one floor (a walk, a door, the boss fight) that finds the agent on another one has lost its way.
    private bool LeftItsFloor(RouteStep step, Sc_Player p)
    {
        if (step.Do is not ("walkTo" or "door" or "fightBoss"))
            return false;
        if (_stepFloor < 0)
            _stepFloor = p._Floor;
        return p._Floor != _stepFloor;
    }

    private static bool Moved(Sc_Player p, (int Floor, float X) from) =>
        p._Floor != from.Floor || MathF.Abs(p.Object.Position.X - from.X) > 0.3f;

    // A death on the way sends the agent back to where it respawns: plan that stretch again from there.
    private void Replan(RouteStep plan)
    {
        _foughtFrom = null;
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
        _stepFloor = -1;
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
            case "shield":
                return ChooseShield(ctx);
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
                return player != null && (DoorDone(ctx, player, step.X) || Scripted(input, player, step.X, 1, "Door"));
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
            case "boss":
                if (BossDown(ctx))
                    return true;
                if (player != null && InControl(player))
                    PlanBoss(ctx, player, step);
                return false;
            case "fightBoss":
                return player != null && FightBoss(ctx, player, step);
            default:
                Failure = $"step {_index} has an unknown kind \"{step.Do}\"";
                return false;
        }
    }

    // The start panel's two-hit shield, else the one-hit one, else play without: the stocks are the store's. As a
    // player at the keyboard would, the focus is moved onto the shield's button once the panel has scaled in, and
    // Enter presses it.
    private bool ChooseShield(EngineContext ctx)
    {
        if (ctx.Scenes.Find<Sc_GameManager>() is not { } gm || !gm.panelStart.ActiveSelf || gm.chooseShield != -1)
            return true;
        if (_frames++ % 20 != 0)
            return false;
        var input = ctx.Input;
        foreach (var (kind, key) in new[] { ("Shield2", PrefKeys.Shield2), ("Shield1", PrefKeys.Shield1) })
        {
            if (ctx.Prefs.GetInt(key) <= 0 || ctx.Scenes.FindObject(kind)?.Get<Widget>() is not { Visible: true } button)
                continue;
            if (button.Rect.Width < button.Size.X * 0.99f)
                return false;
            var focused = ctx.Screen.Focus.Current;
            if (ReferenceEquals(focused, button))
                input.Press(InputButtons.Submit);
            else if (focused is { } f && f.Rect.Center.Y > button.Rect.Max.Y)
                input.Press(FocusRing.UpButton);
            else
                input.Press(button.Rect.Center.X > (focused?.Rect.Center.X ?? 0) ? FocusRing.RightButton : FocusRing.LeftButton);
            return false;
        }
        input.Press(InputButtons.Submit);
        return false;
    }

    private static bool InControl(Sc_Player p) => p.movePlayer && p.stateStep == ScriptedMove.None && !p._Death && !p.loseFall;
}

using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.Hosting;

/// <summary>Runs one frame of a context in the fixed order every host shares.</summary>
public sealed class GameLoop
{
    /// <summary>Most fixed physics steps run in one frame.</summary>
    public const int MaxStepsPerFrame = 5;

    /// <summary>Longest frame time taken into account, in seconds.</summary>
    public const float MaxFrameTime = 0.1f;

    private readonly EngineContext _context;
    private readonly Painter? _painter;
    private double _accumulator;

    /// <summary>
    /// A loop over the context that draws onto the canvas after each frame; a null or <see cref="NullCanvas"/> canvas
    /// draws nothing.
    /// </summary>
    public GameLoop(EngineContext context, ICanvas? canvas)
    {
        _context = context;
        _painter = canvas is null || canvas is NullCanvas ? null : new Painter(canvas);
    }

    /// <summary>
    /// One frame: (1) input has been fed by the host; (2) fixed physics steps; (3) per-frame hooks;
    /// (4) sequences, delayed calls, tweens and the overlays; (5) destroys and a pending scene load; (6) drawing.
    /// </summary>
    public void Frame(float realSeconds)
    {
        var ctx = _context;
        var clock = ctx.Clock;
        ctx.MakeCurrent();
        float real = Math.Clamp(realSeconds, 0f, MaxFrameTime);
        float scaled = real * clock.TimeScale;
        clock.FrameCount++;
        clock.UnscaledDeltaTime = real;
        clock.UnscaledTime += real;
        clock.FrameDelta = scaled;

        if (GameHeld())
        {
            HeldFrame();
            return;
        }

        ctx.Screen.ProcessInput();
        ctx.Lifecycle.RunStarts();

        _accumulator += scaled;
        int steps = 0;
        while (_accumulator >= Clock.FixedStep - 1e-9 && steps < MaxStepsPerFrame)
        {
            PhysicsStep();
            _accumulator -= Clock.FixedStep;
            steps++;
        }
        if (steps == MaxStepsPerFrame && _accumulator > Clock.FixedStep)
            _accumulator = 0;

        clock.Time += scaled;
        ctx.Lifecycle.RunStarts();
        ctx.Lifecycle.RunFrameHooks();

        ctx.Sequences.ResumeFrame();
        ctx.DelayedCalls.RunDue();
        ctx.Tweens.Advance(scaled);
        AdvanceOverlays();

        ctx.EndOfFrame();
        ctx.Lifecycle.RunStarts();
        ctx.Input.EndFrame();

        if (_painter != null)
            Draw(_painter);
    }

    /// <summary>Draws the current state again without running a frame: nothing moves, no hook runs, no input is taken.</summary>
    public void Redraw()
    {
        _context.MakeCurrent();
        if (_painter != null)
            Draw(_painter);
    }

    private bool GameHeld()
    {
        var overlays = _context.Overlays;
        for (int i = 0; i < overlays.Count; i++)
            if (overlays[i].HoldsGame)
                return true;
        return false;
    }

    private void AdvanceOverlays()
    {
        var overlays = _context.Overlays;
        for (int i = 0; i < overlays.Count; i++)
            overlays[i].Advance(_context.Input);
    }

    // An overlay that holds the game (a full-screen ad) holds it as a phone holds an app behind it: no game time
    // passes, only the overlays run and take the input, and the held scene is drawn under them.
    private void HeldFrame()
    {
        var ctx = _context;
        ctx.Clock.FrameDelta = 0;
        AdvanceOverlays();
        ctx.Input.EndFrame();
        if (_painter != null)
            Draw(_painter);
    }

    private void PhysicsStep()
    {
        var ctx = _context;
        var clock = ctx.Clock;
        clock.InPhysicsStep = true;
        try
        {
            ctx.Lifecycle.RunPhysicsHooks();
            ctx.Physics.Step(Clock.FixedStep);
            clock.PhysicsStepCount++;
            ctx.Sequences.ResumePhysics();
        }
        finally
        {
            clock.InPhysicsStep = false;
        }
    }

    private void Draw(Painter painter)
    {
        painter.BeginFrame();
        _context.Drawing.DrawWorld(painter);
        _context.Screen.Draw(painter);
        _context.Notices.Draw(painter, _context.Screen.Theme, _context.Clock.UnscaledTime, _context.Screen.ClearOfWarnings);
        var overlays = _context.Overlays;
        for (int i = 0; i < overlays.Count; i++)
            overlays[i].Draw(painter);
        painter.EndFrame();
    }
}

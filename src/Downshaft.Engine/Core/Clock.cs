namespace Downshaft.Engine.Core;

/// <summary>Game time of one host: scaled and unscaled frame time, the fixed physics step and the time scale.</summary>
public sealed class Clock
{
    /// <summary>Length of one fixed physics step in seconds of scaled time.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Global time scale: 1 is normal speed, 0 holds physics, timed sequences and delayed calls.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds of the current frame; inside a physics step, the fixed step.</summary>
    public float DeltaTime => InPhysicsStep ? FixedStep : FrameDelta;

    /// <summary>The fixed step length, 0.02 s.</summary>
    public float FixedDeltaTime => FixedStep;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float FrameDelta { get; internal set; }

    /// <summary>Real seconds of the current frame (capped at 0.1).</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public double Time { get; internal set; }

    /// <summary>Real seconds since the host started.</summary>
    public double UnscaledTime { get; internal set; }

    /// <summary>Frames run so far.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>Physics steps run so far.</summary>
    public long PhysicsStepCount { get; internal set; }

    /// <summary>True while the physics phase of a frame runs.</summary>
    public bool InPhysicsStep { get; internal set; }
}

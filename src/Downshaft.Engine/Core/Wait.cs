namespace Downshaft.Engine.Core;

/// <summary>What a timed sequence waits for before its next step. Yield one from a sequence routine.</summary>
public readonly struct Wait
{
    internal readonly WaitKind Kind;
    internal readonly float Duration;
    internal readonly Func<bool>? Condition;
    internal readonly SequenceHandle Other;

    private Wait(WaitKind kind, float seconds = 0, Func<bool>? condition = null, SequenceHandle other = default)
    {
        Kind = kind;
        Duration = seconds;
        Condition = condition;
        Other = other;
    }

    /// <summary>Waits the given seconds of scaled time; at time scale 0 it never passes.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Waits for the end of the next fixed physics step.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    /// <summary>Waits until the next frame's resume phase.</summary>
    public static Wait NextFrame => new(WaitKind.NextFrame);

    /// <summary>Waits until the condition holds, tested once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);

    /// <summary>Waits until another sequence has ended.</summary>
    public static Wait For(SequenceHandle other) => new(WaitKind.For, other: other);
}

internal enum WaitKind
{
    NextFrame,
    Seconds,
    PhysicsStep,
    Until,
    For,
}

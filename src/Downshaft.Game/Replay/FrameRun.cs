namespace Downshaft.Game.Replay;

/// <summary>A stretch of <paramref name="Count"/> frames that all saw the same <paramref name="Value"/>.</summary>
public readonly record struct FrameRun<T>(int Count, T Value);

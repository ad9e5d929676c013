namespace Downshaft.Game.Replay;

/// <summary>A run file that cannot be played: not a run file, damaged, or written by another version.</summary>
public sealed class RunFileException(string message) : Exception(message);

namespace Downshaft.Game.Replay;

/// <summary>A run file of the runs folder as its head tells it: where it is, the version that wrote it, whose run, when, and how it ended.</summary>
public sealed record RunSummary(string Path, string Version, string Name, DateTime Started, RunEnd End);

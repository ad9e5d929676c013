namespace Downshaft.Game.Replay;

/// <summary>A run file of the runs folder as its head tells it: where it is, the version that wrote it, whose run,
/// when, how it ended, and whether a full-screen ad held it (such a run is not offered to watch).</summary>
public sealed record RunSummary(string Path, string Version, string Name, DateTime Started, RunEnd End, bool ShowedFullScreenAd);

namespace Downshaft.Engine.Storage;

/// <summary>How long the calls of a store took, reads and writes apart, while it is set as the store's
/// <see cref="Prefs.CallTimes"/> (the benchmark sets it; the game does not).</summary>
public sealed class PrefsCallTimes
{
    /// <summary>Reads timed: GetInt, GetString, HasKey.</summary>
    public PrefsCallTally Reads { get; } = new();

    /// <summary>Writes timed: SetInt, SetString, DeleteAll.</summary>
    public PrefsCallTally Writes { get; } = new();
}

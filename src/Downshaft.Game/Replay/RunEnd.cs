namespace Downshaft.Game.Replay;

/// <summary>What a run ended with: its score, its coins, the level it was playing and how it ended.</summary>
public readonly record struct RunEnd(int Score, int Coins, int Level, RunOutcome Outcome)
{
    /// <summary>Same score, coins and level: what a replay must end with.</summary>
    public bool SameResult(RunEnd other) => Score == other.Score && Coins == other.Coins && Level == other.Level;

    /// <inheritdoc/>
    public override string ToString() => $"score {Score}, coins {Coins}, level {Level} ({Outcome.ToString().ToLowerInvariant()})";
}

namespace Downshaft.Game.Replay;

/// <summary>One key of the store as a run found it: missing, an integer or a string.</summary>
public readonly record struct StoredValue(string Key, bool Present, int Number, string? Text);

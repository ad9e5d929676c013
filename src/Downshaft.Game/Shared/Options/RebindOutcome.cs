namespace Downshaft.Game;

/// <summary>How a rebinding ended.</summary>
public enum RebindOutcome
{
    /// <summary>The key was free (or only moved within the action) and is now bound.</summary>
    Bound,

    /// <summary>The key belonged to another action, which took the key it replaced.</summary>
    Swapped,

    /// <summary>The key cannot be bound there; the message says why. Nothing changed.</summary>
    Refused,

    /// <summary>The slot already held the key. Nothing changed.</summary>
    Unchanged,
}

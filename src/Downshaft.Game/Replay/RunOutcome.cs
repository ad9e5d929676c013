namespace Downshaft.Game.Replay;

/// <summary>How a recorded run ended.</summary>
public enum RunOutcome : byte
{
    /// <summary>The lose panel was up: no life left.</summary>
    Lost,

    /// <summary>The win panel was up.</summary>
    Won,

    /// <summary>The level was left for another scene (the menu, a restart) before either panel.</summary>
    Left,

    /// <summary>The program ended (the window closed, the run's time was up) during the level.</summary>
    Closed,
}

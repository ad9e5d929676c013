namespace Downshaft.Game.Art;

/// <summary>How a door leaf is painted.</summary>
public enum DoorLook
{
    /// <summary>An ordinary wooden door (enemy doors, unusable doors).</summary>
    Plain,

    /// <summary>A red door the agent can walk through.</summary>
    Marked,

    /// <summary>A marked door the agent has already been through: grey, no longer enterable.</summary>
    Used,
}

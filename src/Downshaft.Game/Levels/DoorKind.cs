namespace Downshaft.Game.Levels;

/// <summary>What a door of a floor is for.</summary>
public enum DoorKind
{
    /// <summary>A marked door: carries an <c>Sc_Door</c> with <c>open</c> = true; the agent must enter it to open the exit.</summary>
    Marked,

    /// <summary>An enemy door: its leaf is an entry of the floor's <c>DoorLeft</c> or <c>DoorRight</c> list.</summary>
    Enemy,

    /// <summary>A decorative door: drawn only, no component.</summary>
    Plain,
}

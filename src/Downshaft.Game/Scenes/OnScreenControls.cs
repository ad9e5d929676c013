namespace Downshaft.Game;

/// <summary>When the levels show the on-screen stick and action buttons.</summary>
public enum OnScreenControls
{
    /// <summary>Shown while the mouse or a touch drives them; they fade a few seconds after the keyboard or a
    /// gamepad is used, and come back with the pointer.</summary>
    Auto,

    /// <summary>Always shown.</summary>
    Always,

    /// <summary>Never shown (they still answer a click where they stand, and their keys).</summary>
    Never,
}

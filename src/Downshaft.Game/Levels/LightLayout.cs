namespace Downshaft.Game.Levels;

/// <summary>
/// A ceiling lamp of one half of a floor. The lamp hangs under the ceiling (standing height + betFloor −
/// floorThickness) at <see cref="X"/>; its trigger box is its drawn shade and bulb, high above every muzzle. Its parent
/// holds the two dark overlays of the floor's halves.
/// </summary>
public sealed class LightLayout
{
    /// <summary>"Left" (tag "LightL", x &lt; 0) or "Right" (tag "LightR", x &gt; 0).</summary>
    public string Side { get; set; } = "";

    /// <summary>World x of the lamp.</summary>
    public float X { get; set; }
}

using System.Numerics;

namespace Downshaft.Desktop;

/// <summary>Chooses the stick axes of a frame from keys, d-pad and the analog stick.</summary>
public static class StickMixer
{
    /// <summary>
    /// Keys win while any stick key is held, then the d-pad, then the analog stick (y up) with its dead zone.
    /// Keys and d-pad give exact ±1 or 0 per axis; the analog push is passed on unrounded.
    /// </summary>
    public static Vector2 Mix(Vector2 keys, bool keysHeld, Vector2 dpad, bool dpadHeld, Vector2 analog)
    {
        if (keysHeld)
            return keys;
        if (dpadHeld)
            return dpad;
        return analog.Length() < KeyMap.DeadZone ? Vector2.Zero : Vector2.Clamp(analog, -Vector2.One, Vector2.One);
    }
}

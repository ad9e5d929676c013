namespace Downshaft.Engine.Animation;

/// <summary>
/// What a skeleton notice tells about a clip on a track: its name, whether it loops, the track, and the seconds it
/// had played when the notice was raised (0 at its start; a whole number of clip lengths at an end).
/// </summary>
public readonly record struct TrackEntry(string Name, bool Loop, int Track, float Time);

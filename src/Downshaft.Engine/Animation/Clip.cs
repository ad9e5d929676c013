using System.Numerics;

namespace Downshaft.Engine.Animation;

/// <summary>
/// A named motion of a given length: per-bone keyframed angles (degrees) and offsets (world units), added to the
/// bones' rest values. Bones a clip does not key stay at rest while it plays. Whether it loops is chosen when it
/// is played.
/// </summary>
public sealed class Clip
{
    private readonly List<ClipTrack> _tracks = new();

    /// <summary>Makes an empty clip; the length must be positive.</summary>
    public Clip(string name, float duration)
    {
        if (!(duration > 0f))
            throw new ArgumentOutOfRangeException(nameof(duration), "A clip lasts a positive number of seconds.");
        Name = name;
        Duration = duration;
    }

    /// <summary>The name the clip is played by.</summary>
    public string Name { get; }

    /// <summary>Length in seconds; one cycle when looping.</summary>
    public float Duration { get; }

    internal IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>Keys a bone's angle (degrees added to its rest angle), eased between keys.</summary>
    public Clip Angle(string bone, params (float Time, float Degrees)[] keys) => Angle(bone, Interpolation.Smooth, keys);

    /// <summary>Keys a bone's angle (degrees added to its rest angle) with the given interpolation.</summary>
    public Clip Angle(string bone, Interpolation mode, params (float Time, float Degrees)[] keys)
    {
        var values = new Vector2[keys.Length];
        for (int i = 0; i < keys.Length; i++)
            values[i] = new Vector2(keys[i].Degrees, 0f);
        return AddTrack(bone, false, mode, Times(keys.Select(k => k.Time)), values);
    }

    /// <summary>Keys a bone's offset (added to its rest offset in its parent's frame), eased between keys.</summary>
    public Clip Offset(string bone, params (float Time, float X, float Y)[] keys) => Offset(bone, Interpolation.Smooth, keys);

    /// <summary>Keys a bone's offset (added to its rest offset in its parent's frame) with the given interpolation.</summary>
    public Clip Offset(string bone, Interpolation mode, params (float Time, float X, float Y)[] keys)
    {
        var values = new Vector2[keys.Length];
        for (int i = 0; i < keys.Length; i++)
            values[i] = new Vector2(keys[i].X, keys[i].Y);
        return AddTrack(bone, true, mode, Times(keys.Select(k => k.Time)), values);
    }

    private float[] Times(IEnumerable<float> times)
    {
        var array = times.ToArray();
        if (array.Length == 0)
            throw new ArgumentException($"A track of clip \"{Name}\" needs at least one key.");
        for (int i = 0; i < array.Length; i++)
        {
            if (array[i] < 0f || array[i] > Duration)
                throw new ArgumentException($"A key of clip \"{Name}\" lies outside 0..{Duration} s.");
            if (i > 0 && array[i] <= array[i - 1])
                throw new ArgumentException($"The keys of a track of clip \"{Name}\" must be in strictly rising time.");
        }
        return array;
    }

    private Clip AddTrack(string bone, bool isOffset, Interpolation mode, float[] times, Vector2[] values)
    {
        foreach (var t in _tracks)
            if (t.IsOffset == isOffset && t.Bone == bone)
                throw new ArgumentException($"Clip \"{Name}\" already keys the {(isOffset ? "offset" : "angle")} of \"{bone}\".");
        _tracks.Add(new ClipTrack(bone, isOffset, mode, times, values));
        return this;
    }
}

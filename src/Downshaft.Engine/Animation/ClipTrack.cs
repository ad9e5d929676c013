using System.Numerics;

namespace Downshaft.Engine.Animation;

/// <summary>The keys of one channel (angle or offset) of one bone in a clip.</summary>
internal sealed class ClipTrack
{
    public ClipTrack(string bone, bool isOffset, Interpolation mode, float[] times, Vector2[] values)
    {
        Bone = bone;
        IsOffset = isOffset;
        Mode = mode;
        Times = times;
        Values = values;
    }

    public string Bone { get; }

    /// <summary>True for an offset track (x, y), false for an angle track (degrees in x).</summary>
    public bool IsOffset { get; }

    public Interpolation Mode { get; }

    public float[] Times { get; }

    public Vector2[] Values { get; }

    /// <summary>The value at a time: held before the first and after the last key, blended in between.</summary>
    public Vector2 Sample(float time)
    {
        var times = Times;
        int last = times.Length - 1;
        if (time <= times[0])
            return Values[0];
        if (time >= times[last])
            return Values[last];
        int i = 1;
        while (times[i] < time)
            i++;
        float u = (time - times[i - 1]) / (times[i] - times[i - 1]);
        if (Mode == Interpolation.Smooth)
            u = u * u * (3f - 2f * u);
        return Vector2.Lerp(Values[i - 1], Values[i], u);
    }
}

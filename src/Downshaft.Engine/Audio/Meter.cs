namespace Downshaft.Engine.Audio;

/// <summary>
/// Musical time: bars and beats to seconds at a tempo. With a swing above one half, the second eighth of each beat
/// comes late (2/3 gives the triplet swing of jazz); positions and lengths are written as if straight.
/// </summary>
public readonly struct Meter
{
    /// <summary>A meter of <paramref name="beatsPerBar"/> beats a bar at a tempo, straight or swung.</summary>
    public Meter(float beatsPerMinute, int beatsPerBar = 4, float swing = 0.5f)
    {
        BeatSeconds = 60.0 / beatsPerMinute;
        BeatsPerBar = beatsPerBar;
        Swing = swing;
    }

    /// <summary>Seconds of one beat.</summary>
    public double BeatSeconds { get; }

    /// <summary>Beats in a bar.</summary>
    public int BeatsPerBar { get; }

    /// <summary>Where the second eighth of a beat falls, as a fraction of the beat (0.5 is straight).</summary>
    public float Swing { get; }

    /// <summary>Seconds of a number of bars.</summary>
    public double BarsSeconds(int bars) => bars * BeatsPerBar * BeatSeconds;

    /// <summary>The time of a beat (fractions allowed) of a bar, both counted from 0.</summary>
    public double Seconds(int bar, double beat)
    {
        double whole = Math.Floor(beat);
        double part = beat - whole;
        double swung = part < 0.5 ? part * 2 * Swing : Swing + (part - 0.5) * 2 * (1 - Swing);
        return (bar * BeatsPerBar + whole + swung) * BeatSeconds;
    }

    /// <summary>Seconds from a beat of a bar to a number of beats later.</summary>
    public double Length(int bar, double beat, double beats) => Seconds(bar, beat + beats) - Seconds(bar, beat);
}

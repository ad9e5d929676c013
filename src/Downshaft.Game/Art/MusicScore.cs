using Downshaft.Engine.Audio;

namespace Downshaft.Game.Art;

/// <summary>A written part of a tune: notes placed by bar and beat, played into a buffer by an instrument.</summary>
internal static class MusicScore
{
    /// <summary>Rate of the synthesized music.</summary>
    public const int Rate = 44100;

    /// <summary>One note: bar and beat from 0, length in beats, pitch as a note number.</summary>
    public readonly record struct Note(int Bar, double Beat, double Beats, int Pitch);

    /// <summary>Plays every note with the given instrument call (start and length in seconds, pitch).</summary>
    public static void Play(Meter meter, IEnumerable<Note> notes, Action<double, double, float> play)
    {
        foreach (var n in notes)
            play(meter.Seconds(n.Bar, n.Beat), meter.Length(n.Bar, n.Beat, n.Beats), n.Pitch);
    }

    /// <summary>Notes from (beat, beats, pitch) rows, all in one bar.</summary>
    public static IEnumerable<Note> Bar(int bar, params (double Beat, double Beats, int Pitch)[] rows) =>
        rows.Select(r => new Note(bar, r.Beat, r.Beats, r.Pitch));

    /// <summary>A chord: the pitches sounding together at one beat of a bar.</summary>
    public static IEnumerable<Note> Chord(int bar, double beat, double beats, params int[] pitches) =>
        pitches.Select(p => new Note(bar, beat, beats, p));

    /// <summary>Notes of one pitch each per bar, given as a line of pitches per bar at a steady step.</summary>
    public static IEnumerable<Note> Line(int bar, double step, params int[] pitches) =>
        pitches.Select((p, i) => new Note(bar, i * step, step, p));
}

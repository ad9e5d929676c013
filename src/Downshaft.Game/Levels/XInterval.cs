using System.Globalization;

namespace Downshaft.Game.Levels;

/// <summary>
/// An interval of world x whose ends may be open or closed, written in the layout files as interval text:
/// "[-3.777, -1.305]" holds both ends, "(3.6, 5.9]" only the upper one, "(-inf, -6.1)" runs without a lower end.
/// </summary>
public readonly record struct XInterval(float From, float To, bool FromClosed, bool ToClosed)
{
    /// <summary>True when x lies in the interval.</summary>
    public bool Holds(float x) =>
        (FromClosed ? x >= From : x > From) && (ToClosed ? x <= To : x < To);

    /// <summary>Distance from x to the nearest point of the interval; 0 inside it.</summary>
    public float DistanceTo(float x) => x < From ? From - x : x > To ? x - To : 0f;

    /// <summary>Reads interval text; throws <see cref="FormatException"/> on anything else.</summary>
    public static XInterval Parse(string text)
    {
        var t = text.Trim();
        if (t.Length < 5 || t[0] is not ('[' or '(') || t[^1] is not (']' or ')'))
            throw new FormatException($"\"{text}\" is not an x interval such as \"(3.6, 5.9]\".");
        var ends = t[1..^1].Split(',');
        if (ends.Length != 2)
            throw new FormatException($"\"{text}\" needs two ends separated by a comma.");
        float from = End(ends[0], text), to = End(ends[1], text);
        if (from > to)
            throw new FormatException($"\"{text}\" ends below where it starts.");
        return new XInterval(from, to, t[0] == '[', t[^1] == ']');
    }

    /// <inheritdoc/>
    public override string ToString() =>
        (FromClosed ? "[" : "(") + Text(From) + ", " + Text(To) + (ToClosed ? "]" : ")");

    private static float End(string s, string text) => s.Trim() switch
    {
        "-inf" => float.NegativeInfinity,
        "inf" => float.PositiveInfinity,
        var n when float.TryParse(n, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) => v,
        _ => throw new FormatException($"\"{text}\" has an end that is not a number."),
    };

    private static string Text(float v) => v switch
    {
        float.NegativeInfinity => "-inf",
        float.PositiveInfinity => "inf",
        _ => v.ToString(CultureInfo.InvariantCulture),
    };
}

using System.Globalization;
using System.Text;

namespace Downshaft.Engine.UI;

/// <summary>
/// Where a caret may stand in a text: between user-perceived characters, so that a step, a backspace or a
/// delete takes a whole emoji, a letter with its combining marks or a surrogate pair at once.
/// </summary>
public static class TextSteps
{
    /// <summary>The caret stop after <paramref name="index"/> (the text's length at the end).</summary>
    public static int Next(string text, int index)
    {
        if (index >= text.Length)
            return text.Length;
        return index + StringInfo.GetNextTextElementLength(text, index);
    }

    /// <summary>The caret stop before <paramref name="index"/> (0 at the start).</summary>
    public static int Previous(string text, int index)
    {
        int stop = 0;
        while (stop < text.Length)
        {
            int next = Next(text, stop);
            if (next >= index)
                break;
            stop = next;
        }
        return Math.Min(stop, Math.Max(0, index));
    }

    /// <summary>The longest start of <paramref name="text"/> of at most <paramref name="units"/> UTF-16 units
    /// that ends on a caret stop.</summary>
    public static string Fit(string text, int units)
    {
        if (text.Length <= units)
            return text;
        int end = 0;
        while (end < text.Length)
        {
            int next = Next(text, end);
            if (next > units)
                break;
            end = next;
        }
        return text[..end];
    }

    /// <summary>The text without control characters (line breaks, tabs, escapes), which a one-line field never takes.</summary>
    public static string WithoutControls(string text)
    {
        int i = 0;
        while (i < text.Length && !char.IsControl(text[i]))
            i++;
        if (i == text.Length)
            return text;
        var sb = new StringBuilder(text.Length);
        foreach (var c in text)
            if (!char.IsControl(c))
                sb.Append(c);
        return sb.ToString();
    }
}

using System.Globalization;
using System.Text;

namespace Downshaft.Desktop;

/// <summary>
/// Text made safe for one line of a terminal: every control character (a line break, an escape that would move the
/// cursor or recolour the terminal) shown as its code, <c>\x1B</c>, so that a value read from outside, such as an
/// environment setting, is shown as it is instead of acting on the terminal.
/// </summary>
public static class OneLine
{
    /// <summary><paramref name="text"/> with its control characters escaped.</summary>
    public static string Of(string text)
    {
        if (!text.Any(char.IsControl))
            return text;
        var shown = new StringBuilder(text.Length + 8);
        foreach (char c in text)
        {
            if (char.IsControl(c))
                shown.Append(CultureInfo.InvariantCulture, $"\\x{(int)c:X2}");
            else
                shown.Append(c);
        }
        return shown.ToString();
    }
}

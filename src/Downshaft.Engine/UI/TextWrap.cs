using System.Text;

namespace Downshaft.Engine.UI;

/// <summary>Breaks a text into lines: at every "\n", and between words where a line would pass a width.</summary>
internal static class TextWrap
{
    public static string[] Lines(string text, float maxWidth, Func<string, float> measure)
    {
        var paragraphs = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        if (float.IsPositiveInfinity(maxWidth))
            return paragraphs;
        var lines = new List<string>();
        var line = new StringBuilder();
        foreach (var paragraph in paragraphs)
        {
            line.Clear();
            foreach (var word in paragraph.Split(' '))
            {
                if (line.Length == 0)
                {
                    // A word wider than the whole width starts a line anyway rather than being cut.
                    line.Append(word);
                    continue;
                }
                int mark = line.Length;
                line.Append(' ').Append(word);
                if (measure(line.ToString()) > maxWidth)
                {
                    line.Length = mark;
                    lines.Add(line.ToString());
                    line.Clear().Append(word);
                }
            }
            lines.Add(line.ToString());
        }
        return lines.ToArray();
    }
}

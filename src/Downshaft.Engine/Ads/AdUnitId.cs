namespace Downshaft.Engine.Ads;

/// <summary>The form of an ad unit identifier: a publisher identifier and a unit number joined by a slash.</summary>
public static class AdUnitId
{
    /// <summary>True for text such as "pub-0000000000000000/0000000001": a publisher part and a unit part joined by
    /// one slash, each starting with a letter or digit and made of letters, digits, dots, dashes and underscores
    /// (ASCII). One line break at the very end is let through, as a pattern's end anchor does. Checked by hand:
    /// the regular expression library cost the game's start about 1 MiB.</summary>
    public static bool IsWellFormed(string? text)
    {
        if (text is null)
            return false;
        var body = text.AsSpan();
        if (body.EndsWith("\n"))
            body = body[..^1];
        int slash = body.IndexOf('/');
        return slash >= 0 && IsPart(body[..slash]) && IsPart(body[(slash + 1)..]);
    }

    private static bool IsPart(ReadOnlySpan<char> part)
    {
        if (part.IsEmpty || !char.IsAsciiLetterOrDigit(part[0]))
            return false;
        foreach (char c in part)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('.' or '_' or '-'))
                return false;
        }
        return true;
    }
}

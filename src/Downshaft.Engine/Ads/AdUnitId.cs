using System.Buffers;

namespace Downshaft.Engine.Ads;

/// <summary>The form of an ad unit identifier: a publisher identifier and a unit number joined by a slash.</summary>
public static class AdUnitId
{
    private static readonly SearchValues<char> PartCharacters =
        SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789._-");

    /// <summary>True for text such as "pub-0000000000000000/0000000001": a publisher part and a unit part joined by
    /// one slash, each made of letters, digits, dots, dashes and underscores and starting with a letter or digit.
    /// Checked by hand: a regular expression would load its library into the game for this one check.</summary>
    public static bool IsWellFormed(string? text)
    {
        int slash = text?.IndexOf('/') ?? -1;
        return slash >= 0 && IsPart(text.AsSpan(0, slash)) && IsPart(text.AsSpan(slash + 1));
    }

    private static bool IsPart(ReadOnlySpan<char> part) =>
        part.Length > 0 && char.IsAsciiLetterOrDigit(part[0]) && !part.ContainsAnyExcept(PartCharacters);
}

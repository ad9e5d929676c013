using System.Text.RegularExpressions;

namespace Downshaft.Engine.Ads;

/// <summary>The form of an ad unit identifier: a publisher identifier and a unit number joined by a slash.</summary>
public static partial class AdUnitId
{
    /// <summary>True for text such as "pub-0000000000000000/0000000001": a publisher part and a unit part joined by
    /// one slash, each made of letters, digits, dots, dashes and underscores.</summary>
    public static bool IsWellFormed(string? text) => text is not null && Form().IsMatch(text);

    [GeneratedRegex("^[A-Za-z0-9][A-Za-z0-9._-]*/[A-Za-z0-9][A-Za-z0-9._-]*$")]
    private static partial Regex Form();
}

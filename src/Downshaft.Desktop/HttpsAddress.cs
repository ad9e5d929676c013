using Downshaft.Engine.Net;

namespace Downshaft.Desktop;

/// <summary>The rule for web addresses the program opens or fetches (the probe's own): absolute and https.</summary>
public static class HttpsAddress
{
    /// <summary>Parses text as an absolute https address with a host; false for anything else.</summary>
    public static bool TryParse(string? text, out Uri uri)
    {
        if (Uri.TryCreate(text, UriKind.Absolute, out var parsed) && IsHttps(parsed))
        {
            uri = parsed;
            return true;
        }
        uri = null!;
        return false;
    }

    /// <summary>True for an absolute https address with a host.</summary>
    public static bool IsHttps(Uri uri) => HttpProbe.IsHttps(uri);
}

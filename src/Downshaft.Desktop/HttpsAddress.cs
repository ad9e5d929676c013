namespace Downshaft.Desktop;

/// <summary>The one rule for web addresses the program opens or fetches: absolute and https.</summary>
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
    public static bool IsHttps(Uri uri) =>
        uri.IsAbsoluteUri && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0;
}

using System.ComponentModel;
using System.Diagnostics;

namespace Downshaft.Desktop;

/// <summary>
/// Opens https addresses in the user's browser through xdg-open, found on PATH; refuses every other address.
/// Whatever keeps an address from opening is written through <paramref name="log"/>, one line each time, in the
/// terms a developer needs (the player is told in the game's own words by whatever asked for the page).
/// </summary>
public sealed class UrlOpener(Action<string> log)
{
    /// <summary>The program that opens the address.</summary>
    public const string Opener = "xdg-open";

    /// <summary>Builds the start information for an address, or null when the address is not https.</summary>
    public static ProcessStartInfo? StartInfoFor(Uri uri)
    {
        if (!HttpsAddress.IsHttps(uri))
            return null;
        var info = new ProcessStartInfo(Opener) { UseShellExecute = false };
        // The address is one argument of its own: nothing in it is ever read by a shell.
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    /// <summary>Starts the opener for an https address and returns at once, true once it has started; other
    /// addresses are refused.</summary>
    public bool Open(Uri uri)
    {
        var info = StartInfoFor(uri);
        if (info is null)
        {
            log($"refused to open '{uri}': only https addresses are opened.");
            return false;
        }
        // Started by its full path: a bare name would be looked for in the program's folder and the current folder first.
        var program = ProgramPath.Find(Opener, Environment.GetEnvironmentVariable("PATH"));
        if (program is null)
        {
            log($"cannot open {uri.AbsoluteUri}: {Opener} is not on PATH (Debian package xdg-utils).");
            return false;
        }
        info.FileName = program;
        try
        {
            using var process = Process.Start(info);
            return true;
        }
        catch (Win32Exception e)
        {
            log($"could not start {Opener} for {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}

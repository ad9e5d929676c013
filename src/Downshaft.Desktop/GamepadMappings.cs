using System.Text;
using System.Text.RegularExpressions;
using Downshaft.Engine.Core;

namespace Downshaft.Desktop;

/// <summary>
/// The player's gamepad mappings: <c>gamecontrollerdb.txt</c> in the config folder, one pad a line in the SDL
/// game-controller format (<c>GUID,name,a:b0,b:b1,leftx:a0,...,platform:Linux,</c>), for pads the window library's
/// built-in list lacks. Lines that are not mappings are left out, and the first of them named in one warning.
/// </summary>
public static partial class GamepadMappings
{
    /// <summary>The file's name in the config folder.</summary>
    public const string FileName = "gamecontrollerdb.txt";

    /// <summary>Largest file read, in bytes; the community's list of every known pad is well under it.</summary>
    public const int MaxFileBytes = 4 << 20;

    // The window library skips a line this long or longer.
    private const int MaxLineLength = 1023;

    /// <summary>What a mapping text holds: the good lines, joined for the window library, and the first bad one.</summary>
    public readonly record struct Checked(string Mappings, int Count, int? BadLine, string? Problem);

    /// <summary>Checks every line: blank lines and <c>#</c> comments are skipped; every other line must be a mapping.</summary>
    public static Checked Check(string text)
    {
        var good = new StringBuilder();
        int count = 0;
        int? badLine = null;
        string? problem = null;
        var lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            if (LineProblem(line) is { } why)
            {
                if (badLine is null)
                    (badLine, problem) = (n + 1, why);
                continue;
            }
            good.Append(line).Append('\n');
            count++;
        }
        return new Checked(good.ToString(), count, badLine, problem);
    }

    /// <summary>
    /// Reads the file from <paramref name="configFolder"/> and hands its mappings to <paramref name="apply"/> (the
    /// window library's call, false when it refused them); says on the log what was read. No file is the usual case
    /// and says nothing.
    /// </summary>
    public static void Load(string configFolder, Log log, Func<string, bool> apply)
    {
        var path = Path.Combine(configFolder, FileName);
        if (!File.Exists(path) && !Directory.Exists(path))
            return;
        Checked mappings;
        try
        {
            mappings = Check(Encoding.UTF8.GetString(SmallFile.Read(path, MaxFileBytes)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"gamepad mappings: cannot read {path} ({e.Message}); the built-in mappings are used");
            return;
        }
        if (mappings.BadLine is { } line)
            log.Warn($"gamepad mappings: line {line} of {path} is left out: {mappings.Problem}");
        if (mappings.Count == 0)
            return;
        if (apply(mappings.Mappings))
            log.Line($"Gamepad mappings: {mappings.Count} read from {path}");
        else
            log.Warn($"gamepad mappings: the mappings of {path} were refused; the built-in mappings are used");
    }

    private static string? LineProblem(string line)
    {
        if (line.Length > MaxLineLength)
            return $"it is longer than {MaxLineLength} characters";
        var fields = line.Split(',');
        if (fields.Length < 3 || !Guid().IsMatch(fields[0]))
            return "a mapping starts with the pad's 32-digit hexadecimal GUID, then its name, then its inputs";
        if (fields[1].Trim().Length == 0)
            return "the pad has no name";
        foreach (var field in fields.Skip(2))
        {
            if (field.Length == 0)
                continue;
            int colon = field.IndexOf(':');
            if (colon <= 0)
                return $"'{field}' is not an input written as name:source";
            var (name, source) = (field[..colon], field[(colon + 1)..]);
            if (name != "platform" && !Source().IsMatch(source))
                return $"'{field}' does not name a button (b0), an axis (a0, +a0, -a0, a0~) or a hat (h0.1)";
        }
        return null;
    }

    [GeneratedRegex("^[0-9a-fA-F]{32}$")]
    private static partial Regex Guid();

    [GeneratedRegex(@"^[+-]?(b\d+|a\d+~?|h\d+\.\d+)$")]
    private static partial Regex Source();
}

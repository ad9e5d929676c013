using System.Reflection;

namespace Downshaft.Game;

/// <summary>The game's version as players see it: a plain MAJOR.MINOR.PATCH, set once for the whole build.</summary>
public static class GameVersion
{
    /// <summary>The version, for example "1.0.0".</summary>
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>How the menu shows it.</summary>
    public static string Caption => "v" + Text;
}

using Downshaft.Engine.Storage;

namespace Downshaft.Game;

/// <summary>The name a run is played under, as the screens show it.</summary>
public static class PlayerName
{
    /// <summary>The first player's name, registered by the first-run setup.</summary>
    public const string Default = "Player";

    /// <summary>The stored current name, or <see cref="Default"/> when the store holds none (a store made by a
    /// replay or a level opened straight from the command line never went through the first-run setup).</summary>
    public static string Current(Prefs prefs)
    {
        string name = prefs.GetString(PrefKeys.Name);
        return name.Length > 0 ? name : Default;
    }
}

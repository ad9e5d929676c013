using Downshaft.Engine.Storage;

namespace Downshaft.Game;

/// <summary>
/// Which typed names the menu registers. A name becomes part of store keys ("N" + name marks it, name + "Score" +
/// row holds its table), so beyond the length rules a name is refused where those keys would land on keys the
/// game already uses: "ame" would mark itself on "Name", a name of digits on the index keys "N1", "N2", ..., and a
/// name ending in "Score" and a row number on a score row of another name ("Nab" keeps row 1 under "NabScore1",
/// where the name "abScore1" would be marked). Control characters and broken
/// characters (half of a surrogate pair) are refused too: they cannot be shown, nor stored back exactly.
/// </summary>
public static class NameRules
{
    /// <summary>Fewest UTF-16 units a name holds.</summary>
    public const int MinLength = 3;

    /// <summary>Most UTF-16 units a name holds (the field stops there).</summary>
    public const int MaxLength = 16;

    /// <summary>Why a name cannot be registered, or null when it can.</summary>
    public static string? Problem(string name)
    {
        if (name.Length < MinLength)
            return $"A name needs at least {MinLength} characters.";
        if (name.Length > MaxLength)
            return $"A name holds at most {MaxLength} characters.";
        if (HasControlOrBroken(name))
            return "A name cannot hold control characters.";
        if (CollidesWithGameKeys(name))
            return "The game keeps its own records under that name. Choose another.";
        return null;
    }

    private static bool HasControlOrBroken(string name)
    {
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            if (char.IsControl(c))
                return true;
            if (char.IsHighSurrogate(c) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1]))
            {
                i++;
                continue;
            }
            if (char.IsSurrogate(c))
                return true;
        }
        return false;
    }

    private static readonly HashSet<string> FixedKeys = new(StringComparer.Ordinal)
    {
        PrefKeys.Update, PrefKeys.Name, PrefKeys.CountName, PrefKeys.Music, PrefKeys.Sfx, PrefKeys.TotalMoney,
        PrefKeys.Shield1, PrefKeys.Shield2, PrefKeys.Invisible, PrefKeys.VideoShield1, PrefKeys.VideoShield2,
        PrefKeys.VideoInvisible, PrefKeys.VideoMoney, PrefKeys.Level, PrefKeys.Score, PrefKeys.Money,
        PrefKeys.Health, PrefKeys.Video, PrefKeys.Shield,
    };

    private static bool CollidesWithGameKeys(string name)
    {
        if (FixedKeys.Contains(PrefKeys.NameMarker(name)) || name.All(char.IsAsciiDigit))
            return true;
        for (int row = 1; row <= ScoreTable.Rows; row++)
        {
            if (FixedKeys.Contains(PrefKeys.ScoreRow(name, row)))
                return true;
            if (name.EndsWith(PrefKeys.ScoreRow("", row), StringComparison.Ordinal))
                return true;
        }
        return false;
    }
}

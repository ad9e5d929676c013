using System.Globalization;
using System.Text;
using Downshaft.Engine.Storage;

namespace Downshaft.Game;

/// <summary>
/// Which typed names the menu registers. A name becomes part of store keys ("N" + name marks it, name + "Score" +
/// row holds its table), so beyond the length rules a name is refused where those keys would land on keys the
/// game already uses: "ame" would mark itself on "Name", a name of digits on the index keys "N1", "N2", ..., and a
/// name ending in "Score" and a row number on a score row of another name ("Nab" keeps row 1 under "NabScore1",
/// where the name "abScore1" would be marked). Each of these is refused with a reason of its own: a broken
/// character (half of a surrogate pair), which cannot be stored back exactly and would share its keys with another
/// name; control characters, which cannot be shown; and invisible or direction-changing characters (format
/// characters such as a right-to-left override, zero-width characters, a byte-order mark, line and paragraph
/// separators), which hide or reverse the text shown, so that two names look alike. A joiner between two symbols,
/// and the tags of a flag, are kept: they are how emoji sequences are written.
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
        if (HasBrokenCharacter(name))
            return "A name cannot hold a broken character (half of a character pair).";
        if (name.Any(char.IsControl))
            return "A name cannot hold control characters.";
        if (HasHiddenCharacter(name))
            return "A name cannot hold invisible or direction-changing characters.";
        if (CollidesWithGameKeys(name))
            return "The game keeps its own records under that name. Choose another.";
        return null;
    }

    private static bool HasBrokenCharacter(string name)
    {
        for (int i = 0; i < name.Length; i++)
        {
            if (char.IsHighSurrogate(name[i]) && i + 1 < name.Length && char.IsLowSurrogate(name[i + 1]))
                i++;
            else if (char.IsSurrogate(name[i]))
                return true;
        }
        return false;
    }

    private const int ZeroWidthJoiner = 0x200D, BlackFlag = 0x1F3F4, FirstTag = 0xE0020, CancelTag = 0xE007F;

    // Called on a name with no broken character, so its runes are its characters.
    private static bool HasHiddenCharacter(string name)
    {
        var runes = name.EnumerateRunes().ToArray();
        for (int i = 0; i < runes.Length; i++)
        {
            var category = Rune.GetUnicodeCategory(runes[i]);
            if (category is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
                return true;
            if (category != UnicodeCategory.Format)
                continue;
            if (runes[i].Value == ZeroWidthJoiner && JoinsSymbols(runes, i))
                continue;
            if (runes[i].Value is >= FirstTag and <= CancelTag && IsFlagTag(runes, i))
                continue;
            return true;
        }
        return false;
    }

    // A joiner inside an emoji sequence: a symbol before it (past its variation selector and skin tone) and after it.
    private static bool JoinsSymbols(Rune[] runes, int joiner)
    {
        int before = joiner - 1;
        while (before >= 0 && Rune.GetUnicodeCategory(runes[before]) is UnicodeCategory.NonSpacingMark or UnicodeCategory.ModifierSymbol)
            before--;
        return before >= 0 && joiner + 1 < runes.Length
            && Rune.GetUnicodeCategory(runes[before]) == UnicodeCategory.OtherSymbol
            && Rune.GetUnicodeCategory(runes[joiner + 1]) == UnicodeCategory.OtherSymbol;
    }

    // A tag of a flag such as a country's part: the tags follow the black flag, and the last of them cancels.
    private static bool IsFlagTag(Rune[] runes, int tag)
    {
        int first = tag, last = tag;
        while (first > 0 && runes[first - 1].Value is >= FirstTag and <= CancelTag)
            first--;
        while (last + 1 < runes.Length && runes[last + 1].Value is >= FirstTag and <= CancelTag)
            last++;
        return first > 0 && runes[first - 1].Value == BlackFlag && runes[last].Value == CancelTag;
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

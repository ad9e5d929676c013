using System.Globalization;

namespace Downshaft.Game;

/// <summary>
/// The keys the game keeps in its preferences store, exactly as they are stored. Two keys keep a misspelt stored
/// value ("Moeny", "TotalMoeny") so that existing stores keep their coins; only the constant names are corrected.
/// </summary>
public static class PrefKeys
{
    /// <summary>First-run marker (integer): missing or 0 until the store has been prepared, then 1.</summary>
    public const string Update = "Update";

    /// <summary>Name of the current player (string); selects the score table a finished run goes into.</summary>
    public const string Name = "Name";

    /// <summary>Number of registered names (integer), 1 or more.</summary>
    public const string CountName = "CountName";

    /// <summary>Music switch (integer): 0 on, 1 off.</summary>
    public const string Music = "Music";

    /// <summary>Sound-effects switch (integer), stored as "SFX": 0 on, 1 off.</summary>
    public const string Sfx = "SFX";

    /// <summary>The player's coin purse across runs (integer), stored as "TotalMoeny".</summary>
    public const string TotalMoney = "TotalMoeny";

    /// <summary>Stock of first-kind shields (integer).</summary>
    public const string Shield1 = "Shield1";

    /// <summary>Stock of second-kind shields (integer).</summary>
    public const string Shield2 = "Shield2";

    /// <summary>Stock of invisibility charges (integer).</summary>
    public const string Invisible = "Invisible";

    /// <summary>Store videos still to watch before a free first-kind shield (integer); missing before the first menu visit.</summary>
    public const string VideoShield1 = "VideoShield1";

    /// <summary>Store videos still to watch before a free second-kind shield (integer).</summary>
    public const string VideoShield2 = "VideoShield2";

    /// <summary>Store videos still to watch before a free invisibility charge (integer).</summary>
    public const string VideoInvisible = "VideoInvisible";

    /// <summary>Store videos still to watch before a grant of coins to the purse (integer).</summary>
    public const string VideoMoney = "VideoMoney";

    /// <summary>Level being played in the current run (integer), 1 and up.</summary>
    public const string Level = "Level";

    /// <summary>Score of the run in progress (integer), 0 and up.</summary>
    public const string Score = "Score";

    /// <summary>Coins collected in the run in progress (integer), stored as "Moeny".</summary>
    public const string Money = "Moeny";

    /// <summary>Lives left beyond the current one (integer): 2, 1 or 0.</summary>
    public const string Health = "Health";

    /// <summary>Continues by rewarded video left in the run (integer).</summary>
    public const string Video = "Video";

    /// <summary>Hits the shield chosen for the current level can still absorb (integer): 0, 1 or 2.</summary>
    public const string Shield = "Shield";

    /// <summary>Key of the <paramref name="index"/>-th registered name (string), "N1", "N2", ...</summary>
    public static string NameIndex(int index) => "N" + index.ToString(CultureInfo.InvariantCulture);

    /// <summary>Key of the registration marker of <paramref name="name"/> (integer, always 1), "N" followed by the name.</summary>
    public static string NameMarker(string name) => "N" + name;

    /// <summary>Key of the marker (integer, 1) that the first-steps hint has been shown to <paramref name="name"/>,
    /// "FirstSteps:" followed by the name. No key of another name can take this form: marker and index keys start
    /// with "N", and a score row would need a name ending in "Score" and a row number, which the name rules refuse.</summary>
    public static string FirstStepsShown(string name) => "FirstSteps:" + name;

    /// <summary>Key of row <paramref name="row"/> (1 to 10) of the score table of <paramref name="name"/> (integer).</summary>
    public static string ScoreRow(string name, int row) => name + "Score" + row.ToString(CultureInfo.InvariantCulture);
}

using Downshaft.Engine.Storage;

namespace Downshaft.Game.Replay;

/// <summary>The store keys a level reads, as a run starts from them, and putting them back into another store.</summary>
public static class StoreSnapshot
{
    private static readonly string[] Numbers =
    [
        PrefKeys.Update, PrefKeys.CountName, PrefKeys.Music, PrefKeys.Sfx, PrefKeys.TotalMoney, PrefKeys.Shield1,
        PrefKeys.Shield2, PrefKeys.Invisible, PrefKeys.VideoShield1, PrefKeys.VideoShield2, PrefKeys.VideoInvisible,
        PrefKeys.VideoMoney, PrefKeys.Level, PrefKeys.Score, PrefKeys.Money, PrefKeys.Health, PrefKeys.Video, PrefKeys.Shield,
    ];

    /// <summary>The level's keys as the store holds them now, the player's name and that name's score table among them.</summary>
    public static List<StoredValue> Take(Prefs prefs)
    {
        var values = new List<StoredValue>();
        string name = prefs.GetString(PrefKeys.Name);
        values.Add(new StoredValue(PrefKeys.Name, prefs.HasKey(PrefKeys.Name), 0, name));
        foreach (var key in Numbers.Concat(Enumerable.Range(1, ScoreTable.Rows).Select(row => PrefKeys.ScoreRow(name, row))))
            values.Add(new StoredValue(key, prefs.HasKey(key), prefs.GetInt(key), null));
        return values;
    }

    /// <summary>Writes the values into a store (a replay's own, in memory), keys that were missing left out.</summary>
    public static void Apply(Prefs prefs, IEnumerable<StoredValue> values)
    {
        foreach (var v in values.Where(v => v.Present))
        {
            if (v.Text is { } text)
                prefs.SetString(v.Key, text);
            else
                prefs.SetInt(v.Key, v.Number);
        }
    }
}

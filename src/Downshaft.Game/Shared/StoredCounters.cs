using Downshaft.Engine.Storage;

namespace Downshaft.Game;

/// <summary>
/// Adding to the counters kept in the store (score, coins, shield and invisibility stock, level): a counter stops
/// at the 32-bit limit instead of wrapping round to a negative number.
/// </summary>
internal static class StoredCounters
{
    /// <summary>Adds <paramref name="amount"/> to the integer under <paramref name="key"/>, held within the 32-bit range; returns the stored value.</summary>
    public static int AddInt(this Prefs prefs, string key, int amount)
    {
        int value = (int)Math.Clamp((long)prefs.GetInt(key) + amount, int.MinValue, int.MaxValue);
        prefs.SetInt(key, value);
        return value;
    }
}

/*
 * Turns the text values of the layered settings into typed ones, without throwing on a bad value.
 * Getters look a key up, note it in `_read`, parse it with the invariant culture where numbers are
 * concerned, and hand back a usable value even when they refuse what was given. A refusal shows
 * only in `Problem`, so the caller must look there before it trusts the values. `UnknownKeys`
 * compares the paths given with the keys noted, so it is meaningful only after the last getter has
 * run.
 */
using System.Globalization;
using Downshaft.Engine.Ads;
using Downshaft.Game;

namespace Downshaft.Desktop;

/// <summary>
/// Reads and checks the settings' values one key at a time: the first problem is kept for the loader to say, and
/// every key read is noted, so that the keys nobody read (a misspelt one) can be named.
/// </summary>
internal sealed class SettingsReader(SettingsLayers config)
{
    /// <summary>
    /// Ignores case, so a key spelt in other capitals than the code's still counts as read.
    /// </summary>
    private readonly HashSet<string> _read = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Null while no value has been refused; the order of the getter calls decides which of several
    /// problems is kept.
    /// </summary>
    public string? Problem { get; private set; }

    /// <summary>One line naming every key given that nothing read (a misspelt key would be ignored unseen).</summary>
    public IReadOnlyList<string> UnknownKeys()
    {
        // Sorted ordinally, so the line reads the same whatever order the layers give their paths
        // in.
        var unknown = config.Paths
            .Where(path => !IsRead(path))
            .Order(StringComparer.Ordinal)
            .ToList();
        return unknown.Count == 0
            ? []
            : [$"settings: unknown key{(unknown.Count > 1 ? "s" : "")} {string.Join(", ", unknown)} (ignored; check the spelling)."];
    }

    /// <summary>
    /// A key counts as read when it or a parent was noted: for `a:b:0` the loop tries `a:b:0`,
    /// `a:b`, then `a`. That covers list items, of which `Binding` notes only the parent.
    /// </summary>
    private bool IsRead(string key)
    {
        for (var k = key; k.Length > 0; k = k.Contains(':') ? k[..k.LastIndexOf(':')] : "")
            if (_read.Contains(k))
                return true;
        return false;
    }

    /// <summary>
    /// The false handed to `Flag` comes back only for a refused value, when `Problem` is already
    /// set.
    /// </summary>
    public bool? OptionalFlag(string key) => Value(key) is null ? null : Flag(key, false);

    public int FrameCap(string key)
    {
        var value = Value(key);
        if (value is null || value.Equals("display", StringComparison.OrdinalIgnoreCase))
            return PlayerOptions.DisplayRate;
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 15 && n <= 1000)
            return n;
        Report($"settings: {key} must be display or a whole number of frames a second from 15 to 1000, not '{value}'.");
        return PlayerOptions.DisplayRate;
    }

    /// <summary>An action's keys: one name or a list of up to two; null when not given.</summary>
    public string[]? Binding(string key, BindingDevice device)
    {
        _read.Add(key);
        // A single value wins over a list. List items are sorted by number, as text order would
        // put 10 before 2; names that are no number go last.
        string[] codes;
        if (config[key] is { } one)
            codes = [one];
        else if (config.ChildKeys(key) is { Count: > 0 } items)
            codes = items.OrderBy(item => int.TryParse(item, out var i) ? i : int.MaxValue).Select(item => config[key + ":" + item] ?? "").ToArray();
        else
            return null;
        // Checked from the count to the single names, and only the first failure is reported. A
        // refused binding gives null just as an absent one does; `Problem` tells them apart.
        var what = device == BindingDevice.Keyboard ? "key" : "gamepad button";
        if (codes.Length > ControlBindings.Slots)
            Report($"settings: {key} holds at most {ControlBindings.Slots} names, not {codes.Length}.");
        else if (codes.FirstOrDefault(c => !KeyMap.IsKnown(device, c)) is { } bad)
            Report($"settings: {key}: '{bad}' is not a {what} name.");
        else if (codes.Select(c => InputNames.Refusal(device, c)).FirstOrDefault(r => r != null) is { } refusal)
            Report($"settings: {key}: {refusal}");
        else
            return codes;
        return null;
    }

    /// <summary>
    /// Does not note the key: with the group in `_read`, `IsRead` would take each misspelt key
    /// below it as read.
    /// </summary>
    public void Group(string key)
    {
        if (config[key] is { } value)
            Report($"settings: {key} must be a group of keys, not '{value}'.");
    }

    public string Text(string key)
    {
        var value = Value(key);
        if (string.IsNullOrWhiteSpace(value))
            Report($"settings: {key} is missing.");
        return value ?? "";
    }

    /// <summary>
    /// An empty value skips the address check, since `Text` has already reported it as missing.
    /// </summary>
    public string Https(string key)
    {
        var value = Text(key);
        if (value.Length > 0 && !HttpsAddress.TryParse(value, out _))
            Report($"settings: {key} must be an https address, not '{value}'.");
        return value;
    }

    public string AdUnit(string key)
    {
        var value = Text(key);
        if (value.Length > 0 && !AdUnitId.IsWellFormed(value))
            Report($"settings: {key} must be an ad unit id (a publisher id, a slash and a unit id), not '{value}'.");
        return value;
    }

    public AdFill Fill(string key, AdFill fallback)
    {
        _read.Add(key);
        var value = config[key];
        if (value is null)
            return fallback;
        if (AdFill.TryParse(value, out var fill))
            return fill;
        Report($"settings: {key} must be always, never or a number from 0 to 1, not '{value}'.");
        return fallback;
    }

    /// <summary>
    /// Both ends are allowed. NaN fails the comparisons and is refused, and a decimal comma does
    /// not parse.
    /// </summary>
    public float Seconds(string key, float fallback, float max)
    {
        _read.Add(key);
        var value = config[key];
        if (value is null)
            return fallback;
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f >= 0f && f <= max)
            return f;
        Report($"settings: {key} must be a number of seconds from 0 to {max.ToString(CultureInfo.InvariantCulture)}, not '{value}'.");
        return fallback;
    }

    /// <summary>
    /// A number too large for an int fails to parse and is reported like one out of range. The
    /// fallback itself is not checked against the range.
    /// </summary>
    public int Whole(string key, int fallback, int min, int max)
    {
        var value = Value(key);
        if (value is null)
            return fallback;
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max)
            return n;
        Report($"settings: {key} must be a whole number from {min} to {max}, not '{value}'.");
        return fallback;
    }

    /// <summary>
    /// The 0 may lie outside the range, but is returned only once a problem is reported.
    /// </summary>
    public int? OptionalWhole(string key, int min, int max) => Value(key) is null ? null : Whole(key, 0, min, max);

    public bool Flag(string key, bool fallback)
    {
        var value = Value(key);
        if (value is null)
            return fallback;
        if (bool.TryParse(value, out var b))
            return b;
        Report($"settings: {key} must be true or false, not '{value}'.");
        return fallback;
    }

    public float Fraction(string key, float fallback)
    {
        var value = Value(key);
        if (value is null)
            return fallback;
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && f >= 0f && f <= 1f)
            return f;
        Report($"settings: {key} must be a number from 0 to 1, not '{value}'.");
        return fallback;
    }

    public T Choice<T>(string key, T fallback) where T : struct, Enum
    {
        var value = Value(key);
        if (value is null)
            return fallback;
        // `TryParse` also takes numbers, even those no member has; `IsDefined` turns these away.
        if (Enum.TryParse<T>(value, ignoreCase: true, out var choice) && Enum.IsDefined(choice))
            return choice;
        Report($"settings: {key} must be one of {string.Join(", ", Enum.GetNames<T>().Select(n => n.ToLowerInvariant()))}, not '{value}'.");
        return fallback;
    }

    // A key given as an object or a list in one layer would read as missing, or as a lower layer's value.
    private string? Value(string key)
    {
        _read.Add(key);
        if (config.HasChildren(key))
            Report($"settings: {key} must be a single value, not an object or a list.");
        return config[key];
    }

    /// <summary>
    /// Keeps the first message and drops later ones, so a getter may report twice or read a key
    /// again without harm.
    /// </summary>
    private void Report(string message) => Problem ??= message;
}

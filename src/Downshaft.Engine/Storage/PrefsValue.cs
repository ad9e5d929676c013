namespace Downshaft.Engine.Storage;

/// <summary>What one key of the store holds: nothing, an integer or a string.</summary>
internal readonly struct PrefsValue
{
    private readonly int _number;

    private PrefsValue(int number, string? text)
    {
        Exists = true;
        _number = number;
        Text = text;
    }

    /// <summary>A key that holds nothing.</summary>
    public static PrefsValue Missing => default;

    /// <summary>True when the key holds an integer or a string.</summary>
    public bool Exists { get; }

    /// <summary>The string held; null for an integer or nothing.</summary>
    public string? Text { get; }

    /// <summary>The integer held; 0 for a string or nothing.</summary>
    public int Number => Text is null ? _number : 0;

    /// <summary>The string held; empty for an integer or nothing.</summary>
    public string String => Text ?? "";

    public static PrefsValue Of(int number) => new(number, null);

    public static PrefsValue Of(string text) => new(0, text);
}

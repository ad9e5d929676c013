namespace Downshaft.Engine.UI;

/// <summary>Where the lines of a text sit across its rectangle.</summary>
public enum HorizontalAlign
{
    /// <summary>Lines start at the left edge.</summary>
    Left,
    /// <summary>Lines are centred.</summary>
    Center,
    /// <summary>Lines end at the right edge.</summary>
    Right,
}

namespace Downshaft.Engine.UI;

/// <summary>Where the block of lines of a text sits down its rectangle.</summary>
public enum VerticalAlign
{
    /// <summary>The first line starts at the top edge.</summary>
    Top,
    /// <summary>The lines are centred down the rectangle.</summary>
    Middle,
    /// <summary>The last line ends at the bottom edge.</summary>
    Bottom,
}

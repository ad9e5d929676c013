namespace Downshaft.Engine.UI;

/// <summary>Where the block of lines of a text sits down its rectangle.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

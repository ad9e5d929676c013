using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.UI;

/// <summary>
/// The colours the widgets draw with wherever a widget's own colour is not set: panels, text, the accent of
/// buttons and focus, the text on an accent face, and text fields. A host's <see cref="Screen.Theme"/> holds the
/// one in use; the game's scene catalog supplies it when the host starts.
/// </summary>
public sealed record WidgetTheme
{
    /// <summary>A plain grey theme, used by hosts whose catalog brings none.</summary>
    public static WidgetTheme Plain { get; } = new()
    {
        Panel = Color.Hex("#202020").WithAlpha(0.9f),
        Text = Color.Hex("#F0F0F0"),
        Accent = Color.Hex("#4A90D9"),
        OnAccent = Color.Hex("#101010"),
        Field = Color.Hex("#363636"),
        Warning = Color.Hex("#D04040"),
    };

    /// <summary>Background of panels, and (lighter) of the round buttons and the on-screen stick.</summary>
    public required Color Panel { get; init; }

    /// <summary>Text of labels and fields, and the rings of round buttons and the stick.</summary>
    public required Color Text { get; init; }

    /// <summary>Face of buttons, the border of a focused field, a held round button and a pushed stick knob.</summary>
    public required Color Accent { get; init; }

    /// <summary>Text drawn on an accent face: the captions of buttons.</summary>
    public required Color OnAccent { get; init; }

    /// <summary>Background of text fields.</summary>
    public required Color Field { get; init; }

    /// <summary>The stripe of a warning notice and of anything that signals trouble.</summary>
    public required Color Warning { get; init; }
}

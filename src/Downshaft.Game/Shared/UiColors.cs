using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>The colours every screen of the game shares: panels, text, accent and danger.</summary>
public static class UiColors
{
    /// <summary>Panel background, #101426 at 90% alpha.</summary>
    public static readonly Color Panel = Color.Hex("#101426").WithAlpha(0.9f);

    /// <summary>The panel colour, opaque: text on light buttons.</summary>
    public static readonly Color Ink = Color.Hex("#101426");

    /// <summary>Text, #F4F1E8.</summary>
    public static readonly Color Text = Color.Hex("#F4F1E8");

    /// <summary>Accent for titles and buttons, #F2B134.</summary>
    public static readonly Color Accent = Color.Hex("#F2B134");

    /// <summary>Danger and warnings, #E84A3C.</summary>
    public static readonly Color Danger = Color.Hex("#E84A3C");

    /// <summary>Background of text fields, a little lighter than the panels.</summary>
    public static readonly Color Field = Color.Hex("#1E2545");

    /// <summary>These colours as the widgets' theme: buttons in the accent with dark captions, panels, fields.</summary>
    public static readonly WidgetTheme Theme = new()
    {
        Panel = Panel,
        Text = Text,
        Accent = Accent,
        OnAccent = Ink,
        Field = Field,
        Warning = Danger,
    };
}

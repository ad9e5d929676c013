using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// How an accent button that cannot act right now reads: its face turns to the field colour and its caption to the
/// light text colour, so that, faded, the caption still stands out from its face; lit again, it takes back the
/// accent face and the dark caption.
/// </summary>
public static class DimmedLook
{
    /// <summary>The face colour of a button in the dimmed look or the lit one.</summary>
    public static Color Face(bool dimmed) => dimmed ? UiColors.Field.Lighten(0.12f) : UiColors.Accent;

    /// <summary>The caption colour of a button in the dimmed look or the lit one.</summary>
    public static Color Caption(bool dimmed) => dimmed ? UiColors.Text : UiColors.Ink;

    /// <summary>Puts a button's face and caption in the dimmed look or the lit one, at an alpha of their own.</summary>
    public static void Apply(ImageWidget face, Label? caption, bool dimmed, float alpha = 1f)
    {
        face.Color = Face(dimmed).WithAlpha(alpha);
        if (caption != null)
            caption.Color = Caption(dimmed).WithAlpha(alpha);
    }
}

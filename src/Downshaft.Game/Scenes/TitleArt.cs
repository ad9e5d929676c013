using System.Numerics;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>
/// The game's name as the splash and the menu show it: warm capitals with a darker bevel below them and a deep
/// shadow, like lettering lit from above, and a thin rule with an elevator arrow under it.
/// </summary>
internal static class TitleArt
{
    public const string Name = "DOWNSHAFT";

    private static readonly Color Bevel = Palette.UiAccent.Darken(0.38f);
    private static readonly Color Deep = Color.Hex("#070A18").WithAlpha(0.8f);

    /// <summary>Adds the title centred at a point of its parent; returns the widget holding it.</summary>
    public static Widget Add(Ui ui, Engine.Core.SceneObject parent, Vector2 at, float scale)
    {
        float size = 128f * scale;
        var root = ui.Add("Title", parent, new Widget()).Place(Anchor.Center, at, new Vector2(1100, size * 1.5f));
        Layer(ui, root.Object, new Vector2(0, size * 0.09f), size, Deep);
        Layer(ui, root.Object, new Vector2(0, size * 0.045f), size, Bevel);
        Layer(ui, root.Object, Vector2.Zero, size, Palette.UiAccent);
        var rule = new Picture()
            .RectHorizontal(-5f, -0.03f, 4.3f, 0.06f, Palette.UiAccent.WithAlpha(0f), Palette.UiAccent)
            .RectHorizontal(0.7f, -0.03f, 4.3f, 0.06f, Palette.UiAccent, Palette.UiAccent.WithAlpha(0f))
            .Circle(Vector2.Zero, 0.42f, Palette.Shaft)
            .Polygon(Palette.Arrow, -0.22f, 0.08f, 0.22f, 0.08f, 0f, -0.25f)
            .Rect(-0.07f, 0.08f, 0.14f, 0.18f, Palette.Arrow);
        ui.Add("Rule", root.Object, new ImageWidget { Picture = rule, BlocksPointer = false })
            .Place(Anchor.Bottom, new Vector2(0, size * 0.12f), new Vector2(700 * scale, 60 * scale));
        return root;
    }

    private static void Layer(Ui ui, Engine.Core.SceneObject parent, Vector2 offset, float size, Color color) =>
        ui.Add("Letters", parent, new Label { Text = Name, TextSize = size, Color = color, WordWrap = false })
            .Place(Anchor.Center, offset - new Vector2(0, size * 0.12f), new Vector2(1100, size * 1.2f));
}

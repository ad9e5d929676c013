using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;
using UIAnimatrix;

namespace Downshaft.Game;

/// <summary>Shorthands for building screen widgets in scene builders.</summary>
internal sealed class Ui
{
    /// <summary>How far a dialog darkens everything under it.</summary>
    public const float DialogDim = 0.78f;

    private readonly EngineContext _ctx;

    public Ui(EngineContext ctx) => _ctx = ctx;

    public T Add<T>(string name, SceneObject? parent, T widget) where T : Widget => _ctx.Scenes.Create(name, parent).Add(widget);

    public Label Text(SceneObject? parent, string text, float size, Vector2 anchor, Vector2 pos, Vector2 box, Color? color = null,
        HorizontalAlign align = HorizontalAlign.Center) =>
        Add("Text", parent, new Label { Text = text, TextSize = size, Color = color ?? UiColors.Text, Align = align, Shadow = true })
            .Place(anchor, pos, box);

    public ImageWidget Icon(SceneObject? parent, string name, Picture picture, Vector2 anchor, Vector2 pos, float size) =>
        Add(name, parent, new ImageWidget { Picture = picture, Color = Color.White, BlocksPointer = false })
            .Place(anchor, pos, new Vector2(size));

    /// <summary>A captioned button that punches its scale when pressed; <paramref name="pressed"/> runs at the press.</summary>
    public AnimatrixButton Button(SceneObject? parent, string name, string caption, Vector2 anchor, Vector2 pos, Vector2 size, Action pressed,
        Color? color = null)
    {
        var b = Add(name, parent, PunchButton()).Place(anchor, pos, size);
        var label = b.AddCaption(caption, Math.Min(30f, size.Y * 0.42f));
        if (color is { } c)
        {
            // Dark ink reads on the accent face; any other face takes the light text colour.
            b.Color = c;
            label.Color = UiColors.Text;
        }
        b.Pressed += pressed;
        return b;
    }

    /// <summary>The one look of every CLOSE: a field-coloured button at the foot of its panel, <paramref name="bottom"/>
    /// pixels above the edge (negative), that runs <paramref name="pressed"/>.</summary>
    public AnimatrixButton CloseButton(SceneObject parent, Action pressed, float bottom = -24f, float height = 60f) =>
        Button(parent, "Close", "CLOSE", Anchor.Bottom, new Vector2(0, bottom), new Vector2(240, height), pressed, UiColors.Field);

    /// <summary>An unplaced button that punches its scale a little when pressed, the game's usual press feedback.</summary>
    public static AnimatrixButton PunchButton() => new()
    {
        _effectType = AnimatrixButton.EffectTypes.PunchInEffect,
        punch = new Vector2(0.12f, 0.12f),
        duration = 0.3f,
    };

    /// <summary>A full-screen dimmer holding a centred panel; returns the dimmer (shown and hidden as one). The
    /// panel's face is opaque: it stands over other panels (the menu's, the store, the pause panel), whose lines
    /// would otherwise show through its own. The dim is deep enough that nothing under the panel, a button's edge
    /// poking out below it included, reads as part of it.</summary>
    public (SceneObject Root, Panel Panel) Modal(string name, Vector2 size, float dim = DialogDim)
    {
        var root = Add(name, null, new ImageWidget { Color = Color.Black.WithAlpha(dim), CornerRadius = 0 }).Stretch();
        var panel = Add("Panel", root.Object, new Panel { Shadow = true, Color = UiColors.Ink }).Place(Anchor.Center, Vector2.Zero, size);
        return (root.Object, panel);
    }
}

using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;

namespace Downshaft.Game.Replay;

/// <summary>The caption over a level that plays by itself: a strip at the foot of the view with its title and what
/// the player can do, built again over each scene the show loads so that it stays on top.</summary>
internal static class ShowCaption
{
    public static Label Build(EngineContext ctx, string title, string hint)
    {
        var ui = new Ui(ctx);
        var strip = ui.Add("ShowCaption", null, new ImageWidget { Color = Color.Black.WithAlpha(0.6f), CornerRadius = 12, BlocksPointer = false })
            .Place(Anchor.Bottom, new Vector2(0, -28), new Vector2(620, 86));
        ui.Text(strip.Object, title, 40, Anchor.Top, new Vector2(0, 4), new Vector2(600, 46), UiColors.Accent);
        return ui.Text(strip.Object, hint, 22, Anchor.Bottom, new Vector2(0, -6), new Vector2(600, 30), UiColors.Text);
    }
}

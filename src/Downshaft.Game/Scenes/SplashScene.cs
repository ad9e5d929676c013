using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>Builds the splash scene: the night building, the game's title over it, and the splash controller.</summary>
public static class SplashScene
{
    /// <summary>The line under the title.</summary>
    public const string Tagline = "Every marked door. One way down.";

    /// <summary>The hint at the foot of the splash.</summary>
    public const string SkipHint = "Press Enter, click or press a button to skip";

    public static void Build(EngineContext ctx)
    {
        SoundBank.EnsureAudioManager(ctx);
        FrontEndBackdrop.Build(ctx);
        var ui = new Ui(ctx);
        var shade = ui.Add("Shade", null, new ImageWidget { Color = Palette.SkyTop.WithAlpha(0.45f), CornerRadius = 0, BlocksPointer = false }).Stretch();
        var title = TitleArt.Add(ui, shade.Object, new Vector2(0, -70), 1f);
        var tagline = ui.Text(shade.Object, Tagline, 34, Anchor.Center, new Vector2(0, 40), new Vector2(900, 50));
        var taglineGroup = tagline.Object.Add(new CanvasGroup());
        var hint = ui.Text(shade.Object, SkipHint, 22, Anchor.Bottom, new Vector2(0, -48), new Vector2(900, 34), UiColors.Text.WithAlpha(0.8f));
        var hintGroup = hint.Object.Add(new CanvasGroup());
        var controller = ctx.Scenes.Create("Splash");
        controller.Add(new Sc_Splash());
        controller.Add(new TitleReveal { Title = title, Tagline = taglineGroup, Hint = hintGroup });
    }
}

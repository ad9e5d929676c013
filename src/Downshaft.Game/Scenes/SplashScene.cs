using UIAnimatrix;
using Downshaft.Engine.Tweening;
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
        AudioSetup.AddTo(ctx);
        AdsSetup.AddManagers(ctx);
        FrontEndBackdrop.Build(ctx);
        var ui = new Ui(ctx);
        var shade = ui.Add("Shade", null, new ImageWidget { Color = Palette.SkyTop.WithAlpha(0.45f), CornerRadius = 0, BlocksPointer = false }).Stretch();
        // The title drops in from a little larger as it fades in, the line under it follows, then the skip hint.
        var title = TitleArt.Add(ui, shade.Object, new Vector2(0, -70), 1f);
        title.FadeIn(0.8f);
        title.ScaleIn(1.25f, 0.9f, Ease.OutBack);
        ui.Text(shade.Object, Tagline, 34, Anchor.Center, new Vector2(0, 40), new Vector2(900, 50)).FadeIn(0.6f, delay: 0.7f);
        var hint = ui.Text(shade.Object, SkipHint, 22, Anchor.Bottom, new Vector2(0, -48), new Vector2(900, 34), UiColors.Text.WithAlpha(0.8f));
        hint.FadeIn(0.5f, delay: 1.4f);
        hint.Pulse(0.04f, 0.6f, every: 2f);
        ctx.Scenes.Create("Splash").Add(new Sc_Splash());
    }
}

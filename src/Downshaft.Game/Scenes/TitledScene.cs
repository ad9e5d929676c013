/*
 * Builds a simple scene with a camera, a sky, a panel showing the given title, and a banner slot.
 * The title also picks the behaviour: Splash moves on to the menu by itself, Menu gets audio and a
 * play button, and other titles just stay on show.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>A plain scene showing its name over the night sky; stands in for scenes still being laid out.</summary>
public static class TitledScene
{
    public static void Build(EngineContext ctx, string title)
    {
        AdsSetup.AddManagers(ctx);
        var camera = ctx.Scenes.Create("Camera");
        camera.Add(new Camera());
        var sky = ctx.Scenes.Create("Sky");
        sky.LocalPosition = new Vector3(0, 0, 10);
        sky.Add(new PictureRenderer(new Picture().Rect(-10, -6, 20, 12, Art.Palette.SkyHorizon, Art.Palette.SkyTop)));

        var panel = ctx.Scenes.Create("TitlePanel").Add(new Panel { Size = new Vector2(760, 260), Shadow = true });
        ctx.Scenes.Create("Subtitle", panel.Object)
            .Add(new Label { Text = "Downshaft", TextSize = 36, Color = UiColors.Text })
            .Place(Anchor.Top, new Vector2(0, 36), new Vector2(700, 44));
        ctx.Scenes.Create("Title", panel.Object)
            .Add(new Label { Text = title, TextSize = 88, Color = UiColors.Accent, Shadow = true })
            .Place(Anchor.Center, new Vector2(0, 28), new Vector2(700, 110));

        AdsSetup.AddBannerSlot(ctx, 16f);
        // Next is set for the splash alone, and loads after the default delay of 3 seconds; with
        // null, StandInFrontEnd starts no timer.
        var frontEnd = camera.Add(new StandInFrontEnd { Next = title == SceneNames.Splash ? SceneNames.Menu : null });
        if (title != SceneNames.Menu)
            return;
        AudioSetup.AddTo(ctx);
        // A positive offset goes below the panel's foot: the button's lower edge is 120 under it
        // and its top 44 under it.
        var play = ctx.Scenes.Create("Play", panel.Object).Add(new Button { DefaultForEnter = true })
            .Place(Anchor.Bottom, new Vector2(0, 120), new Vector2(280, 76));
        play.AddCaption("PLAY", 34);
        play.Pressed += frontEnd.Play;
    }
}

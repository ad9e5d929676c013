/*
 * Samples the panels' entrance effects at chosen moments: soon after showing, when values must
 * still be on their way, and about a second later, when they must have settled. The panels come
 * from the level's manager, and the tests read alpha, scale and position from the scene objects
 * instead of asking the effects. The seconds waited are therefore tied to the effects' durations,
 * and a slower entrance would need longer waits.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;
using UIAnimatrix;

namespace Downshaft.Tests.Game.Scenes;

public sealed class LevelPanelEffectsTests
{
    private static float Alpha(SceneObject root) => root.Get<CanvasGroup>()!.Alpha;

    private static SceneObject PanelOf(SceneObject root) => root.FindChild("Panel")!;

    [Fact]
    public void TheStartPanelFadesAndScalesInWithItsChoicesOneAfterTheOther()
    {
        using var run = new LevelRun();
        var root = run.Manager.panelStart;
        run.Host.Step();
        // After one frame the fade has begun but is not past half. The lower bound also proves
        // that the effect ran at all.
        Assert.InRange(Alpha(root), 0.01f, 0.5f);
        Assert.InRange(PanelOf(root).LocalScale.X, 0.6f, 0.9f);
        var choices = run.Manager.btnPanelStart;
        run.Host.RunSeconds(0.3);
        // Both choices grow to full size, so the stagger shows only while they are moving: at 0.3
        // seconds the first must be ahead of the second.
        Assert.True(choices[0].LocalScale.X > choices[1].LocalScale.X);

        run.Host.RunSeconds(1);
        Assert.Equal(1f, Alpha(root));
        Assert.Equal(Vector3.One, PanelOf(root).LocalScale);
        Assert.All(choices, c => Assert.Equal(Vector3.One, c.LocalScale));
    }

    [Fact]
    public void TheLosePanelSlidesDownIntoPlaceEachTimeItShows()
    {
        using var run = new LevelRun();
        var root = run.Manager.panelLose;
        var panel = PanelOf(root).Get<Panel>()!;
        // The second round proves that the slide restarts on activation; an effect that ran only
        // once would leave the panel at 0 and fail the check below -400.
        for (int showing = 0; showing < 2; showing++)
        {
            root.SetActive(true);
            run.Host.Step();
            Assert.True(panel.AnchoredPosition.Y < -400);
            run.Host.RunSeconds(1);
            Assert.Equal(0f, panel.AnchoredPosition.Y, 1);
            root.SetActive(false);
        }
    }

    [Fact]
    public void TheWinPanelScalesInAndItsTitleKeepsPulsing()
    {
        using var run = new LevelRun();
        var root = run.Manager.panelWin;
        root.SetActive(true);
        run.Host.RunSeconds(1);
        Assert.Equal(Vector3.One, PanelOf(root).LocalScale);
        // The title is picked out as the first child carrying an effects component, not by name,
        // so another animated child placed before it would be tested instead.
        var title = PanelOf(root).Children.First(c => c.Get<AnimatrixEffects>() != null);

        // The entrance is over by now, so a scale other than one can come only from a continuing
        // pulse. The moment must not fall where the pulse passes through its rest size.
        run.Host.RunSeconds(1.2);

        Assert.NotEqual(Vector3.One, title.LocalScale);
    }

    [Fact]
    public void ThePanelButtonsPunchWhenPressedAndStillActAtOnce()
    {
        using var run = new LevelRun();
        var play = run.Manager.gmPanelStart.FindChild("NoShield")!.Get<AnimatrixButton>()!;
        run.Host.RunSeconds(1);
        int clicks = run.Host.Sounds.Count(s => s == "click");

        play.Click();
        // Counted before any frame is stepped: the click has to act inside the call and not wait
        // for the punch effect to finish.
        Assert.Equal(clicks + 1, run.Host.Sounds.Count(s => s == "click"));
        run.Host.Step();

        Assert.True(play.isPlayingEffect);
        Assert.NotEqual(Vector3.One, play.Object.LocalScale);
    }
}

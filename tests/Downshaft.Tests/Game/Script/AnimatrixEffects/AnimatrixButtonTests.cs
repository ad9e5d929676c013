/*
 * Checks how an AnimatrixButton orders a press: Pressed runs at the click, the punch or shake
 * plays for its duration, and the onClick listeners run once it has ended. Host builds a
 * one-button scene with a half-second effect, and the tests click and advance the host's clock to
 * read counters, scale and position around that half second. Other cases stop the clock, switch
 * effects off, or clone the button to see that listeners and motion belong to the right one.
 */
using System.Numerics;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.UI;
using Downshaft.Tests.Engine.Core;
using UIAnimatrix;

namespace Downshaft.Tests.Game.Script.AnimatrixEffects;

public sealed class AnimatrixButtonTests
{
    /// <summary>
    /// The unit of punch depends on the effect: the shake takes an offset in position (20 along x),
    /// the punches an addition to the scale (0.2, so a peak of 1.2). The button is caught in a
    /// local because the scene is built inside the callback, which has to have run before this
    /// method returns.
    /// </summary>
    private static HeadlessHost Host(out AnimatrixButton button, AnimatrixButton.EffectTypes type = AnimatrixButton.EffectTypes.PunchInEffect)
    {
        AnimatrixButton? made = null;
        var host = TestCatalog.Run(ctx => made = ctx.Scenes.Create("Button").Add(new AnimatrixButton
        {
            _effectType = type,
            punch = type == AnimatrixButton.EffectTypes.LightShake ? new Vector2(20, 0) : new Vector2(0.2f, 0.2f),
            duration = 0.5f,
        }));
        button = made!;
        return host;
    }

    [Fact]
    public void ASecondPressDuringTheEffectIsIgnoredAndTheListenersRunOnceAfterTheDuration()
    {
        using var host = Host(out var button);
        int atPress = 0, afterEffect = 0;
        button.Pressed += () => atPress++;
        button.onClick.AddListener(() => afterEffect++);

        button.Click();
        Assert.Equal(1, atPress);
        Assert.Equal(0, afterEffect);
        // The second press falls at 0.25 s. Had it restarted the effect, the listeners would run
        // at 0.75 s; instead they are still silent at 0.45 s and have run by 0.55 s.
        host.RunSeconds(0.25);
        button.Click();
        host.RunSeconds(0.2);
        Assert.Equal(0, afterEffect);
        host.RunSeconds(0.1);

        Assert.Equal(1, afterEffect);
        // Pressed counts both clicks, the ignored one too; the effect guards onClick alone.
        Assert.Equal(2, atPress);
        Assert.False(button.isPlayingEffect);
        // Once the effect is over a press is accepted again, which brings the second listener
        // call.
        button.Click();
        host.RunSeconds(0.6);
        Assert.Equal(2, afterEffect);
    }

    [Theory]
    [InlineData(AnimatrixButton.EffectTypes.PunchInEffect)]
    [InlineData(AnimatrixButton.EffectTypes.PunchOutEffect)]
    [InlineData(AnimatrixButton.EffectTypes.LightShake)]
    public void EachEffectSwingsTheButtonAndPutsItBack(AnimatrixButton.EffectTypes type)
    {
        using var host = Host(out var button, type);
        float widest = 1, furthest = 0;
        button.Click();
        // Thirty frames of a sixtieth of a second cover the 0.5 s, and the peaks are gathered on
        // the way; the extra step after the loop lets the effect finish and restore the button.
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            widest = Math.Max(widest, button.Object.LocalScale.X);
            furthest = Math.Max(furthest, MathF.Abs(button.AnchoredPosition.X));
        }
        host.Step();

        bool shake = type == AnimatrixButton.EffectTypes.LightShake;
        Assert.Equal(shake ? 1f : 1.2f, widest, 1);
        Assert.Equal(shake ? 20f : 0f, furthest, 0);
        // Exact equality: the effect has to set the resting values back, since a small remainder
        // would add up over many presses.
        Assert.Equal(Vector3.One, button.Object.LocalScale);
        Assert.Equal(Vector2.Zero, button.AnchoredPosition);
        Assert.False(button.isPlayingEffect);
    }

    [Fact]
    public void AtATimeScaleOfZeroNoEffectCompletesAndNoListenerIsCalled()
    {
        using var host = Host(out var button);
        int atPress = 0, afterEffect = 0;
        button.Pressed += () => atPress++;
        button.onClick.AddListener(() => afterEffect++);
        host.Context.Clock.TimeScale = 0;

        button.Click();
        host.RunSeconds(3);

        Assert.Equal(1, atPress);
        Assert.Equal(0, afterEffect);
        // The effect is held rather than dropped, so when the clock runs again it completes and
        // the listener gets its single call.
        Assert.True(button.isPlayingEffect);
        host.Context.Clock.TimeScale = 1;
        host.RunSeconds(0.6);
        Assert.Equal(1, afterEffect);
    }

    [Fact]
    public void WithEffectsOffAPressPlaysNothingAndCallsOnlyTheBaseListeners()
    {
        using var host = Host(out var button);
        int atPress = 0, afterEffect = 0;
        button.Pressed += () => atPress++;
        button.onClick.AddListener(() => afterEffect++);
        button.ShouldPlayEffect = false;

        button.Click();
        host.RunSeconds(1);

        Assert.Equal(1, atPress);
        // onClick hangs on the effect's end, so with no effect its listeners are not called, even
        // a second later.
        Assert.Equal(0, afterEffect);
        Assert.Equal(Vector3.One, button.Object.LocalScale);
    }

    [Fact]
    public void TheListenerListAddsRemovesAndEmptiesThroughItsButton()
    {
        using var host = Host(out var button);
        Action a = () => { }, b = () => { };
        Assert.Same(button, button.onClick.a);

        button.onClick.AddListener(a);
        button.onClick.AddListener(b);
        button.onClick.RemoveListener(a);
        // The list keeps its entries in the button's own _onClick, which is why that is where the
        // result is read.
        Assert.Equal(new[] { b }, button._onClick);
        button.onClick.RemoveAllListeners();
        Assert.Empty(button._onClick);

        // An OnClick made without a button must accept a listener without throwing, and must not
        // pass it to another button.
        var loose = new OnClick();
        loose.AddListener(a);
        Assert.Empty(button._onClick);
    }

    [Fact]
    public void ACopiedButtonKeepsItsOwnListenersAndPunchesItself()
    {
        using var host = Host(out var button);
        int original = 0, copied = 0;
        button.onClick.AddListener(() => original++);
        // Cloned after the first listener was added, so the copy must end up with a list that can
        // be emptied and filled apart from the first button's.
        var copy = button.Object.Clone().Get<AnimatrixButton>()!;
        copy.onClick.RemoveAllListeners();
        copy.onClick.AddListener(() => copied++);

        copy.Click();
        // 0.1 s is in the middle of the punch, when the scale tells which of the two buttons is
        // moving.
        host.RunSeconds(0.1);
        Assert.Equal(Vector3.One, button.Object.LocalScale);
        Assert.NotEqual(Vector3.One, copy.Object.LocalScale);
        host.RunSeconds(0.5);

        Assert.Equal((0, 1), (original, copied));
    }
}

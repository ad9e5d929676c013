/*
 * Checks the entrance effects of AnimatrixEffects on a small tree of widgets: fade, scale,
 * rotation and move, singly or over the children. Case pairs a configuration with a function that
 * reads the widgets and the values expected when hidden and when finished; the small factories
 * build those configurations with a common duration of 0.5 s and delay of 0.25 s. EffectRig starts
 * the effect as its scene is built, so a configuration has to be complete before the rig is made.
 * The tests then step the host, hide and show the target, and compare the readings.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Tweening;
using Downshaft.Engine.UI;
using UIAnimatrix;

namespace Downshaft.Tests.Game.Script.AnimatrixEffects;

public sealed class AnimatrixEffectsTests
{
    /// <summary>
    /// The scale effects' hidden and final sizes, on either side of the resting scale of 1, so that
    /// a widget an effect leaves alone reads 1 and can be told from both.
    /// </summary>
    private static readonly Vector3 Half = new(0.5f, 0.5f, 1), Big = new(1.5f, 1.5f, 1);

    // Each case: the configuration, what is read (the widget's own value, then its two children's) and the values
    // read once hidden and once the effect has run.
    private static (Effect Effect, Func<EffectRig, float[]> Read, float[] Reset, float[] End) Case(string name) => name switch
    {
        "SimpleFade" => (Fade(), r => new[] { r.Target.Object.Get<CanvasGroup>()!.Alpha }, new[] { 0.2f }, new[] { 1f }),
        "SimpleScaleEffect" => (Scale(ScaleEffects.EffectTypes.SimpleScaleEffect), Scales, new[] { 0.5f, 1f, 1f }, new[] { 1.5f, 1f, 1f }),
        "GroupScaleEffect" => (Scale(ScaleEffects.EffectTypes.GroupScaleEffect), Scales, new[] { 0.5f, 0.5f, 0.5f }, new[] { 1.5f, 1.5f, 1.5f }),
        "GroupScaleWithIncrementEffect" => (Scale(ScaleEffects.EffectTypes.GroupScaleWithIncrementEffect), Scales, new[] { 1f, 0.5f, 0.5f },
            new[] { 1f, 1.5f, 1.5f }),
        "RotateEffect" => (Rotate(), r => new[] { Rotations.ToEuler(r.Target.Object.LocalRotation).Z }, new[] { 10f }, new[] { 90f }),
        "AnchorSimpleMove" => (Move(MoveEffects.EffectTypes.AnchorSimpleMove), Positions, new[] { -500f, 0f, 0f }, new[] { 0f, 0f, 0f }),
        "AnchorEasingMove" => (Move(MoveEffects.EffectTypes.AnchorEasingMove), Positions, new[] { -500f, 0f, 0f }, new[] { 0f, 0f, 0f }),
        "AnchorGroupMove" => (Move(MoveEffects.EffectTypes.AnchorGroupMove), Positions, new[] { 0f, -500f, -500f }, new[] { 0f, 0f, 0f }),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Local scales, so a child's reading does not include its parent's: under SimpleScaleEffect
    /// the children stay at 1 while the target goes from 0.5 to 1.5. X is enough, as the values
    /// used are the same in x and y.
    /// </summary>
    private static float[] Scales(EffectRig r) =>
        new[] { r.Target.Object.LocalScale.X, r.Children[0].Object.LocalScale.X, r.Children[1].Object.LocalScale.X };

    /// <summary>
    /// Only y is read, because the moves come from (0, -500) and x does not change.
    /// </summary>
    private static float[] Positions(EffectRig r) =>
        new[] { r.Target.AnchoredPosition.Y, r.Children[0].AnchoredPosition.Y, r.Children[1].AnchoredPosition.Y };

    /// <summary>
    /// The hidden alpha is 0.2 rather than 0, so a reading shows that the configured reset value
    /// was used and not just a default.
    /// </summary>
    private static Effect Fade() => new()
    {
        _effect = Effects.Fade,
        _fadeEffect = new FadeEffect { endValue = 1, duration = 0.5f, delay = 0.25f, resetCanvasAlpha = 0.2f },
    };

    /// <summary>
    /// OutBack overshoots its end value before settling on it, so the size may be compared with Big
    /// only after the scale has finished.
    /// </summary>
    private static Effect Scale(ScaleEffects.EffectTypes type) => new()
    {
        _effect = Effects.Scale,
        _scaleEffect = new ScaleEffects
        {
            _effectType = type, endValue = Big, resetValue = Half, duration = 0.5f, delay = 0.25f, easingEffect = Ease.OutBack,
            delayIncrement = 0.3f,
        },
    };

    private static Effect Rotate() => new()
    {
        _effect = Effects.Rotate,
        _rotateEffect = new RotateEffects
        {
            endValue = new Vector3(0, 0, 90), resetRotation = new Vector3(0, 0, 10), duration = 0.5f, delay = 0.25f, loopCount = 1,
        },
    };

    private static Effect Move(MoveEffects.EffectTypes type) => new()
    {
        _effect = Effects.Move,
        _moveEffect = new MoveEffects
        {
            _effectType = type, duration = 0.5f, delay = 0.25f, resetPosition = new Vector2(0, -500), easingEffect = Ease.OutCubic,
            delayIncrement = 0.3f,
        },
    };

    [Theory]
    [InlineData("SimpleFade")]
    [InlineData("SimpleScaleEffect")]
    [InlineData("GroupScaleEffect")]
    [InlineData("GroupScaleWithIncrementEffect")]
    [InlineData("RotateEffect")]
    [InlineData("AnchorSimpleMove")]
    [InlineData("AnchorEasingMove")]
    [InlineData("AnchorGroupMove")]
    public void EachEffectPlaysAtTheStartResetsWhenHiddenAndPlaysAgainWhenShown(string name)
    {
        var (effect, read, reset, end) = Case(name);
        using var rig = new EffectRig(effect);
        // The registry has nine entries whichever effect is configured; registering another means
        // changing this number.
        Assert.Equal(9, rig.Effects.EffectsRegistry.Count);
        rig.Host.RunSeconds(2);
        AssertValues(end, read(rig));
        // Among these cases the rotation alone still counts as playing after it has reached its 90
        // degrees; hiding is what clears the flag.
        Assert.Equal(name == "RotateEffect", rig.Effects.isPlayingEffect);

        rig.Hide();
        // Read with no frame in between: the reset has to happen in the deactivation itself, or
        // the old look would flash when the widget is next shown.
        AssertValues(reset, read(rig));
        Assert.False(rig.Effects.isPlayingEffect);
        rig.Host.RunSeconds(1);
        AssertValues(reset, read(rig));

        rig.Show();
        rig.Host.Step();
        // The other effects are still waiting out their delay after one frame. These two may
        // already have left the reset position, so they are not held to it.
        if (name != "AnchorSimpleMove" && name != "AnchorGroupMove")
            AssertValues(reset, read(rig));
        rig.Host.RunSeconds(2);
        AssertValues(end, read(rig));
    }

    [Fact]
    public void AMoveConfiguredFromBelowSlidesUpEveryTimeItIsShownAfterBeingHidden()
    {
        using var rig = new EffectRig(Move(MoveEffects.EffectTypes.AnchorSimpleMove));
        rig.Host.RunSeconds(1);
        // The second round begins from a finished move, which shows that hiding resets the
        // position again and not just the first time.
        for (int showing = 0; showing < 2; showing++)
        {
            rig.Hide();
            rig.Show();
            var heights = new List<float>();
            // Forty frames are about 0.67 s, enough for the 0.5 s slide but not for one that first
            // waited 0.25 s.
            for (int i = 0; i < 40; i++)
            {
                rig.Host.Step();
                heights.Add(rig.Target.AnchoredPosition.Y);
            }
            // One frame is 1/30 of the slide, which OutCubic turns into 1 - (29/30)^3, about 0.097
            // of the way: from -500 to about -452.
            Assert.InRange(heights[0], -500f, -400f);
            // A list equal to its own sorted copy has no step downwards, so the widget neither
            // falls back nor overshoots.
            Assert.Equal(heights.OrderBy(h => h), heights);
            Assert.Equal(Vector2.Zero, rig.Target.AnchoredPosition);
        }
    }

    [Fact]
    public void TheStaggeredScaleStartsEachChildLaterThanTheOneBefore()
    {
        using var rig = new EffectRig(Scale(ScaleEffects.EffectTypes.GroupScaleWithIncrementEffect));
        // 0.45 s is past the delay of 0.25 s but short of delay plus increment, 0.55 s: the first
        // child is growing and the second has not started.
        rig.Host.RunSeconds(0.45);

        Assert.True(rig.Children[0].Object.LocalScale.X > 0.6f);
        Assert.Equal(0.5f, rig.Children[1].Object.LocalScale.X);
    }

    [Fact]
    public void APunchRepeatsEveryDelayWhileShownAndStopsWhenHidden()
    {
        // For a punch, endValue is what is added to the scale at the peak, and delay is the time
        // from one start to the next, not a wait before the first.
        var effect = new Effect
        {
            _effect = Effects.Scale,
            _scaleEffect = new ScaleEffects
            {
                _effectType = ScaleEffects.EffectTypes.PunchScaleEffect, endValue = new Vector3(0.3f, 0.3f, 0), resetValue = Vector3.One,
                duration = 0.5f, delay = 2f,
            },
        };
        using var rig = new EffectRig(effect);
        var punchStarts = new List<double>();
        bool wasAtRest = true;
        // Steps frame by frame and notes the time when the scale leaves rest, so a punch counts
        // once however many frames it lasts.
        void Run(double seconds)
        {
            for (int i = 0; i < seconds * 60; i++)
            {
                rig.Host.Step();
                bool atRest = rig.Target.Object.LocalScale == Vector3.One;
                if (wasAtRest && !atRest)
                    punchStarts.Add(rig.Host.Context.Clock.Time);
                wasAtRest = atRest;
            }
        }

        Run(5);
        Assert.Equal(new[] { 0.0, 2.0, 4.0 }, punchStarts.Select(t => Math.Round(t, 1)));
        rig.Hide();
        Assert.Equal(Vector3.One, rig.Target.Object.LocalScale);
        // The next punch would have come at 6 s, well inside these five seconds, so a count still
        // at 3 shows that hiding ended the repetition.
        Run(5);
        Assert.Equal(3, punchStarts.Count);
    }

    [Fact]
    public void AtATimeScaleOfZeroAnEntranceHolds()
    {
        using var rig = new EffectRig(Fade());
        rig.Host.Context.Clock.TimeScale = 0;
        rig.Host.RunSeconds(3);

        Assert.Equal(0.2f, rig.Target.Object.Get<CanvasGroup>()!.Alpha, 3);
        // An effect held in its delay already counts as playing.
        Assert.True(rig.Effects.isPlayingEffect);
    }

    [Fact]
    public void AMoveCallsItsCallbackOnceWhenItsLastWidgetArrives()
    {
        int calls = 0;
        var effect = Move(MoveEffects.EffectTypes.AnchorGroupMove);
        // Set before the rig is made, because the move starts with the scene.
        effect._moveEffect.callBack = () => calls++;
        using var rig = new EffectRig(effect);
        rig.Host.RunSeconds(0.7);
        Assert.Equal(0, calls);
        rig.Host.RunSeconds(0.5);
        // Two children move, so a count of 1 rules out a call for each of them.
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The tolerance of 0.01 absorbs the rounding of eased values and of the angle taken back from
    /// a quaternion. The lengths are compared first so that a missing value fails plainly instead
    /// of by its index.
    /// </summary>
    private static void AssertValues(float[] expected, float[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
            Assert.True(MathF.Abs(expected[i] - actual[i]) < 0.01f, $"value {i}: expected {expected[i]}, got {actual[i]}");
    }
}

/*
 * Checks that an overlay can hold the game: game time and frame hooks stop, key presses go to the
 * overlay alone, and its drawing comes last. A probe in the scene counts game frames and presses,
 * Cover counts its own, and a recording canvas keeps the texts drawn. The one test runs half a
 * second free, half a second held and half a second released, comparing the counts after each
 * change.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Net;
using Downshaft.Engine.Rendering;
using Downshaft.Tests.Engine.Core;
using Downshaft.Tests.Engine.Rendering;

namespace Downshaft.Tests.Engine.Hosting;

public sealed class FrameOverlayTests
{
    private const string Fire = "Fire";

    /// <summary>An overlay that holds the game while told to, and notes the presses it is handed.</summary>
    private sealed class Cover : IFrameOverlay
    {
        public bool Holding { get; set; }
        public int Advances { get; private set; }
        public int PressesSeen { get; private set; }

        public bool HoldsGame => Holding;

        public void Advance(InputState input)
        {
            Advances++;
            if (input.WasPressed(Fire))
                PressesSeen++;
        }

        public void Draw(Painter painter) => painter.Canvas.Text("cover", Vector2.Zero, 20, Color.White);
    }

    [Fact]
    public void AnOverlayThatHoldsTheGameStopsGameTimeAndHooksTakesTheInputAndDrawsOverEverything()
    {
        var canvas = new RecordingCanvas();
        int frames = 0, gamePresses = 0;
        using var host = new HeadlessHost(new HostOptions
        {
            Catalog = new TestCatalog().Scene("Test", ctx => ctx.Scenes.Create("Probe").Add(new FrameProbe(() =>
            {
                frames++;
                if (ctx.Input.WasPressed(Fire))
                    gamePresses++;
            }))),
            Canvas = canvas,
            Seed = 1,
            LogFile = false,
            Network = NetworkOptions.Offline,
        });
        host.LoadScene("Test");
        var cover = new Cover();
        host.Context.AddOverlay(cover);
        // Gives the screen a text besides the overlay's, so that "cover" coming last says
        // something about drawing order.
        host.Context.Log.Warn("a warning on screen");
        var clock = host.Context.Clock;
        host.RunSeconds(0.5);
        (double time, int framesBefore, int advancesBefore) = (clock.Time, frames, cover.Advances);

        cover.Holding = true;
        host.Input.Press(Fire);
        host.RunSeconds(0.5);

        // Exact equality is meant: held time must not creep forward even by a fraction of a frame.
        Assert.Equal(time, clock.Time);
        Assert.Equal(framesBefore, frames);
        Assert.Equal(0f, clock.FrameDelta);
        // One press held over 30 frames counts once, since WasPressed is true only in the frame
        // where the press arrives.
        Assert.Equal((1, 0), (cover.PressesSeen, gamePresses));
        Assert.Equal(advancesBefore + 30, cover.Advances);
        Assert.Equal("cover", canvas.Texts[^1].Text);
        Assert.Contains(canvas.Texts, t => t.Text.Contains("a warning on screen"));

        cover.Holding = false;
        host.Input.Press(Fire);
        host.RunSeconds(0.5);

        Assert.Equal(time + 0.5, clock.Time, 4);
        // Only the released half second adds to the game's count, 30 frames at 60 a second; the
        // held frames are not made up afterwards.
        Assert.Equal(framesBefore + 30, frames);
        // Released, the game takes its input again; the overlay still runs after it every frame.
        Assert.Equal((2, 1), (cover.PressesSeen, gamePresses));
        Assert.Equal("cover", canvas.Texts[^1].Text);
    }
}

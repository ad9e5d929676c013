using Downshaft.Engine.Ads;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;
using Downshaft.Game.Art;
using Downshaft.Tests.Engine.Rendering;

namespace Downshaft.Tests.Game.Art;

// The rewarded clip holds its last frame until the player closes it: that frame must be a still that reads as an
// ending, with nothing caught in mid-flight.
public sealed class AdVideoEndingTests
{
    private static RecordingCanvas Frame(float seconds)
    {
        var canvas = new RecordingCanvas();
        var painter = new Painter(canvas);
        painter.BeginFrame();
        AdArt.Creatives().RewardedClip(painter, new ScreenRect(0f, 0f, 1280f, 720f), seconds);
        return canvas;
    }

    private static string Picture(RecordingCanvas canvas) =>
        string.Join(";", canvas.Batches.SelectMany(b => b.Pixels.Select((p, i) => $"{p.X:0.0},{p.Y:0.0},{b.Colors[i].A}")));

    [Fact]
    public void TheClipEndsOnAStillThatSaysTheRunGoesOn()
    {
        var last = Frame(RewardedAd.ClipSeconds);

        Assert.Contains(last.Texts, t => t.Text == "THE RUN GOES ON");
        Assert.Equal(Picture(last), Picture(Frame(RewardedAd.ClipSeconds - 0.3f)));
    }

    [Fact]
    public void CoinsStillRainWhileTheLastActPlays()
    {
        Assert.NotEqual(Picture(Frame(RewardedAd.ClipSeconds - 3f)), Picture(Frame(RewardedAd.ClipSeconds - 2.9f)));
        Assert.DoesNotContain(Frame(RewardedAd.ClipSeconds - 3f).Texts, t => t.Text == "THE RUN GOES ON");
    }
}

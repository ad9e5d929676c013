using Downshaft.Desktop;

namespace Downshaft.Tests.Desktop;

public sealed class FirstWindowSizeTests
{
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(2560, 1440, 1706, 960)]
    [InlineData(3840, 2160, 2560, 1440)]
    [InlineData(1366, 768, 910, 512)]
    [InlineData(3440, 1440, 1706, 960)]    // wide: the height decides
    [InlineData(1080, 1920, 720, 405)]     // turned upright: the width decides
    [InlineData(800, 600, 640, 360)]       // two thirds would be under the minimum
    [InlineData(600, 400, 600, 338)]       // a screen under the minimum: the largest 16:9 it holds
    [InlineData(0, 0, 1280, 720)]          // no screen reported
    public void The_first_window_takes_two_thirds_of_the_screen_at_16_to_9(int screenWidth, int screenHeight, int width, int height)
    {
        Assert.Equal((width, height), FirstWindowSize.For(screenWidth, screenHeight));
    }
}

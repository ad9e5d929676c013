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

    [Theory]
    [InlineData(0, 0, 1920, 1080, null, 0, 0, 1920, 1080)]
    [InlineData(0, 0, 2560, 1440, "0,32,2560,1408", 0, 32, 2560, 1408)]        // a panel along the top
    [InlineData(1920, 0, 1920, 1080, "0,0,3840,1040", 1920, 0, 1920, 1040)]    // the second of two monitors
    [InlineData(0, 0, 1920, 1080, "4000,0,100,100", 0, 0, 1920, 1080)]         // a work area elsewhere says nothing of this one
    public void The_usable_screen_is_the_monitor_less_the_desktops_panels(int x, int y, int w, int h, string? work, int ux, int uy, int uw, int uh)
    {
        (int, int, int, int)? area = null;
        if (work?.Split(',').Select(int.Parse).ToArray() is [var wx, var wy, var ww, var wh])
            area = (wx, wy, ww, wh);

        Assert.Equal((ux, uy, uw, uh), FirstWindowSize.Usable((x, y, w, h), area));
    }
}

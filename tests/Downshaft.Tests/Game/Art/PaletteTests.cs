/*
 * Checks that the levels repeat three wall colours in turn, so that level 4 comes back to the
 * first and level 0 takes the third.
 */
using Downshaft.Game.Art;

namespace Downshaft.Tests.Game.Art;

public sealed class PaletteTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    [InlineData(8, 2)]
    [InlineData(12, 3)]
    [InlineData(0, 3)]
    public void LevelsCycleThroughTheThreeWallColours(int level, int wallOf)
    {
        var expected = wallOf switch { 1 => Palette.WallLevel1, 2 => Palette.WallLevel2, _ => Palette.WallLevel3 };

        Assert.Equal(expected, Palette.WallFor(level));
    }
}

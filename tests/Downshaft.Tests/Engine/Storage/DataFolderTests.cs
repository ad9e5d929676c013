/*
 * Checks that the data folder goes under the XDG data home only when that is an absolute path;
 * null, empty and relative values fall back to .local/share in the home folder.
 */
using Downshaft.Engine.Storage;

namespace Downshaft.Tests.Engine.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/data/xdg", "/home/u", "/data/xdg/downshaft")]
    [InlineData(null, "/home/u", "/home/u/.local/share/downshaft")]
    [InlineData("", "/home/u", "/home/u/.local/share/downshaft")]
    [InlineData("relative/dir", "/home/u", "/home/u/.local/share/downshaft")]
    public void FollowsTheDataHomeVariable(string? xdgDataHome, string home, string expected) =>
        Assert.Equal(expected, DataFolder.Resolve(xdgDataHome, home));
}

/*
 * Checks how PicturesFolder finds the pictures folder in the text of a user-dirs file, and how it
 * names a new screenshot.
 */
using Downshaft.Desktop;

namespace Downshaft.Tests.Desktop;

public sealed class PicturesFolderTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// The value must be in quotes and either absolute or based on $HOME; otherwise the result is
    /// null. Comments and longer keys that begin with the same name are passed over, while spaces
    /// before the key and a carriage return at the end are accepted.
    /// </summary>
    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Pictures\"", "/home/ann/Pictures")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/My Pictures\"\r", "/home/ann/My Pictures")]
    [InlineData("XDG_PICTURES_DIR=\"/srv/shots\"", "/srv/shots")]
    [InlineData("# XDG_PICTURES_DIR=\"/old\"\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\n  XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/ann/Bilder")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME\"", "/home/ann")]
    [InlineData("XDG_PICTURES_DIR=\"Pictures\"", null)]
    [InlineData("XDG_PICTURES_DIR=$HOME/Pictures", null)]
    [InlineData("XDG_PICTURES_DIRS=\"/elsewhere\"", null)]
    [InlineData("", null)]
    public void The_user_dirs_file_names_the_pictures_folder(string text, string? expected)
    {
        Assert.Equal(expected, PicturesFolder.FromUserDirs(text, "/home/ann"));
    }

    [Fact]
    public void A_second_shot_in_the_same_second_gets_a_new_name()
    {
        var time = new DateTime(2027, 1, 5, 3, 4, 5);
        var first = PicturesFolder.NewShotPath(_temp.Path, time);
        // A name counts as taken once a file has it, so the test writes one; the next call then
        // adds -2.
        File.WriteAllText(first, "");

        var second = PicturesFolder.NewShotPath(_temp.Path, time);

        Assert.Equal(Path.Combine(_temp.Path, "downshaft-2027-01-05-030405.png"), first);
        Assert.Equal(Path.Combine(_temp.Path, "downshaft-2027-01-05-030405-2.png"), second);
    }
}

/*
 * Checks where GameFolders puts the data, state and cache files, and how MoveOldFiles carries the
 * log and the tunes from the data folder to the state and cache folders. The move tests take their
 * three separate folders from the Folders property, fill the old places, and look at both ends
 * after the move.
 */
using Downshaft.Desktop;
using Downshaft.Engine.Hosting;

namespace Downshaft.Tests.Desktop;

/// <summary>
/// Environment variables belong to the whole process, so this class is in a shared collection:
/// xUnit does not run the tests of one collection in parallel.
/// </summary>
[Collection(EnvironmentCollection.Name)]
public sealed class GameFoldersTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private GameFolders Folders => new(_temp.File("data"), _temp.File("state"), _temp.File("cache"));

    [Fact]
    public void Without_a_data_folder_the_files_go_to_the_folders_of_their_kind_and_with_one_all_go_there()
    {
        using var data = new ScopedVariable("XDG_DATA_HOME", "/xdg/data");
        using var state = new ScopedVariable("XDG_STATE_HOME", "/xdg/state");
        using var cache = new ScopedVariable("XDG_CACHE_HOME", "/xdg/cache");

        Assert.Equal(new GameFolders("/xdg/data/downshaft", "/xdg/state/downshaft", "/xdg/cache/downshaft"), GameFolders.For(null));
        Assert.Equal("/xdg/cache/downshaft/tunes", GameFolders.For(null).Tunes);
        Assert.Equal(new GameFolders("/given", "/given", "/given"), GameFolders.For("/given"));
        Assert.Equal("/given/tunes", GameFolders.For("/given").Tunes);
    }

    [Fact]
    public void The_old_log_and_tunes_move_once_and_what_is_in_the_new_place_already_is_kept()
    {
        var folders = Folders;
        _temp.Write(Path.Combine("data", "game.log"), "old lines\n");
        _temp.Write(Path.Combine("data", "tunes", "menu_music.tune"), "old menu tune");
        _temp.Write(Path.Combine("data", "tunes", "game_music.tune"), "old game tune");
        _temp.Write(Path.Combine("cache", "tunes", "game_music.tune"), "new game tune");
        var said = new List<string>();

        folders.MoveOldFiles(said.Add);
        // The second call finds a log in both places: the state folder keeps the first one, and
        // the newer file stays in the data folder.
        _temp.Write(Path.Combine("data", "game.log"), "a log an older build wrote meanwhile\n");
        folders.MoveOldFiles(said.Add);

        Assert.Empty(said);
        Assert.Equal("old lines\n", File.ReadAllText(Path.Combine(folders.State, HeadlessHost.LogFileName)));
        Assert.True(File.Exists(Path.Combine(folders.Data, HeadlessHost.LogFileName)));
        Assert.Equal("old menu tune", File.ReadAllText(Path.Combine(folders.Tunes, "menu_music.tune")));
        Assert.Equal("new game tune", File.ReadAllText(Path.Combine(folders.Tunes, "game_music.tune")));
        // game_music.tune was in both places, so its old copy goes away with the folder instead of
        // replacing the new one.
        Assert.False(Directory.Exists(_temp.File(Path.Combine("data", "tunes"))));
    }

    [Fact]
    public void A_named_pipe_in_the_old_place_is_neither_opened_nor_moved()
    {
        var folders = Folders;
        var pipe = NamedPipe.Make(Path.Combine(folders.Data, HeadlessHost.LogFileName));

        // Opening a pipe to read blocks while it has no writer, so the move runs inside
        // NamedPipe.Within; the 0 is just a result to return.
        NamedPipe.Within(() =>
        {
            folders.MoveOldFiles(_ => { });
            return 0;
        });

        Assert.True(File.Exists(pipe));
        Assert.False(File.Exists(Path.Combine(folders.State, HeadlessHost.LogFileName)));
    }
}

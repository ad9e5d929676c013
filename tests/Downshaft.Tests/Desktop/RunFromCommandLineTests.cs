/*
 * Launches the whole program headless for a moment and checks which run the level played, judged
 * by what the saved store holds afterwards. Each case fills a store with a level, score and
 * health, closes it, starts the game on the same data folder, and opens the store again to read
 * the three values.
 */
using Downshaft.Desktop;
using Downshaft.Engine.Storage;
using Downshaft.Game;
using Downshaft.Game.Levels;

namespace Downshaft.Tests.Desktop;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because settings also come
/// from environment variables that the whole process shares.
/// </summary>
[Collection(EnvironmentCollection.Name)]
public sealed class RunFromCommandLineTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private static string RoutePath([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "../../../routes/level1.json"));

    // What the store held before the launch, and the run the level then plays: a run of the scene's own level
    // goes on; any other store, and every replay, starts a fresh run of that level.
    public static TheoryData<string, int, int, int, int, int, int> Launches()
    {
        // The endless rows are counted from this level. A saved `endless + 2` belongs to the scene
        // and goes on with its 700 points, while `endless - 1` does not and gives way to a fresh
        // run.
        int endless = LevelMap.FirstLevelOf(SceneNames.Endless);
        return new()
        {
            { "--scene Level1", 1, 500, 1, 1, 500, 1 },
            { "--scene Level1", 2, 500, 1, 1, 0, 2 },
            { "--scene Level2", 0, 0, -1, 2, 0, 2 },
            { "--scene SceneGame", endless + 2, 700, 0, endless + 2, 700, 0 },
            { "--scene SceneGame", endless - 1, 700, 0, endless, 0, 2 },
            { "--replay", 1, 500, 1, 1, 0, 2 },
        };
    }

    [Theory]
    [MemberData(nameof(Launches))]
    public void ALevelOpenedFromTheCommandLinePlaysTheRunItShould(
        string how, int level, int score, int health, int wantLevel, int wantScore, int wantHealth)
    {
        var data = Path.Combine(_temp.Path, "data");
        // The store is disposed before the launch, so the values are written and the launcher can
        // open the same folder.
        using (var prefs = new Prefs(data, _ => { }))
        {
            prefs.SetInt(PrefKeys.Level, level);
            prefs.SetInt(PrefKeys.Score, score);
            // A health of -1 leaves the key out, as in a store with no run, whereas 0 is a real
            // saved value.
            if (health >= 0)
                prefs.SetInt(PrefKeys.Health, health);
        }
        string[] start = how == "--replay" ? ["--replay", RoutePath()] : how.Split(' ');
        var error = new StringWriter();

        // The user settings path names a file that does not exist, which keeps the settings of
        // whoever runs the test out of it.
        int code = Launcher.Run([.. start, "--headless", "--seconds", "0.1", "--data-dir", data], TextWriter.Null, error, SettingsLoader.AppSettingsFile, Path.Combine(_temp.Path, "no-user-settings.json"), 0);

        Assert.True(code == 0, error.ToString());
        using var after = new Prefs(data, _ => { });
        Assert.Equal((wantLevel, wantScore, wantHealth),
            (after.GetInt(PrefKeys.Level), after.GetInt(PrefKeys.Score), after.GetInt(PrefKeys.Health)));
    }
}

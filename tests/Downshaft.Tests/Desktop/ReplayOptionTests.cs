/*
 * Checks the validation of route files given to `--replay`, which happens while the command line
 * is parsed and before a game starts. Each bad route is put on disk, or stands for a special path,
 * and goes through `ReplayRefusal`, which wants one error line and the usage exit code. The routes
 * in the source tree go through the same `LaunchCommand.Parse` and must come out without an error.
 */
using Downshaft.Desktop;

namespace Downshaft.Tests.Desktop;

public sealed class ReplayOptionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the files of one case are not seen by another.
    /// </summary>
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Pairs a file's content with a piece of the expected message; "huge", "folder", "/dev/zero"
    /// and "missing" are kinds of path instead. Near values reach different checks: 1e39 is beyond
    /// a float and so not finite, while 1e30 fits but lies outside the building. Likewise
    /// 99999999999 does not fit an Int32, while 2147483647 does and fails against the level's
    /// shafts. The row with two steps shows that limits follow the scene waited for: shaft 6 is
    /// measured against Level2.
    /// </summary>
    public static TheoryData<string, string> BadRoutes => new()
    {
        { """{"scene":"Level1","steps":null}""", "'Steps'" },
        { """{"scene":null,"steps":[{"do":"enter"}]}""", "'Scene'" },
        { """{"scene":"Level1","steps":[null]}""", "step 0 it is null" },
        { """{"scene":"Level1","steps":[{"do":"enter"},{"do":null}]}""", "'Do'" },
        { """{"scene":"Level1","steps":[{"do":"enter"},{"do":"fly"}]}""", "step 1 has an unknown kind \"fly\"" },
        { """{"scene":"Level1","stesp":[{"do":"enter"}]}""", "'stesp'" },
        { """{"scene":"","steps":[{"do":"enter"}]}""", "it needs a scene" },
        { """{"scene":"Level1","steps":[]}""", "it needs steps" },
        { """{"scene":"Level9","steps":[{"do":"enter"}]}""", "unknown scene 'Level9'" },
        { """{"scene":"Level1","steps":[{"do":"waitScene","scene":"Nowhere"}]}""", "unknown scene 'Nowhere'" },
        { """{"scene":"SceneMenu","steps":[{"do":"enter"}]}""", "starts in 'SceneMenu', which is not a level" },
        { """{"scene":"Level1","steps":[{"do":"waitScene"}]}""", "step 0 waits for no scene" },
        { """{"scene":"Level1","steps":[{"do":"walkTo","x":1e39}]}""", "step 0 has a number that is not finite" },
        { """{"scene":"Level1","steps":[{"do":"wait","seconds":-1}]}""", "step 0 waits a negative time" },
        { """{"scene":"Level1","steps":[{"do":"ride","shaft":-1}]}""", "step 0 names a negative shaft" },
        { """{"scene":"Level1","steps":[{"do":"ride","shaft":99999999999}]}""", "System.Int32" },
        { """{"scene":"Level1","steps":[{"do":"ride","shaft":2147483647,"floor":2}]}""", "step 0 names shaft 2147483647; Level1 has shafts 0 to 3" },
        { """{"scene":"Level1","steps":[{"do":"walkTo","x":1e30}]}""", "step 0 names x 1E+30, outside the building of Level1 (-9.5 to 9.5)" },
        { """{"scene":"Level1","steps":[{"do":"visit","floor":16,"x":1}]}""", "step 0 names floor 16; Level1 has floors 0 to 15" },
        { """{"scene":"Level1","steps":[{"do":"waitScene","scene":"Level2"},{"do":"ride","shaft":6,"floor":2}]}""", "step 1 names shaft 6; Level2 has shafts 0 to 5" },
        { """{"scene":"Level1","steps":[{"do":"wait","seconds":1e30}]}""", "step 0 waits 1E+30 s, longer than the 120 s a step may take" },
        { """{"scene":"Level1","steps":[{"do":"enter"}]""", "is not a route" },
        { "null", "it holds null" },
        { "[1, 2]", "is not a route" },
        { "", "is empty or not a regular file" },
        { "huge", "more than the 1048576 allowed" },
        { "folder", "is a folder" },
        { "/dev/zero", "is empty or not a regular file" },
        { "missing", "does not exist" },
    };

    [Theory]
    [MemberData(nameof(BadRoutes))]
    public void A_bad_route_file_is_refused_with_one_line_and_exit_2(string content, string expected)
    {
        // The huge file has 2 << 20 = 2097152 spaces between its brackets, twice the 1048576 bytes
        // allowed. The missing path is only built and not created. Any text that is not one of the
        // four kinds, the empty one included, is written out as it is.
        var path = content switch
        {
            "huge" => _temp.Write("huge.json", "{\"scene\":\"Level1\",\"steps\":[" + new string(' ', 2 << 20) + "]}"),
            "folder" => Directory.CreateDirectory(Path.Combine(_temp.Path, "folder.json")).FullName,
            "/dev/zero" => "/dev/zero",
            "missing" => Path.Combine(_temp.Path, "missing.json"),
            _ => _temp.Write("route.json", content),
        };
        ReplayRefusal.AssertRefused(path, expected);
    }

    [Theory]
    [InlineData("level1.json", "Level1")]
    [InlineData("level2.json", "Level2")]
    [InlineData("level3.json", "Level3")]
    [InlineData("scenegame.json", "SceneGame")]
    public void Every_shipped_route_passes_the_checks(string file, string scene)
    {
        var error = new StringWriter();

        // Parsing alone runs every check on the route, so no level has to be played here.
        var options = LaunchCommand.Parse(["--headless", "--replay", ShippedRoute(file)], TextWriter.Null, error, out int code);

        Assert.Equal("", error.ToString());
        Assert.Equal(0, code);
        // No `--scene` is given, so the scene in the options can only have come from the route
        // file.
        Assert.Equal(scene, options!.Scene);
    }

    /// <summary>
    /// Callers must leave out `here`: the compiler fills in the path of this source file. Three
    /// folders up from Desktop is the root that holds `routes`, so the sources must still lie where
    /// they were built.
    /// </summary>
    private static string ShippedRoute(string file, [System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "../../../routes", file));
}

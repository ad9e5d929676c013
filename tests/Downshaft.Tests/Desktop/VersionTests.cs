/*
 * Holds three places to one version number: the Version element of Directory.Build.props, the
 * output of --version and a label in the menu scene. The test takes the first as the expected
 * value, then parses the option and runs the menu in a headless host to compare the others.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Downshaft.Desktop;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.UI;
using Downshaft.Game;

namespace Downshaft.Tests.Desktop;

public sealed partial class VersionTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void The_build_version_is_what_version_prints_and_what_the_menu_shows()
    {
        var written = XDocument.Load(Path.Combine(RepoRoot(), "Directory.Build.props")).Descendants("Version").Single().Value;
        Assert.Matches(PlainVersion(), written);

        var output = new StringWriter();
        // Null means there is no game to launch; the exit code comes back through the out
        // parameter.
        Assert.Null(LaunchCommand.Parse(["--version"], output, TextWriter.Null, out int code));
        Assert.Equal(0, code);
        Assert.Equal(written, output.ToString().Trim());

        using var host = new HeadlessHost(new HostOptions { DataDir = _temp.Path, Seed = 1 });
        host.LoadScene("SceneMenu");
        host.RunSeconds(0.5);
        var shown = host.Context.Scenes.FindAll<Label>().Select(label => label.Text);
        Assert.Contains("v" + written, shown);
    }

    /// <summary>
    /// Exactly three groups of digits: 1.2.3 matches, while 1.2 and 1.2.3-beta do not.
    /// </summary>
    [GeneratedRegex(@"^\d+\.\d+\.\d+$")]
    private static partial Regex PlainVersion();

    private static string RepoRoot()
    {
        // Climbs from the folder of the test binaries, whose depth depends on the build output
        // path, until the solution file turns up.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Downshaft.sln")))
                return dir.FullName;
        throw new DirectoryNotFoundException("Downshaft.sln not found above the test folder.");
    }
}

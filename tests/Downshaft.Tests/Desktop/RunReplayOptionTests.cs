/*
 * Checks replays of recorded run files from the command line. One short recording is turned into
 * damaged, foreign or falsely ended variants, each written to a temporary file. Files that cannot
 * be played faithfully must be refused during parsing, while a readable one is played headless by
 * `Launcher.Run` and its end compared with the recorded one.
 */
using Downshaft.Desktop;
using Downshaft.Game;
using Downshaft.Game.Replay;
using Downshaft.Tests.Game.Replay;

namespace Downshaft.Tests.Desktop;

[Collection(EnvironmentCollection.Name)]
public sealed class RunReplayOptionTests : IDisposable
{
    /// <summary>
    /// Recorded once and shared by all cases, since making a run costs time. Variants are made from
    /// it through `RunRecordings.With` or on its bytes.
    /// </summary>
    private static readonly RunFile Recorded = RunRecordings.Short(SceneNames.Level1, 2, seconds: 12);
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    // A file that cannot be played exactly as it was recorded is refused before anything runs.
    [Theory]
    [InlineData("flipped", "is damaged: its checksum does not match")]
    [InlineData("cut", "is damaged: its checksum does not match")]
    [InlineData("trailing", "is damaged: its checksum does not match")]
    [InlineData("frames broken, checksum made anew", "is damaged: ")]
    [InlineData("other version", "was recorded by version 0.9.0; this is version ")]
    public void A_run_file_of_another_version_or_damaged_is_refused_with_one_line_and_exit_2(string how, string expected)
    {
        var bytes = (how == "other version" ? RunRecordings.With(Recorded, version: "0.9.0") : Recorded).ToBytes();
        // The file ends in a 32-byte checksum. Cutting 40 bytes takes that and 8 bytes of the
        // body, and a byte added at the end shifts what is read as the checksum. The fourth case
        // changes a byte 100 from the end, which is 68 before the checksum, then drops the old
        // checksum and signs the rest again, so a check behind the checksum has to find the
        // damage.
        bytes = how switch
        {
            "flipped" => Flip(bytes, bytes.Length / 2),
            "cut" => bytes[..(bytes.Length - 40)],
            "trailing" => [.. bytes, 0],
            "frames broken, checksum made anew" => Signed(Flip(bytes, bytes.Length - 100)[..^32]),
            _ => bytes,
        };
        var path = _temp.File("run" + RunFile.Extension);
        File.WriteAllBytes(path, bytes);
        ReplayRefusal.AssertRefused(path, expected);
    }

    // Played headless, a run ends as it was recorded and says so; a file whose recorded end is not what its frames
    // lead to says both ends and exits with 1.
    [Theory]
    [InlineData(false, 0, "replay ended as the run did: score ")]
    [InlineData(true, ReplayResult.Mismatch, "but the run ended with score 999999")]
    public void A_run_file_replays_headless_to_its_recorded_end(bool falseEnd, int expectedCode, string expected)
    {
        // Only the recorded score is changed. The file itself stays valid and is played to its
        // end, where the mismatch shows.
        var run = falseEnd ? RunRecordings.With(Recorded, end: Recorded.End with { Score = 999999 }) : Recorded;
        var path = _temp.File("run" + RunFile.Extension);
        File.WriteAllBytes(path, run.ToBytes());
        var output = new StringWriter();
        var error = new StringWriter();

        int code = Launcher.Run(["--headless", "--replay", path, "--data-dir", _temp.File("data")], output, error,
            SettingsLoader.AppSettingsFile, _temp.File("no-user-settings.json"), 0);

        Assert.Equal(expectedCode, code);
        // Both streams are joined, so the case does not depend on which one carries the message.
        Assert.Contains(expected, output.ToString() + error.ToString());
        Assert.False(File.Exists(_temp.File("data/prefs.db")), "a replay keeps its store in memory");
        Assert.False(Directory.Exists(_temp.File("data/runs")), "a replay is not recorded again");
    }

    /// <summary>
    /// Appends the SHA-256 of the body, the same layout that the file format checks.
    /// </summary>
    private static byte[] Signed(byte[] body) => [.. body, .. System.Security.Cryptography.SHA256.HashData(body)];

    /// <summary>
    /// XOR with a nonzero value is sure to change the byte, and working on a copy leaves the
    /// caller's array as it was.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = bytes.ToArray();
        copy[at] ^= 0x5A;
        return copy;
    }
}

/*
 * Runs the launcher's sound export inside the test process and checks both the files it leaves and
 * the exit code it returns. One test compares the folder with SoundBank.All and reads each wave
 * header field by field; the other gives the option a path already taken by a file and expects a
 * refusal. Both work inside a TempFolder that is removed when xunit disposes the test instance.
 */
using System.Text;
using Downshaft.Desktop;
using Downshaft.Game.Art;

namespace Downshaft.Tests.Desktop;

[Collection(EnvironmentCollection.Name)]
public sealed class SoundExportTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void EveryClipIsWrittenAsA16BitMonoPcmWaveAndTheProgramExits0()
    {
        var folder = Path.Combine(_temp.Path, "sounds");
        var error = new StringWriter();

        int code = Launcher.Run(["--export-sounds", folder], TextWriter.Null, error, Path.Combine(_temp.Path, "no-settings.json"), null, 0);

        Assert.Equal(0, code);
        Assert.Equal("", error.ToString());
        Assert.Equal(SoundBank.All.Select(c => c.Name + ".wav").Order(), Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        foreach (var clip in SoundBank.All)
        {
            var bytes = File.ReadAllBytes(Path.Combine(folder, clip.Name + ".wav"));
            Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
            // The RIFF size leaves out the tag and the size field itself, 8 bytes together, so a
            // file of 1044 bytes stores 1036.
            Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
            Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
            Assert.Equal(16, BitConverter.ToInt32(bytes, 16));
            Assert.Equal((1, 1), (BitConverter.ToInt16(bytes, 20), BitConverter.ToInt16(bytes, 22)));
            Assert.Equal(clip.SampleRate, BitConverter.ToInt32(bytes, 24));
            // Bytes per second: one channel of two bytes for each sample.
            Assert.Equal(clip.SampleRate * 2, BitConverter.ToInt32(bytes, 28));
            Assert.Equal((2, 16), (BitConverter.ToInt16(bytes, 32), BitConverter.ToInt16(bytes, 34)));
            Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
            Assert.Equal(clip.Samples.Length * 2, BitConverter.ToInt32(bytes, 40));
            // The last sample fills the last two bytes, so nothing may follow the sample data.
            Assert.Equal(clip.Samples[^1], BitConverter.ToInt16(bytes, bytes.Length - 2));
        }
    }

    [Fact]
    public void AFileInPlaceOfTheFolderStopsTheExportWithOneLineAndExit2()
    {
        var file = _temp.Write("taken", "not a folder");
        var error = new StringWriter();

        int code = Launcher.Run(["--export-sounds", file], TextWriter.Null, error, Path.Combine(_temp.Path, "no-settings.json"), null, 0);

        Assert.Equal(2, code);
        // Dropping empty entries keeps the newline that ends the message from counting as a second
        // line.
        Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("is a file, not a folder", error.ToString());
    }
}

using Downshaft.Engine.Core;
using Downshaft.Engine.Audio;
using Downshaft.Game.Art;

namespace Downshaft.Desktop;

/// <summary>Writes every sound of the game, effects and both tunes, as WAV files into a folder, so that a person
/// can listen to them.</summary>
public static class SoundExport
{
    /// <summary>Writes NAME.wav for every clip; returns 0, or 2 with one line on standard error when the folder
    /// cannot be written.</summary>
    public static int Run(string folder, TextWriter output, TextWriter error)
    {
        try
        {
            foreach (var clip in SoundBank.All)
            {
                var path = Path.Combine(folder, clip.Name + ".wav");
                if (FileKinds.Refusal(path) is { } refusal)
                    throw new IOException($"'{path}' {refusal}");
                WavFile.Save(path, clip);
                output.WriteLine($"{path}  {clip.Duration:F2} s");
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"downshaft: --export-sounds: cannot write into '{folder}': {e.Message}");
            return LaunchCommand.UsageError;
        }
    }
}

using System.Text;

namespace Downshaft.Engine.Audio;

/// <summary>Writes clips as WAV files: RIFF, PCM, 16-bit, mono, at the clip's sample rate.</summary>
public static class WavFile
{
    /// <summary>Bytes before the samples.</summary>
    public const int HeaderBytes = 44;

    /// <summary>Writes the clip to a stream.</summary>
    public static void Write(Stream stream, AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        using var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        w.Write("RIFF"u8);
        w.Write(HeaderBytes - 8 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in clip.Samples)
            w.Write(s);
    }

    /// <summary>Writes the clip to a file, replacing it if it exists.</summary>
    public static void Save(string path, AudioClip clip)
    {
        using var file = File.Create(path);
        Write(file, clip);
    }
}

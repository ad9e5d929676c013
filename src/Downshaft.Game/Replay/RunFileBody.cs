/*
 * Turns a run's random source state, scene, store values and frame stretches into one compressed
 * block and back. Pack and Unpack mirror each other: the fields carry no names or tags, so the
 * order and width of the writes are the format, and a change to one needs the same change in the
 * other. Unpack opens the whole block in memory, reads it in that order and checks the totals
 * before returning a run. The InvalidDataException thrown here for bad content becomes a
 * RunFileException in RunFile.Parse.
 */
using System.IO.Compression;
using System.Text;
using Downshaft.Engine.Hosting;

namespace Downshaft.Game.Replay;

/// <summary>
/// The part of a run file after its head: the random source, the level, the store values and the frames, packed
/// with Brotli (frame lengths in a window differ nearly every frame, which packing brings to a quarter or less).
/// </summary>
internal static class RunFileBody
{
    // A packed body opens to at most this many bytes: a file cannot make the game hold more than that.
    private const int MaxUnpackedBytes = 256 << 20;

    public static byte[] Pack(RunFile run)
    {
        using var packed = new MemoryStream();
        // Both writers must be disposed before the bytes are taken, since Brotli emits its last
        // block only then; leaveOpen keeps the memory stream usable afterwards.
        using (var brotli = new BrotliStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        using (var w = new BinaryWriter(brotli, Encoding.UTF8))
        {
            w.Write(run.Seed);
            w.Write(run.Draws);
            w.Write(run.EndDraws);
            w.Write(run.Scene);
            w.Write(run.Store.Count);
            foreach (var v in run.Store)
            {
                w.Write(v.Key);
                // The kind byte tells Unpack what follows: 0 an absent key and nothing more, 1 an
                // int, 2 a string.
                w.Write((byte)(!v.Present ? 0 : v.Text is null ? 1 : 2));
                if (!v.Present)
                    continue;
                if (v.Text is { } text)
                    w.Write(text);
                else
                    w.Write(v.Number);
            }
            // Stretches go out as count, then value: lengths 0.5, 0.5, 0.25 become 2 stretches,
            // (2, 0.5) and (1, 0.25).
            w.Write(run.FrameTimes.Count);
            foreach (var r in run.FrameTimes)
            {
                w.Write(r.Count);
                w.Write(r.Value);
            }
            w.Write(run.Inputs.Count);
            foreach (var r in run.Inputs)
            {
                w.Write(r.Count);
                InputFrameCodec.Write(w, r.Value);
            }
        }
        return packed.ToArray();
    }

    public static RunFile Unpack(byte[] packed, string version, string name, DateTime started, RunEnd end, bool showedFullScreenAd)
    {
        using var r = new BinaryReader(new MemoryStream(Unpacked(packed), writable: false), Encoding.UTF8);
        int seed = r.ReadInt32();
        long draws = r.ReadInt64();
        long endDraws = r.ReadInt64();
        string scene = r.ReadString();
        var store = new List<StoredValue>();
        // The count is read once, as the loop starts. The list is not presized from it, so an
        // inflated count runs into the end of the data instead of reserving memory.
        for (int i = Count(r); i > 0; i--)
        {
            string key = r.ReadString();
            store.Add(r.ReadByte() switch
            {
                0 => new StoredValue(key, false, 0, null),
                1 => new StoredValue(key, true, r.ReadInt32(), null),
                2 => new StoredValue(key, true, 0, r.ReadString()),
                var kind => throw new InvalidDataException($"unknown kind {kind} of key '{key}'"),
            });
        }
        var times = new List<FrameRun<float>>();
        // Arguments are evaluated left to right, so the count is read before the value, as Pack
        // wrote them.
        for (int i = Count(r); i > 0; i--)
            times.Add(new FrameRun<float>(Count(r), r.ReadSingle()));
        var inputs = new List<FrameRun<InputFrame>>();
        for (int i = Count(r); i > 0; i--)
            inputs.Add(new FrameRun<InputFrame>(Count(r), InputFrameCodec.Read(r)));
        if (r.BaseStream.Position != r.BaseStream.Length)
            throw new InvalidDataException("bytes follow its frames");
        var run = new RunFile
        {
            Version = version, Name = name, Started = started, End = end, ShowedFullScreenAd = showedFullScreenAd, Seed = seed, Draws = draws, EndDraws = endDraws,
            Scene = scene, Store = store, FrameTimes = times, Inputs = inputs,
        };
        // The two lists may split differently but must cover equally many frames: lengths of 3 + 1
        // match a single input stretch of 4.
        if (draws < 0 || endDraws < draws || run.FrameCount != inputs.Sum(x => (long)x.Count))
            throw new InvalidDataException("its frame lengths and inputs disagree");
        return run;
    }

    private static byte[] Unpacked(byte[] packed)
    {
        using var brotli = new BrotliStream(new MemoryStream(packed, writable: false), CompressionMode.Decompress);
        using var bytes = new MemoryStream();
        var buffer = new byte[81920];
        for (int n; (n = brotli.Read(buffer)) > 0;)
        {
            // Checked before the write, so the output never grows past the limit.
            if (bytes.Length + n > MaxUnpackedBytes)
                throw new InvalidDataException($"its frames open to more than {MaxUnpackedBytes} bytes");
            bytes.Write(buffer, 0, n);
        }
        return bytes.ToArray();
    }

    private static int Count(BinaryReader r)
    {
        int n = r.ReadInt32();
        // Zero is a valid count; a negative one would otherwise pass as an empty list, because the
        // loops run only while i > 0.
        return n >= 0 ? n : throw new InvalidDataException($"a count of {n}");
    }
}

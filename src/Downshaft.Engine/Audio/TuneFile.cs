using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Downshaft.Engine.Audio;

/// <summary>
/// A tune's made samples kept in a file, so that a later run plays them from the file instead of making them again
/// and holding them whole. The file says what it holds (a key naming the tune and the code that made it, the sample
/// rate and count) and carries a checksum of its samples: one that is short, damaged or made for another key is not
/// opened. Samples are 16-bit little-endian, as on every machine the game runs on.
/// </summary>
public sealed class TuneFile : ISampleReader
{
    private const string Magic = "DSTUNE01";
    private const int MaxKeyBytes = 1024;
    private const int HashBytes = 8;
    private const int ChunkBytes = 1 << 16;
    private static readonly TimeSpan StalePart = TimeSpan.FromMinutes(10);

    private readonly SafeFileHandle _file;
    private readonly long _samplesAt;

    private TuneFile(SafeFileHandle file, long samplesAt, int length)
    {
        _file = file;
        _samplesAt = samplesAt;
        Length = length;
    }

    /// <inheritdoc/>
    public int Length { get; }

    /// <summary>
    /// Opens the file at <paramref name="path"/> if it holds the samples of <paramref name="key"/> at
    /// <paramref name="sampleRate"/>, whole and unchanged; null if it is missing, unreadable, short, damaged or
    /// another tune's. Its samples are read once through to check them, so that playing them later finds them in
    /// the system's file cache.
    /// </summary>
    public static TuneFile? TryOpen(string path, string key, int sampleRate)
    {
        SafeFileHandle file;
        try
        {
            file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        try
        {
            if (ReadHeader(file, key, sampleRate) is { } header && ChecksumOf(file, header.SamplesAt, header.Length) == header.Checksum)
                return new TuneFile(file, header.SamplesAt, header.Length);
        }
        catch (IOException)
        {
        }
        file.Dispose();
        return null;
    }

    /// <summary>
    /// Writes <paramref name="samples"/> of <paramref name="key"/> at <paramref name="sampleRate"/> to
    /// <paramref name="path"/>, creating its folder: into a file beside it first, put in place whole, so that a run
    /// killed while writing leaves no half file. Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when the folder cannot be written.
    /// </summary>
    public static void Write(string path, string key, int sampleRate, short[] samples)
    {
        using var reader = new MemorySamples(samples);
        Write(path, key, sampleRate, reader);
    }

    /// <summary>
    /// Writes the samples <paramref name="samples"/> reads, a chunk at a time, as the overload above does, so that
    /// they need not be held whole.
    /// </summary>
    public static void Write(string path, string key, int sampleRate, ISampleReader samples)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(keyBytes.Length, MaxKeyBytes, nameof(key));
        var header = new byte[Magic.Length + 4 + keyBytes.Length + 8 + HashBytes];
        Encoding.ASCII.GetBytes(Magic, header);
        int at = Magic.Length;
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(at), keyBytes.Length);
        keyBytes.CopyTo(header, at += 4);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(at += keyBytes.Length), sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(at += 4), samples.Length);
        int checksumAt = at + 4;

        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        RemoveStaleParts(folder, Path.GetFileName(path));
        string partial = Path.Combine(folder, Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N") + ".part");
        try
        {
            using (var stream = new FileStream(partial, FileMode.CreateNew, FileAccess.Write))
            {
                // The checksum goes in the header once the samples have been through it.
                stream.Write(header);
                var sum = new Checksum();
                var chunk = new short[ChunkBytes / 2];
                for (int from = 0; from < samples.Length; from += chunk.Length)
                {
                    var part = chunk.AsSpan(0, Math.Min(chunk.Length, samples.Length - from));
                    samples.Read(from, part);
                    var bytes = MemoryMarshal.AsBytes(part);
                    sum.Add(bytes);
                    stream.Write(bytes);
                }
                BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(checksumAt), sum.Value);
                stream.Position = checksumAt;
                stream.Write(header.AsSpan(checksumAt, HashBytes));
            }
            File.Move(partial, path, overwrite: true);
        }
        finally
        {
            File.Delete(partial);
        }
    }

    // A run killed while writing leaves its part behind: one that has not been touched for a while is no other run's
    // write in progress.
    private static void RemoveStaleParts(string folder, string name)
    {
        foreach (var part in Directory.EnumerateFiles(folder, name + ".*.part"))
        {
            if (DateTime.UtcNow - File.GetLastWriteTimeUtc(part) > StalePart)
                File.Delete(part);
        }
    }

    /// <inheritdoc/>
    public void Read(int position, Span<short> into)
    {
        var bytes = MemoryMarshal.AsBytes(into);
        long offset = _samplesAt + position * 2L;
        int done = 0;
        while (done < bytes.Length)
        {
            int n = RandomAccess.Read(_file, bytes[done..], offset + done);
            if (n == 0)
                break;
            done += n;
        }
        bytes[done..].Clear();
    }

    /// <summary>Closes the file.</summary>
    public void Dispose() => _file.Dispose();

    private static (long SamplesAt, int Length, ulong Checksum)? ReadHeader(SafeFileHandle file, string key, int sampleRate)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        var header = new byte[Magic.Length + 4 + keyBytes.Length + 8 + HashBytes];
        if (RandomAccess.Read(file, header, 0) != header.Length
            || Encoding.ASCII.GetString(header, 0, Magic.Length) != Magic
            || BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(Magic.Length)) != keyBytes.Length
            || !header.AsSpan(Magic.Length + 4, keyBytes.Length).SequenceEqual(keyBytes))
            return null;
        int at = Magic.Length + 4 + keyBytes.Length;
        int rate = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(at));
        int length = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(at + 4));
        if (rate != sampleRate || length < 0 || RandomAccess.GetLength(file) != header.Length + length * 2L)
            return null;
        return (header.Length, length, BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(at + 8)));
    }

    private static ulong ChecksumOf(SafeFileHandle file, long from, int length)
    {
        var sum = new Checksum();
        var chunk = new byte[ChunkBytes];
        long end = from + length * 2L;
        for (long at = from; at < end;)
        {
            int n = RandomAccess.Read(file, chunk.AsSpan(0, (int)Math.Min(chunk.Length, end - at)), at);
            if (n == 0)
                break;
            sum.Add(chunk.AsSpan(0, n));
            at += n;
        }
        return sum.Value;
    }

    // A 64-bit sum of the samples that any change of one 8-byte word changes for certain, and any other change all but
    // certainly: each word is folded in by steps that lose nothing of the sum so far. Bytes come in chunks that are
    // whole words but for the last. (A cryptographic hash would load the system's cryptography library, megabytes
    // of memory, to guard a file only the game writes.)
    private sealed class Checksum
    {
        public ulong Value { get; private set; } = 0x9E3779B97F4A7C15;

        public void Add(ReadOnlySpan<byte> bytes)
        {
            var words = MemoryMarshal.Cast<byte, ulong>(bytes);
            foreach (var word in words)
                Fold(word);
            foreach (var rest in bytes[(words.Length * 8)..])
                Fold(rest);
        }

        private void Fold(ulong word) => Value = BitOperations.RotateLeft(Value ^ word, 29) * 0xBF58476D1CE4E5B9;
    }
}

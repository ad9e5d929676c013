/*
 * Builds a complete PNG in memory from raw pixel bytes. Encode checks the size, then writes the
 * signature and the header, pixel and end chunks in the order the format demands. Chunk frames
 * each one with its length and a checksum, worked out from a table that is built once and only
 * read afterwards.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Downshaft.Engine.Rendering;

/// <summary>Writes straight RGBA pixels as a PNG file (8 bits a channel, no interlacing).</summary>
public static class PngFile
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>Encodes a <paramref name="width"/> × <paramref name="height"/> image, rows from the top.</summary>
    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width < 1 || height < 1 || rgba.Length != width * height * 4)
            throw new ArgumentException($"{rgba.Length} bytes are not a {width} × {height} RGBA image.", nameof(rgba));
        using var file = new MemoryStream();
        file.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;   // bits a channel
        // Bytes 10 to 12 are not written here; zero there means deflate, the standard filters and
        // no interlacing.
        header[9] = 6;   // colour type: RGBA
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compressed(rgba, width, height));
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    // Each row starts with its filter type; 0 keeps the bytes as they are, which deflate packs well enough for icons.
    private static byte[] Compressed(ReadOnlySpan<byte> rgba, int width, int height)
    {
        using var packed = new MemoryStream();
        // This block must end before the bytes are taken: disposing the stream writes its last
        // data and checksum, and leaveOpen keeps the memory stream usable.
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            int stride = width * 4;
            for (int y = 0; y < height; y++)
            {
                zlib.WriteByte(0);
                zlib.Write(rgba.Slice(y * stride, stride));
            }
        }
        return packed.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, so an empty chunk still takes 12 bytes.
    /// </summary>
    private static void Chunk(Stream file, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        // The first result seeds the second call, so type and data are summed as one run, inverted
        // once at the end.
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    /// <summary>
    /// Entry n is n after eight shift steps: 128 reaches 1 in seven, and the eighth gives
    /// 0xEDB88320.
    /// </summary>
    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}

using System.Buffers.Binary;

namespace Downshaft.Desktop;

/// <summary>Packs PNG images into a Windows icon file (.ico), the form a Windows program's own icon takes.</summary>
public static class IcoFile
{
    private const int HeaderBytes = 6, EntryBytes = 16;

    /// <summary>The icon file holding each (size, PNG bytes) image; sizes from 1 to 256 pixels.</summary>
    public static byte[] Pack(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        int offset = HeaderBytes + EntryBytes * images.Count;
        var file = new byte[offset + images.Sum(i => i.Png.Length)];
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(2), 1);   // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(file.AsSpan(4), (ushort)images.Count);
        for (int i = 0; i < images.Count; i++)
        {
            var (size, png) = images[i];
            ArgumentOutOfRangeException.ThrowIfGreaterThan(size, 256);
            var entry = file.AsSpan(HeaderBytes + EntryBytes * i, EntryBytes);
            entry[0] = entry[1] = (byte)(size == 256 ? 0 : size);   // 0 stands for 256
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);   // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);  // bits a pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            png.CopyTo(file, offset);
            offset += png.Length;
        }
        return file;
    }
}

/*
 * Turns an input frame into a flat run of binary fields and back. The fields carry no tags or
 * total length, so Read must take them in exactly the order and types Write puts them; a change to
 * one side needs the same change in the other. Values that Write's layout cannot explain end in
 * InvalidDataException.
 */
using System.Numerics;
using Downshaft.Engine.Hosting;

namespace Downshaft.Game.Replay;

/// <summary>Writes and reads one <see cref="InputFrame"/> of a run file.</summary>
internal static class InputFrameCodec
{
    public static void Write(BinaryWriter w, InputFrame f)
    {
        w.Write(f.Stick.X);
        w.Write(f.Stick.Y);
        w.Write(f.Pointer.X);
        w.Write(f.Pointer.Y);
        // Four booleans share one byte: a pointer down and just pressed, with keys last used,
        // gives 1 + 2 + 8 = 11.
        w.Write((byte)((f.PointerDown ? 1 : 0) | (f.PointerPressed ? 2 : 0) | (f.PointerReleased ? 4 : 0) | (f.LastUsed == InputSource.Keys ? 8 : 0)));
        WriteNames(w, f.Down);
        WriteNames(w, f.Pressed);
        WriteNames(w, f.Released);
        w.Write(f.Edits.Length);
        foreach (var e in f.Edits)
        {
            w.Write((byte)e.Key);
            w.Write(e.Text);
        }
    }

    public static InputFrame Read(BinaryReader r)
    {
        var stick = new Vector2(r.ReadSingle(), r.ReadSingle());
        var pointer = new Vector2(r.ReadSingle(), r.ReadSingle());
        byte flags = r.ReadByte();
        // Four bits reach at most 15, so a larger byte means the reader is not standing on a flags
        // byte.
        if (flags > 15)
            throw new InvalidDataException($"pointer flags {flags}");
        var down = ReadNames(r);
        var pressed = ReadNames(r);
        var released = ReadNames(r);
        var edits = new TextEdit[Count(r)];
        for (int i = 0; i < edits.Length; i++)
        {
            var key = (TextEditKey)r.ReadByte();
            // Casting a byte to an enum never fails, so an undefined key has to be refused
            // explicitly.
            if (!Enum.IsDefined(key))
                throw new InvalidDataException($"unknown editing key {(int)key}");
            edits[i] = new TextEdit(key, r.ReadString());
        }
        return new InputFrame
        {
            Stick = stick, Pointer = pointer, Down = down, Pressed = pressed, Released = released, Edits = edits,
            PointerDown = (flags & 1) != 0, PointerPressed = (flags & 2) != 0, PointerReleased = (flags & 4) != 0,
            LastUsed = (flags & 8) != 0 ? InputSource.Keys : InputSource.Pointer,
        };
    }

    private static void WriteNames(BinaryWriter w, string[] names)
    {
        w.Write(names.Length);
        foreach (var n in names)
            w.Write(n);
    }

    private static string[] ReadNames(BinaryReader r)
    {
        var names = new string[Count(r)];
        for (int i = 0; i < names.Length; i++)
            names[i] = r.ReadString();
        return names;
    }

    /// <summary>
    /// Bounds the count before the callers allocate arrays from it, so corrupt data cannot ask for
    /// a negative or huge length.
    /// </summary>
    private static int Count(BinaryReader r)
    {
        int n = r.ReadInt32();
        return n is >= 0 and <= 4096 ? n : throw new InvalidDataException($"a count of {n}");
    }
}

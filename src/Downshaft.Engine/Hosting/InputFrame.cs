using System.Numerics;

namespace Downshaft.Engine.Hosting;

/// <summary>
/// Everything one frame's components could read of <see cref="InputState"/>, kept so that the same frame can be
/// fed again later exactly as it was seen: the stick, the buttons down, pressed and released, the pointer with its
/// button's edges, the typed text and editing keys, and which kind of device was used last.
/// </summary>
public sealed record InputFrame
{
    /// <summary>No input at all: what a frame sees before any device has been touched.</summary>
    public static InputFrame None { get; } = new();

    /// <summary>The stick's axes.</summary>
    public Vector2 Stick { get; init; }

    /// <summary>Buttons down, in ordinal order.</summary>
    public string[] Down { get; init; } = [];

    /// <summary>Buttons that went down this frame, in ordinal order.</summary>
    public string[] Pressed { get; init; } = [];

    /// <summary>Buttons that went up this frame, in ordinal order.</summary>
    public string[] Released { get; init; } = [];

    /// <summary>The pointer on the virtual canvas.</summary>
    public Vector2 Pointer { get; init; } = new(-1, -1);

    /// <summary>The pointer's button is held.</summary>
    public bool PointerDown { get; init; }

    /// <summary>The pointer's button went down this frame.</summary>
    public bool PointerPressed { get; init; }

    /// <summary>The pointer's button went up this frame.</summary>
    public bool PointerReleased { get; init; }

    /// <summary>Typed text and editing keys, in order.</summary>
    public TextEdit[] Edits { get; init; } = [];

    /// <summary>The kind of device used last.</summary>
    public InputSource LastUsed { get; init; } = InputSource.Pointer;

    /// <inheritdoc/>
    public bool Equals(InputFrame? other) =>
        other is not null && Stick == other.Stick && Pointer == other.Pointer && PointerDown == other.PointerDown
        && PointerPressed == other.PointerPressed && PointerReleased == other.PointerReleased && LastUsed == other.LastUsed
        && Down.AsSpan().SequenceEqual(other.Down) && Pressed.AsSpan().SequenceEqual(other.Pressed)
        && Released.AsSpan().SequenceEqual(other.Released) && Edits.AsSpan().SequenceEqual(other.Edits);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(Stick, Pointer, Down.Length, Pressed.Length, Edits.Length);
}

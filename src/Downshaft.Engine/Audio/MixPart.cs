namespace Downshaft.Engine.Audio;

/// <summary>
/// A part of a mix (see <see cref="SampleBuffer.MixParts"/>): what renders it and the gain it is mixed at. A part is
/// rendered a stretch of the mix at a time, so it may only add sounds; one that runs an effect over its whole length
/// (an echo) is made with <see cref="Whole"/>.
/// </summary>
public readonly record struct MixPart(Action<SampleBuffer> Render, float Gain)
{
    /// <summary>True for the part rendered over the mix's whole length at once.</summary>
    public bool IsWhole { get; private init; }

    /// <summary>A part rendered over the mix's whole length at once, so that its effects hear all of it; a mix has at
    /// most one.</summary>
    public static MixPart Whole(Action<SampleBuffer> render, float gain) => new(render, gain) { IsWhole = true };

    /// <summary>A part rendered a stretch at a time, from its renderer and gain.</summary>
    public static implicit operator MixPart((Action<SampleBuffer> Render, float Gain) part) => new(part.Render, part.Gain);
}

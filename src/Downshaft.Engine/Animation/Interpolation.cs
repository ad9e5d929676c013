namespace Downshaft.Engine.Animation;

/// <summary>How a clip track moves between two keys.</summary>
public enum Interpolation
{
    /// <summary>At constant speed from one key to the next.</summary>
    Linear,

    /// <summary>Easing out of each key and into the next, so every key is a turning point.</summary>
    Smooth,
}

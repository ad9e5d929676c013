namespace Downshaft.Engine.Tweening;

/// <summary>The standard easing curves: linear, then each family eased in, out and in-out.</summary>
public enum Ease
{
    /// <summary>No easing: progress as it is.</summary>
    Linear,
    /// <summary>Starts slowly along a quarter sine wave.</summary>
    InSine,
    /// <summary>Ends slowly along a quarter sine wave, mirrored.</summary>
    OutSine,
    /// <summary>Slow at both ends along a quarter sine wave.</summary>
    InOutSine,
    /// <summary>Starts slowly along the square of progress.</summary>
    InQuad,
    /// <summary>Ends slowly along the square of progress, mirrored.</summary>
    OutQuad,
    /// <summary>Slow at both ends along the square of progress.</summary>
    InOutQuad,
    /// <summary>Starts slowly along the cube of progress.</summary>
    InCubic,
    /// <summary>Ends slowly along the cube of progress, mirrored.</summary>
    OutCubic,
    /// <summary>Slow at both ends along the cube of progress.</summary>
    InOutCubic,
    /// <summary>Starts slowly along the fourth power of progress.</summary>
    InQuart,
    /// <summary>Ends slowly along the fourth power of progress, mirrored.</summary>
    OutQuart,
    /// <summary>Slow at both ends along the fourth power of progress.</summary>
    InOutQuart,
    /// <summary>Starts slowly along the fifth power of progress.</summary>
    InQuint,
    /// <summary>Ends slowly along the fifth power of progress, mirrored.</summary>
    OutQuint,
    /// <summary>Slow at both ends along the fifth power of progress.</summary>
    InOutQuint,
    /// <summary>Starts slowly along an exponential.</summary>
    InExpo,
    /// <summary>Ends slowly along an exponential, mirrored.</summary>
    OutExpo,
    /// <summary>Slow at both ends along an exponential.</summary>
    InOutExpo,
    /// <summary>Starts slowly along a quarter circle.</summary>
    InCirc,
    /// <summary>Ends slowly along a quarter circle, mirrored.</summary>
    OutCirc,
    /// <summary>Slow at both ends along a quarter circle.</summary>
    InOutCirc,
    /// <summary>Starts slowly along a curve that first pulls back past the start.</summary>
    InBack,
    /// <summary>Ends slowly along a curve that first pulls back past the start, mirrored.</summary>
    OutBack,
    /// <summary>Slow at both ends along a curve that first pulls back past the start.</summary>
    InOutBack,
    /// <summary>Starts slowly along a spring that wobbles past its end.</summary>
    InElastic,
    /// <summary>Ends slowly along a spring that wobbles past its end, mirrored.</summary>
    OutElastic,
    /// <summary>Slow at both ends along a spring that wobbles past its end.</summary>
    InOutElastic,
    /// <summary>Starts slowly along a ball bouncing to rest.</summary>
    InBounce,
    /// <summary>Ends slowly along a ball bouncing to rest, mirrored.</summary>
    OutBounce,
    /// <summary>Slow at both ends along a ball bouncing to rest.</summary>
    InOutBounce,
}

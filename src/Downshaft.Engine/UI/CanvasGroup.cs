using Downshaft.Engine.Core;

namespace Downshaft.Engine.UI;

/// <summary>
/// Group alpha: multiplies the alpha of every widget on its object and below it, nested groups multiplying
/// together. It only changes how they look; they still take the pointer.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>The group's alpha in 0..1.</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }
}

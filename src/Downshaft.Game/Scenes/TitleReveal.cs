using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Tweening;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// The splash's short opening: the title drops in from a little larger while it fades in, the line under it
/// follows, and the skip hint breathes once everything is in place.
/// </summary>
public sealed class TitleReveal : Component
{
    /// <summary>Seconds the title takes to settle.</summary>
    public const float TitleSeconds = 0.9f;

    public CanvasGroup Title { get; set; } = null!;
    public CanvasGroup Tagline { get; set; } = null!;
    public CanvasGroup Hint { get; set; } = null!;

    private float _time;

    protected override void OnFrame()
    {
        _time += Clock.DeltaTime;
        float t = Math.Clamp(_time / TitleSeconds, 0f, 1f);
        Title.Alpha = Easing.OutQuad(t);
        float scale = 1.25f - 0.25f * Easing.OutBack(t);
        Title.Object.LocalScale = new Vector3(scale, scale, 1f);
        Tagline.Alpha = Easing.OutQuad(Math.Clamp((_time - 0.7f) / 0.6f, 0f, 1f));
        float hint = Math.Clamp((_time - 1.4f) / 0.5f, 0f, 1f);
        Hint.Alpha = hint * (0.55f + 0.45f * MathF.Cos((_time - 1.9f) * 3f));
    }
}

using System.Numerics;
using Downshaft.Engine.Tweening;

namespace Downshaft.Engine.UI;

/// <summary>Tweens of a widget's anchored position and of a group's alpha, owned by their object.</summary>
public static class WidgetTweens
{
    /// <summary>A widget's <see cref="Widget.AnchoredPosition"/>, in x and y.</summary>
    public static readonly TweenProperty AnchoredPosition = new(
        static o => new Vector3(((Widget)o).AnchoredPosition, 0f),
        static (o, v) => ((Widget)o).AnchoredPosition = new Vector2(v.X, v.Y));

    /// <summary>A group's <see cref="CanvasGroup.Alpha"/>, in x.</summary>
    public static readonly TweenProperty GroupAlpha = new(
        static o => new Vector3(((CanvasGroup)o).Alpha, 0f, 0f),
        static (o, v) => ((CanvasGroup)o).Alpha = v.X);

    /// <summary>Moves the widget's anchored position to <paramref name="end"/>.</summary>
    public static TweenHandle TweenAnchoredPosition(this Widget widget, Vector2 end, float duration) =>
        widget.Engine.Tweens.To(widget.Object, widget, AnchoredPosition, new Vector3(end, 0f), duration);

    /// <summary>Punches the widget's anchored position by <paramref name="amount"/> and back (see
    /// <see cref="TweenRunner.Punch"/>).</summary>
    public static TweenHandle PunchAnchoredPosition(this Widget widget, Vector2 amount, float duration, int vibrato = 10, float elasticity = 1f) =>
        widget.Engine.Tweens.Punch(widget.Object, widget, AnchoredPosition, new Vector3(amount, 0f), duration, vibrato, elasticity);

    /// <summary>Fades the group's alpha to <paramref name="end"/>.</summary>
    public static TweenHandle TweenAlpha(this CanvasGroup group, float end, float duration) =>
        group.Engine.Tweens.To(group.Object, group, GroupAlpha, new Vector3(end, 0f, 0f), duration);
}

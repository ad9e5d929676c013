using Downshaft.Engine.Rendering;
using Downshaft.Engine.Tweening;

namespace Downshaft.Engine.UI;

/// <summary>
/// A panel: a rounded rectangle in the panel colour, optionally with a soft shadow. An outermost panel (one with
/// no panel above it) is what the keyboard talks to: Enter presses its <see cref="Button.DefaultForEnter"/>
/// button and Escape its <see cref="CancelButton"/> while it is the top-most visible one. An outermost panel that
/// is shown after its scene has started fades and scales in, on real time so that it also does so while the game
/// is paused.
/// </summary>
public class Panel : ImageWidget
{
    /// <summary>Seconds a panel takes to fade and scale in.</summary>
    public const float AppearSeconds = 0.22f;

    private ShapeCache _shadow;
    private double _shownAt = double.NegativeInfinity;

    /// <summary>A panel with rounded corners in the theme's panel colour.</summary>
    public Panel()
    {
        CornerRadius = 18f;
        KeepClearOfWarnings = true;
    }

    /// <summary>Draws a soft shadow under the panel.</summary>
    public bool Shadow { get; set; }

    /// <summary>Whether the panel fades and scales in when shown.</summary>
    public bool AnimateIn { get; set; } = true;

    /// <summary>The button Escape presses while this panel is the top-most visible one.</summary>
    public Button? CancelButton { get; set; }

    /// <summary>True when no panel lies above this one in the widget hierarchy.</summary>
    public bool IsOutermost
    {
        get
        {
            for (var w = ParentWidget; w != null; w = w.ParentWidget)
                if (w is Panel)
                    return false;
            return true;
        }
    }

    /// <inheritdoc/>
    protected override Color DefaultColor => Theme.Panel;

    /// <inheritdoc/>
    protected override float VisualScale => 0.9f + 0.1f * Easing.Evaluate(Ease.OutBack, Appear);

    /// <inheritdoc/>
    protected internal override float VisualAlpha => Easing.Evaluate(Ease.OutQuad, Appear);

    private float Appear => double.IsNegativeInfinity(_shownAt)
        ? 1f
        : Math.Clamp((float)((Clock.UnscaledTime - _shownAt) / AppearSeconds), 0f, 1f);

    /// <inheritdoc/>
    public override void Draw(Painter painter)
    {
        if (Shadow && Picture is null)
            painter.DrawVirtual(_shadow.Get(DrawSize, CornerRadius, WidgetShapes.SoftShadow), DrawMatrix, Tint);
        base.Draw(painter);
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        // Panels already up when the scene starts are part of its first look, not an appearance.
        bool appears = AnimateIn && !Engine.Screen.SceneJustLoaded && IsOutermost;
        _shownAt = appears ? Clock.UnscaledTime : double.NegativeInfinity;
    }
}

using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Engine.UI;

/// <summary>
/// The enabled widgets of the loaded scenes in drawing order (scene roots in order, depth first, children after
/// their parents), each laid out for the frame and with the group alpha it is drawn at. Collecting it lays every
/// widget out; it goes stale whenever input may have changed the widgets, and is collected again when asked for.
/// </summary>
internal sealed class WidgetOrder
{
    private readonly Scenes _scenes;
    private readonly List<(Widget Widget, float Alpha)> _entries = new();
    private bool _fresh;

    internal WidgetOrder(Scenes scenes) => _scenes = scenes;

    /// <summary>The widgets as last collected, in drawing order.</summary>
    internal IReadOnlyList<(Widget Widget, float Alpha)> Entries => _entries;

    /// <summary>Marks the order as possibly out of date: something may have shown, hidden or moved widgets.</summary>
    internal void Stale() => _fresh = false;

    /// <summary>Collects the order again unless nothing can have changed since it was last collected.</summary>
    internal void EnsureFresh()
    {
        if (!_fresh)
            Collect();
    }

    /// <summary>Lays out and collects the widgets now.</summary>
    internal void Collect()
    {
        _entries.Clear();
        var roots = _scenes.Roots;
        for (int i = 0; i < roots.Count; i++)
            Walk(roots[i], Screen.CanvasSize, Matrix3x2.Identity, 1f);
        _fresh = true;
    }

    /// <summary>The top-most outermost panel, or null when none is drawn.</summary>
    internal Panel? TopPanel()
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
            if (_entries[i].Widget is Panel { IsOutermost: true } panel)
                return panel;
        return null;
    }

    /// <summary>Where the widget is drawn among the others; -1 when it is not drawn.</summary>
    internal int IndexOf(Widget widget)
    {
        for (int i = 0; i < _entries.Count; i++)
            if (ReferenceEquals(_entries[i].Widget, widget))
                return i;
        return -1;
    }

    /// <summary>The top-most widget that stops presses at the point, and the button, field or stick it belongs
    /// to (null when it belongs to none).</summary>
    internal Widget? TopHit(Vector2 p, out Widget? handler)
    {
        handler = null;
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            var w = _entries[i].Widget;
            if (!w.BlocksPointer || !w.HitDrawn(p))
                continue;
            for (var x = w; x != null; x = x.ParentWidget)
            {
                if (x.HandlesPointer)
                {
                    handler = x;
                    break;
                }
            }
            return w;
        }
        return null;
    }

    private void Walk(SceneObject obj, Vector2 parentSize, Matrix3x2 parentToVirtual, float alpha)
    {
        if (!obj.ActiveSelf || obj.WidgetsInTree == 0)
            return;
        if (obj.Get<CanvasGroup>() is { Enabled: true } group)
            alpha *= group.Alpha;
        if (obj.Get<Widget>() is { } widget)
        {
            var (size, matrix) = widget.LayoutIn(parentSize, parentToVirtual);
            widget.SetDrawLayout(size, matrix);
            if (widget.Enabled)
            {
                alpha *= widget.VisualAlpha;
                _entries.Add((widget, alpha));
            }
            parentSize = size;
            parentToVirtual = matrix;
        }
        for (int i = 0; i < obj.ChildCount; i++)
            Walk(obj.GetChild(i), parentSize, parentToVirtual, alpha);
    }
}

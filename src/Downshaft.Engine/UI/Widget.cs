using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.UI;

/// <summary>
/// A rectangle on the screen, placed inside its nearest widget parent (or the 1280×720 virtual canvas, y down,
/// when it has none). The anchors pick a box of the parent as fractions (0, 0 top-left; 1, 1 bottom-right);
/// <see cref="Size"/> is added to that box's size and the pivot lands <see cref="AnchoredPosition"/> away from
/// the box's pivot point. The object's local scale and its rotation about the view axis apply about the pivot
/// and carry over to the children. The object hierarchy is the widget hierarchy; one widget per object.
/// Screen draws active widgets in scene order, depth first, children after their parents. A plain
/// <see cref="Widget"/> draws nothing and serves as a container.
/// </summary>
public class Widget : Component
{
    /// <summary>Lower corner of the anchor box, as fractions of the parent rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    /// <summary>Upper corner of the anchor box, as fractions of the parent rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>The point of the widget's own rectangle that is positioned, scaled and rotated about.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>Offset in virtual pixels of the pivot from the anchor box's pivot point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Added to the anchor box's size: the rectangle's size when both anchors are one point; with
    /// stretching anchors, negative values inset it (−20 leaves 10 pixels on each side).</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Multiplies every colour this widget draws itself (its children keep theirs).</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the log's warnings on screen keep clear of this widget (and so of everything on it), as they
    /// keep clear of every panel.</summary>
    public bool KeepClearOfWarnings { get; set; }

    /// <summary>Whether a pointer press over this widget stops at it instead of reaching what lies below.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>True while the object and its parents are active; setting it activates or hides the object.</summary>
    public bool Visible
    {
        get => IsAttached && Object.ActiveInHierarchy;
        set => Object.SetActive(value);
    }

    /// <summary>The nearest widget up the object hierarchy, or null for a widget placed on the canvas.</summary>
    public Widget? ParentWidget
    {
        get
        {
            for (var o = Object.Parent; o != null; o = o.Parent)
                if (o.Get<Widget>() is { } w)
                    return w;
            return null;
        }
    }

    /// <summary>The size of the rectangle before scaling, in virtual pixels.</summary>
    public Vector2 RectSize => ComputeLayout().Size;

    /// <summary>The rectangle on the virtual canvas as drawn, with every scale and rotation applied (the
    /// bounding box when rotated).</summary>
    public ScreenRect Rect
    {
        get
        {
            var (size, m) = ComputeLayout();
            var a = Vector2.Transform(Vector2.Zero, m);
            var b = Vector2.Transform(new Vector2(size.X, 0), m);
            var c = Vector2.Transform(new Vector2(0, size.Y), m);
            var d = Vector2.Transform(size, m);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>The colours this widget draws with where its own are not set: its host's screen theme, or the
    /// plain theme while it is not attached.</summary>
    protected WidgetTheme Theme => IsAttached ? Engine.Screen.Theme : WidgetTheme.Plain;

    /// <summary>Size of the rectangle as laid out for the current frame's drawing.</summary>
    protected Vector2 DrawSize { get; private set; }

    /// <summary>Maps the widget's own space (origin at its top-left corner, unscaled pixels, y down) to the
    /// virtual canvas, as laid out for the current frame's drawing.</summary>
    protected Matrix3x2 DrawMatrix { get; private set; } = Matrix3x2.Identity;

    /// <summary>Extra scale about the pivot for a transient look (a held button, a panel scaling in).</summary>
    protected virtual float VisualScale => 1f;

    /// <summary>Extra alpha for this widget and its children during a transient look.</summary>
    protected internal virtual float VisualAlpha => 1f;

    /// <summary>True when a point of the virtual canvas lies on this widget as it is laid out now.</summary>
    public bool ContainsPoint(Vector2 virtualPoint)
    {
        var (size, m) = ComputeLayout();
        return Hit(virtualPoint, size, m);
    }

    /// <summary>Maps a point of the virtual canvas into the widget's own space (top-left origin, unscaled).</summary>
    public Vector2 ToLocal(Vector2 virtualPoint)
    {
        var (_, m) = ComputeLayout();
        return Matrix3x2.Invert(m, out var inv) ? Vector2.Transform(virtualPoint, inv) : new Vector2(float.NaN);
    }

    /// <summary>Draws the widget; the painter's alpha already holds the group alpha of its parents.</summary>
    public virtual void Draw(Painter painter) { }

    /// <summary>Whether a point of the widget's own space is on it; a rectangle unless overridden.</summary>
    protected virtual bool HitLocal(Vector2 local, Vector2 size) =>
        local.X >= 0 && local.Y >= 0 && local.X <= size.X && local.Y <= size.Y;

    /// <inheritdoc/>
    protected internal override void OnCreate()
    {
        if (!ReferenceEquals(Object.Get<Widget>(), this))
            throw new InvalidOperationException($"{Object.Name} carries two widgets; give each its own object.");
    }

    /// <summary>True for the widgets that take pointer presses themselves (buttons, fields, the stick); a press
    /// on a picture or a panel inside one goes to it.</summary>
    internal virtual bool HandlesPointer => false;

    /// <summary>True when this widget reacts to a press now (visible, enabled, interactable).</summary>
    internal virtual bool AcceptsPointer => false;

    /// <summary>Pointer went down over the widget, at a point of its own space.</summary>
    internal virtual void PointerPress(Vector2 local) { }

    /// <summary>The pointer this widget owns moved (called each frame while held).</summary>
    internal virtual void PointerDrag(Vector2 local) { }

    /// <summary>The owned pointer went up; over tells whether it was released over this widget.</summary>
    internal virtual void PointerRelease(bool over) { }

    internal bool HitDrawn(Vector2 virtualPoint) => Hit(virtualPoint, DrawSize, DrawMatrix);

    internal void SetDrawLayout(Vector2 size, Matrix3x2 matrix)
    {
        DrawSize = size;
        DrawMatrix = matrix;
    }

    internal (Vector2 Size, Matrix3x2 Matrix) ComputeLayout()
    {
        var parent = ParentWidget;
        if (parent is null)
            return LayoutIn(Screen.CanvasSize, Matrix3x2.Identity);
        var (ps, pm) = parent.ComputeLayout();
        return LayoutIn(ps, pm);
    }

    internal (Vector2 Size, Matrix3x2 Matrix) LayoutIn(Vector2 parentSize, Matrix3x2 parentToVirtual)
    {
        var boxMin = AnchorMin * parentSize;
        var boxSize = (AnchorMax - AnchorMin) * parentSize;
        var size = Vector2.Max(Vector2.Zero, boxSize + Size);
        var pivotInParent = boxMin + boxSize * Pivot + AnchoredPosition;
        var scale = Object.LocalScale;
        float visual = VisualScale;
        float sx = scale.X * visual, sy = scale.Y * visual;
        Matrix3x2 turn;
        var q = Object.LocalRotation;
        if (q == Quaternion.Identity)
            turn = new Matrix3x2(sx, 0, 0, sy, 0, 0);
        else
        {
            // The rotation is taken as seen from the front in y-up terms, then mirrored into the y-down canvas,
            // so a positive turn about the view axis reads counter-clockwise on screen as it does in the world.
            var ax = Vector3.Transform(Vector3.UnitX, q);
            var ay = Vector3.Transform(Vector3.UnitY, q);
            turn = new Matrix3x2(sx * ax.X, -sx * ax.Y, -sy * ay.X, sy * ay.Y, 0, 0);
        }
        var local = Matrix3x2.CreateTranslation(-size * Pivot) * turn * Matrix3x2.CreateTranslation(pivotInParent);
        return (size, local * parentToVirtual);
    }

    private bool Hit(Vector2 virtualPoint, Vector2 size, Matrix3x2 m) =>
        Matrix3x2.Invert(m, out var inv) && HitLocal(Vector2.Transform(virtualPoint, inv), size);
}

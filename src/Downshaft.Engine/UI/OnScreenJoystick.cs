using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.UI;

/// <summary>
/// The on-screen stick: a round base with a knob, at the bottom-left corner unless placed elsewhere. Dragging the
/// knob gives axes in [-1, 1] (right and up positive): the knob's offset over <see cref="Radius"/>, held inside
/// the circle, and exactly 0 inside the <see cref="DeadZone"/>. When it is not dragged the axes are the stick of
/// the keys and gamepad exactly, and the knob shows that direction.
/// </summary>
public class OnScreenJoystick : Widget
{
    private ShapeCache _ring;
    private bool _dragging;
    private Vector2 _knob;
    private Vector2 _axes;

    /// <summary>A 200×200 stick 48 pixels in from the bottom-left corner.</summary>
    public OnScreenJoystick()
    {
        BlocksPointer = true;
        this.Place(Anchor.BottomLeft, new Vector2(48f, -48f), new Vector2(200f, 200f));
    }

    /// <summary>How far the knob travels from the centre for a full axis, in virtual pixels.</summary>
    public float Radius { get; set; } = 70f;

    /// <summary>Radius of the knob, in virtual pixels.</summary>
    public float KnobRadius { get; set; } = 36f;

    /// <summary>Share of <see cref="Radius"/> within which a drag gives no axes at all.</summary>
    public float DeadZone { get; set; } = 0.1f;

    /// <summary>Whether the stick can be dragged.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True while the pointer drags the knob.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Horizontal axis in [-1, 1], right positive.</summary>
    public float Horizontal => Axes.X;

    /// <summary>Vertical axis in [-1, 1], up positive.</summary>
    public float Vertical => Axes.Y;

    private Vector2 Axes => _dragging ? _axes : IsAttached ? Engine.Input.Stick : Vector2.Zero;

    internal override bool HandlesPointer => true;

    internal override bool AcceptsPointer => IsActiveAndEnabled && Interactable;

    /// <inheritdoc/>
    public override void Draw(Painter painter)
    {
        float baseRadius = Math.Min(DrawSize.X, DrawSize.Y) / 2f;
        var centre = DrawSize / 2f;
        var knob = _knob;
        if (!_dragging)
        {
            var stick = Engine.Input.Stick;
            knob = new Vector2(stick.X, -stick.Y) * Radius;
            if (knob.Length() > Radius)
                knob *= Radius / knob.Length();
        }
        var shapes = Engine.Screen.Shapes;
        var theme = Theme;
        shapes.Disc(painter, DrawMatrix, centre, baseRadius, theme.Panel.WithAlpha(0.45f).Multiply(Tint));
        WidgetShapes.Outline(painter, ref _ring, DrawMatrix, centre, baseRadius, theme.Text.WithAlpha(0.4f).Multiply(Tint));
        var knobColor = knob == Vector2.Zero ? theme.Text.WithAlpha(0.6f) : theme.Accent.WithAlpha(0.75f);
        shapes.Disc(painter, DrawMatrix, centre + knob, KnobRadius, knobColor.Multiply(Tint));
    }

    /// <inheritdoc/>
    protected override bool HitLocal(Vector2 local, Vector2 size) =>
        Vector2.Distance(local, size / 2f) <= Math.Min(size.X, size.Y) / 2f;

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        _dragging = false;
        base.OnDisabled();
    }

    internal override void PointerPress(Vector2 local)
    {
        _dragging = true;
        PointerDrag(local);
    }

    internal override void PointerDrag(Vector2 local)
    {
        var offset = local - RectSize / 2f;
        float length = offset.Length();
        if (length > Radius && length > 0)
            offset *= Radius / length;
        _knob = offset;
        var axes = Radius > 0 ? new Vector2(offset.X, -offset.Y) / Radius : Vector2.Zero;
        _axes = axes.Length() < DeadZone ? Vector2.Zero : axes;
    }

    internal override void PointerRelease(bool over)
    {
        _dragging = false;
        _knob = Vector2.Zero;
    }
}

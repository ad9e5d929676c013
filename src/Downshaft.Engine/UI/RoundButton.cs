using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.UI;

/// <summary>
/// A round, semi-transparent action button with an icon, like a fire button on a touch screen: it raises
/// <see cref="Pressed"/> the moment a pointer goes down on it and is <see cref="Down"/> while held. Its
/// <see cref="InputButton"/> (a logical button name the host feeds) presses and holds it from the keyboard or a gamepad.
/// Hidden or not interactable, it answers neither.
/// </summary>
public class RoundButton : ImageWidget
{
    private ShapeCache _ring;
    private Color? _baseColor;

    /// <summary>A 120×120 round button whose icon is drawn nearly opaque white.</summary>
    public RoundButton()
    {
        Size = new Vector2(120f, 120f);
        Color = Color.White.WithAlpha(0.9f);
    }

    /// <summary>Raised when the button goes down, by the pointer or by its input button.</summary>
    public event Action? Pressed;

    /// <summary>Whether the button reacts.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The logical input button that also presses it; null for none.</summary>
    public string? InputButton { get; set; }

    /// <summary>Colour of the round base under the icon; the theme's panel colour, see-through, until set.</summary>
    public Color BaseColor
    {
        get => _baseColor ?? Theme.Panel.WithAlpha(0.45f);
        set => _baseColor = value;
    }

    /// <summary>True while the pointer holds the button or its input button is down.</summary>
    public bool Down => AcceptsPointer
        && (ReferenceEquals(Engine.Screen.PointerOwner, this) || (InputButton != null && Engine.Input.IsDown(InputButton)));

    internal override bool HandlesPointer => true;

    internal override bool AcceptsPointer => IsActiveAndEnabled && Interactable;

    /// <inheritdoc/>
    protected override float VisualScale => Down ? 0.94f : 1f;

    /// <inheritdoc/>
    public override void Draw(Painter painter)
    {
        float radius = Math.Min(DrawSize.X, DrawSize.Y) / 2f;
        var centre = DrawSize / 2f;
        bool down = Down;
        var shapes = Engine.Screen.Shapes;
        var face = down ? Theme.Accent.WithAlpha(0.55f) : BaseColor;
        shapes.Disc(painter, DrawMatrix, centre, radius, face.Multiply(Tint));
        WidgetShapes.Outline(painter, ref _ring, DrawMatrix, centre, radius, Theme.Text.WithAlpha(0.45f).Multiply(Tint));
        if (Picture != null)
        {
            float icon = radius * 1.1f;
            DrawPicture(painter, Picture, centre - new Vector2(icon / 2f), new Vector2(icon), DrawColor);
        }
    }

    /// <inheritdoc/>
    protected override bool HitLocal(Vector2 local, Vector2 size) =>
        Vector2.Distance(local, size / 2f) <= Math.Min(size.X, size.Y) / 2f;

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Engine.Screen.Register(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        Engine.Screen.Unregister(this);
        base.OnDisabled();
    }

    internal void Trigger()
    {
        if (AcceptsPointer)
            Pressed?.Invoke();
    }

    internal override void PointerPress(Vector2 local) => Trigger();
}

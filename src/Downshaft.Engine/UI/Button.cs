using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.UI;

/// <summary>
/// A button: an image that raises <see cref="Pressed"/> when a pointer press that began over it is released
/// over it. It looks slightly lighter under the pointer, and darker and a little smaller while held. The caption
/// is a <see cref="Label"/> child (see <see cref="AddCaption"/>). Enter presses it when it is the
/// <see cref="DefaultForEnter"/> button of the top-most visible panel, or the button the screen's
/// <see cref="FocusRing"/> has moved to; Escape when it is that panel's <see cref="Panel.CancelButton"/>. The
/// focused button draws a light ring round itself.
/// </summary>
public class Button : ImageWidget
{
    /// <summary>Width of the focus ring drawn round a focused button, in virtual pixels.</summary>
    public const float FocusRingWidth = 4f;

    private ShapeCache _focusShape;

    /// <summary>A 240×72 button with rounded corners in the theme's accent colour.</summary>
    public Button()
    {
        CornerRadius = 14f;
        Size = new Vector2(240f, 72f);
    }

    /// <summary>Raised when the button is pressed: a click released over it, or its key.</summary>
    public event Action? Pressed;

    /// <summary>Whether the button reacts; a button that does not still stops presses over it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Enter presses this button while its panel is the top-most visible one.</summary>
    public bool DefaultForEnter { get; set; }

    /// <summary>Whether the keyboard and gamepad focus can land on the button.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>True while the button holds the screen's focus.</summary>
    public bool IsFocused => IsAttached && ReferenceEquals(Engine.Screen.Focus.Current, this);

    /// <summary>The first label among the button's children, its caption; null when it has none.</summary>
    public Label? Caption => Object.GetInChildren<Label>();

    /// <summary>True while a press that began over the button is held over it.</summary>
    public bool IsHeld => IsAttached && ReferenceEquals(Engine.Screen.PointerOwner, this) && IsHovered;

    /// <summary>True while the pointer is over the button and nothing covers it there.</summary>
    public bool IsHovered => IsAttached && ReferenceEquals(Engine.Screen.Hovered, this);

    internal override bool HandlesPointer => true;

    internal override bool AcceptsPointer => IsActiveAndEnabled && Interactable;

    /// <inheritdoc/>
    protected override float VisualScale => IsHeld ? 0.96f : 1f;

    /// <inheritdoc/>
    protected override Color DefaultColor => Theme.Accent;

    /// <inheritdoc/>
    protected override Color DrawColor
    {
        get
        {
            var c = base.DrawColor;
            if (!Interactable)
                return c.WithAlpha(c.Alpha * 0.5f);
            // A faded button is one that cannot act now: it neither lights up nor darkens, so its caption keeps
            // the contrast it was given.
            if (c.Alpha < 1f || Tint.Alpha < 1f)
                return c;
            if (IsHeld)
                return c.Darken(0.18f);
            if (IsHovered && Engine.Screen.PointerOwner is null)
                return c.Lighten(0.12f);
            return c;
        }
    }

    /// <summary>Draws the button, with the focus ring round it while it holds the focus.</summary>
    public override void Draw(Painter painter)
    {
        if (IsFocused)
        {
            var ring = new Vector2(FocusRingWidth);
            painter.DrawVirtual(_focusShape.Get(DrawSize + 2 * ring, CornerRadius + FocusRingWidth, WidgetShapes.RoundRect),
                Matrix3x2.CreateTranslation(-ring) * DrawMatrix, Theme.Text.Multiply(Tint));
        }
        base.Draw(painter);
    }

    /// <summary>Adds a centred caption label filling the button, in the theme's colour for text on the accent face.</summary>
    public Label AddCaption(string text, float textSize = 28f)
    {
        var label = Engine.Scenes.Create("Caption", Object).Add(new Label
        {
            Text = text,
            TextSize = textSize,
            Color = Theme.OnAccent,
        });
        return label.Stretch(8f);
    }

    /// <summary>Presses the button as a click would, when it is visible and interactable.</summary>
    public void Click()
    {
        if (!AcceptsPointer)
            return;
        Pressed?.Invoke();
        OnPressed();
    }

    /// <summary>Called on each press after the <see cref="Pressed"/> listeners; a derived button adds its own
    /// response here (unlike an event listener, it stays with the button when the button is copied).</summary>
    protected virtual void OnPressed() { }

    internal override void PointerRelease(bool over)
    {
        if (over)
            Click();
    }
}

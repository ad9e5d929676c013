using System.Numerics;

namespace Downshaft.Engine.UI;

/// <summary>
/// A horizontal track whose value, from 0 to 1, follows a pointer pressed on it and dragged along it, reported
/// by <see cref="Changed"/> at each new value. It takes no focus: the keys and a gamepad step it through buttons
/// placed beside it.
/// </summary>
public sealed class Slider : ImageWidget
{
    /// <summary>The value, 0 at the left end and 1 at the right.</summary>
    public float Value { get; set; }

    /// <summary>Raised with the new value when the pointer moves it.</summary>
    public event Action<float>? Changed;

    internal override bool HandlesPointer => true;

    internal override bool AcceptsPointer => IsActiveAndEnabled;

    internal override void PointerPress(Vector2 local) => Follow(local);

    internal override void PointerDrag(Vector2 local) => Follow(local);

    private void Follow(Vector2 local)
    {
        float width = RectSize.X;
        if (width <= 0 || !float.IsFinite(local.X))
            return;
        float value = Math.Clamp(local.X / width, 0f, 1f);
        if (value == Value)
            return;
        Value = value;
        Changed?.Invoke(value);
    }
}

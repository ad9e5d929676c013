using Downshaft.Engine.Rendering;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>The flash at a bullet holder for a moment after each shot; it turns and mirrors with its shooter.</summary>
public sealed class MuzzleFlash : Drawable
{
    private static readonly Picture Burst = EffectArt.MuzzleFlash().Freeze();
    private float _left;

    /// <summary>Drawn in front of its shooter, and of a floor's darkness: a flash lights the dark.</summary>
    public override float Depth => BuildingBuilder.GlowZ;

    /// <summary>True while the flash shows.</summary>
    public bool Lit => _left > 0;

    /// <summary>A shot left the holder: flash.</summary>
    public void Show() => _left = EffectArt.MuzzleFlashSeconds;

    protected override void OnFrame()
    {
        if (_left > 0)
            _left -= Clock.DeltaTime;
    }

    public override void Draw(Painter painter)
    {
        if (Lit)
            painter.DrawWorld(Burst, Painter.ObjectMatrix(Object), Tint);
    }
}

using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>Draws an elevator's cable from the top of its shaft down to the roof of its car.</summary>
public sealed class CableRenderer : Drawable
{
    private static readonly Picture Rope = BuildingArt.Cable().Freeze();

    /// <summary>The car the cable holds.</summary>
    public SceneObject Car { get; set; } = null!;

    /// <summary>Height of the car's roof above its origin.</summary>
    public float CarTop { get; set; }

    public override void Draw(Painter painter)
    {
        var top = Object.Position;
        float length = top.Y - (Car.Position.Y + CarTop);
        if (length <= 0)
            return;
        var m = Matrix3x2.CreateScale(1f, length) * Matrix3x2.CreateTranslation(top.X, top.Y);
        painter.DrawWorld(Rope, m, Tint);
    }
}

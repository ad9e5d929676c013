using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>
/// The boss's health bar: its back, and a fill as long as the fill marker's local x says (full at the boss's
/// starting health). It never mirrors: the boss keeps the bar's object unrotated.
/// </summary>
public sealed class BossHealthBar : Drawable
{
    private static readonly Picture Back = BossHealthBarArt.Back().Freeze();
    private static readonly Picture Bar = BossHealthBarArt.Fill().Freeze();

    /// <summary>The fill marker; its local x is the remaining health.</summary>
    public SceneObject Fill { get; set; } = null!;

    public override void Draw(Painter painter)
    {
        var p = Object.Position;
        painter.DrawWorld(Back, Matrix3x2.CreateTranslation(p.X, p.Y), Tint);
        float share = Math.Clamp(Fill.LocalPosition.X / Sc_Boss.FullHealth, 0, 1);
        if (share > 0)
            painter.DrawWorld(Bar, Matrix3x2.CreateScale(share, 1) * Matrix3x2.CreateTranslation(p.X + BossHealthBarArt.FillLeft, p.Y), Tint);
    }
}

using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>The boss's health bar: a frame and a fill as long as the fill marker's local x says (full at the boss's starting health).</summary>
public sealed class BossHealthBar : Drawable
{
    private const float Width = 1.2f;
    private const float Height = 0.14f;
    private static readonly Picture Frame = new Picture().RoundRect(-Width / 2 - 0.04f, -Height / 2 - 0.04f, Width + 0.08f, Height + 0.08f, 0.05f, Palette.UiPanel);
    private static readonly Picture Bar = new Picture().Rect(0, -Height / 2, Width, Height, Palette.UiDanger.Lighten(0.2f), Palette.UiDanger.Darken(0.25f));

    /// <summary>The fill marker; its local x is the remaining health.</summary>
    public SceneObject Fill { get; set; } = null!;

    public override void Draw(Painter painter)
    {
        var p = Object.Position;
        painter.DrawWorld(Frame, Matrix3x2.CreateTranslation(p.X, p.Y), Tint);
        float share = Math.Clamp(Fill.LocalPosition.X / Sc_Boss.FullHealth, 0, 1);
        if (share > 0)
            painter.DrawWorld(Bar, Matrix3x2.CreateScale(share, 1) * Matrix3x2.CreateTranslation(p.X - Width / 2, p.Y), Tint);
    }
}

using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>
/// The boss's health bar: its back, and a fill as long as the fill marker's local x says (full at the boss's
/// starting health). It never mirrors: the boss keeps the bar's object unrotated. Its object stands at a fixed
/// height on the boss, but the bar is drawn as high again as the body's root is lifted (up to
/// <see cref="Headroom"/>), so that it stays above the head when the boss jumps.
/// </summary>
public sealed class BossHealthBar : Drawable
{
    private static readonly Picture Back = BossHealthBarArt.Back().Freeze();
    private static readonly Picture Bar = BossHealthBarArt.Fill().Freeze();

    /// <summary>The fill marker; its local x is the remaining health.</summary>
    public SceneObject Fill { get; set; } = null!;

    /// <summary>The boss's skeleton, whose lifted root carries the bar up with it.</summary>
    public SkeletonAnimation? Body { get; set; }

    /// <summary>
    /// Drawn just in front of the floor slabs, which the bar reaches when the boss jumps (the boss himself stands
    /// behind them, at depth 0), and still under a darkened floor's shadow.
    /// </summary>
    public override float Depth => BuildingBuilder.SlabZ - 0.02f;

    /// <summary>How far the bar may rise above its object before it would leave the boss's storey.</summary>
    public float Headroom { get; set; }

    /// <summary>The world point where the bar's centre is drawn this frame.</summary>
    public Vector2 Centre
    {
        get
        {
            var p = Object.Position;
            float lift = Body is null ? 0f : Math.Clamp(Body.BoneFrame(AgentBones.Root).Translation.Y, 0f, Headroom);
            return new Vector2(p.X, p.Y + lift);
        }
    }

    public override void Draw(Painter painter)
    {
        var p = Centre;
        painter.DrawWorld(Back, Matrix3x2.CreateTranslation(p.X, p.Y), Tint);
        float share = Math.Clamp(Fill.LocalPosition.X / Sc_Boss.FullHealth, 0, 1);
        if (share > 0)
            painter.DrawWorld(Bar, Matrix3x2.CreateScale(share, 1) * Matrix3x2.CreateTranslation(p.X + BossHealthBarArt.FillLeft, p.Y), Tint);
    }
}

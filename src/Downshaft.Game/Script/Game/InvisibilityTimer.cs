using System.Numerics;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>
/// While the agent is invisible, the invisibility icon in the heads-up bar with a ring round it that empties
/// clockwise as the time runs out.
/// </summary>
public sealed class InvisibilityTimer : Widget
{
    /// <summary>How long invisibility lasts: the fade out (about 15 physics steps), the 9 seconds held, and the
    /// fade back in (about 15 steps).</summary>
    public const float Duration = 0.3f + 9f + 0.3f;

    private const int RingSteps = 60;
    private static readonly Picture Icon = HudIcons.Invisibility().Freeze();
    private static readonly Picture Track = RingPicture(1f, Palette.UiText.WithAlpha(0.25f)).Freeze();
    private static readonly Picture[] Arcs = BuildArcs();

    private bool _wasInvisible;
    private double _since;

    /// <summary>The agent whose invisibility is shown.</summary>
    public Sc_Player Player { get; set; } = null!;

    /// <summary>The share of the invisibility still to come, 1 at its start and 0 at its end; 0 while visible.</summary>
    public float Left { get; private set; }

    protected override void OnFrame()
    {
        bool invisible = Player.Invisible;
        if (invisible && !_wasInvisible)
            _since = Clock.Time;
        _wasInvisible = invisible;
        Left = invisible ? Math.Clamp(1f - (float)(Clock.Time - _since) / Duration, 0f, 1f) : 0f;
    }

    public override void Draw(Painter painter)
    {
        if (!_wasInvisible)
            return;
        var size = DrawSize;
        float scale = Math.Min(size.X, size.Y);
        var fit = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(scale, -scale)
            * Matrix3x2.CreateTranslation(size / 2f) * DrawMatrix;
        painter.DrawVirtual(Track, fit, Tint);
        int arc = (int)MathF.Ceiling(Left * RingSteps);
        if (arc > 0)
            painter.DrawVirtual(Arcs[arc - 1], fit, Tint);
        var inner = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(0.72f) * Matrix3x2.CreateTranslation(0.5f, 0.5f) * fit;
        painter.DrawVirtual(Icon, inner, Tint);
    }

    // A ring round the unit square's centre: share 1 is whole, less is cut back clockwise from the top.
    private static Picture RingPicture(float share, Color color)
    {
        float sweep = MathF.Tau * share;
        return new Picture().Ring(new Vector2(0.5f, 0.5f), 0.42f, 0.5f, color, MathF.PI / 2f, sweep);
    }

    private static Picture[] BuildArcs()
    {
        var arcs = new Picture[RingSteps];
        for (int i = 0; i < RingSteps; i++)
            arcs[i] = RingPicture((i + 1) / (float)RingSteps, Palette.UiAccent).Freeze();
        return arcs;
    }
}

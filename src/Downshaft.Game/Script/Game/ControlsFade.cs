using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// Shows or fades the on-screen stick and action buttons by their group alpha: in <see cref="OnScreenControls.Auto"/>
/// they stay while the pointer was used last and fade out <see cref="HoldSeconds"/> after the keyboard or a
/// gamepad takes over, on real time, so that they clear the corners of the play.
/// </summary>
public sealed class ControlsFade : Component
{
    /// <summary>Seconds the controls stay after the keys take over.</summary>
    public const float HoldSeconds = 3f;

    /// <summary>Seconds the fade itself takes, out or back in.</summary>
    public const float FadeSeconds = 0.4f;

    private double _keysSince = double.NaN;

    public CanvasGroup Group { get; set; } = null!;
    /// <summary>The player's options, whose on-screen mode is read at every frame, so a change shows at once.</summary>
    public PlayerOptions Options { get; set; } = new();

    protected override void OnFrame()
    {
        var mode = Options.OnScreen;
        if (mode != OnScreenControls.Auto)
        {
            Group.Alpha = mode == OnScreenControls.Always ? 1f : 0f;
            return;
        }
        float target = AutoAlpha();
        float step = Clock.UnscaledDeltaTime / FadeSeconds;
        Group.Alpha = target > Group.Alpha ? Math.Min(target, Group.Alpha + step) : Math.Max(target, Group.Alpha - step);
    }

    private float AutoAlpha()
    {
        if (Engine.Input.LastUsed == InputSource.Pointer)
        {
            _keysSince = double.NaN;
            return 1f;
        }
        if (double.IsNaN(_keysSince))
            _keysSince = Clock.UnscaledTime;
        return Clock.UnscaledTime - _keysSince < HoldSeconds ? 1f : 0f;
    }
}

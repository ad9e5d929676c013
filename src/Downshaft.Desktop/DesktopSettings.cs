using Downshaft.Engine.Hosting;
using Downshaft.Game;

namespace Downshaft.Desktop;

/// <summary>The settings of a desktop run: the game's five and the window's and sound's own.</summary>
public sealed record DesktopSettings
{
    /// <summary>Ad units and the two web addresses, handed to the game.</summary>
    public required GameSettings Game { get; init; }

    /// <summary>Window width in pixels at start; null takes it from the screen's size.</summary>
    public int? WindowWidth { get; init; }

    /// <summary>Window height in pixels at start; null takes it from the screen's size.</summary>
    public int? WindowHeight { get; init; }

    /// <summary>Start in borderless fullscreen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Ask for 4× multisampling, which smooths the edges of the vector art.</summary>
    public bool Antialiasing { get; init; } = true;

    /// <summary>When the levels show the on-screen stick and action buttons.</summary>
    public OnScreenControls OnScreenControls { get; init; }

    /// <summary>Volume of sound effects, 0..1.</summary>
    public float EffectsVolume { get; init; } = 1f;

    /// <summary>Volume of music, 0..1.</summary>
    public float MusicVolume { get; init; } = 0.6f;
}

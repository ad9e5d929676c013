using Downshaft.Engine.Hosting;
using Downshaft.Game;

namespace Downshaft.Desktop;

/// <summary>The settings of a desktop run: the game's five, the window's own, and the player's options.</summary>
public sealed record DesktopSettings
{
    /// <summary>Ad units, the two web addresses and the player's options, handed to the game.</summary>
    public required GameSettings Game { get; init; }

    /// <summary>Window width in pixels at start; null takes it from the screen's size.</summary>
    public int? WindowWidth { get; init; }

    /// <summary>Window height in pixels at start; null takes it from the screen's size.</summary>
    public int? WindowHeight { get; init; }

    /// <summary>4× multisampling, which smooths the edges of the vector art; null when not set, and then on for a
    /// hardware renderer and off for a software one, which pays about twice a frame for it.</summary>
    public bool? Antialiasing { get; init; }

    /// <summary>The user's settings file, where the player's options are saved; null to save nothing.</summary>
    public string? UserFile { get; init; }

    /// <summary>Lines about keys the settings hold that the program does not know; said once at start.</summary>
    public IReadOnlyList<string> Warnings { get; init; } = [];

    /// <summary>What the player sets on the settings panel.</summary>
    public PlayerOptions Options => Game.Options;

    /// <summary>Start in borderless fullscreen.</summary>
    public bool Fullscreen => Options.Fullscreen;

    /// <summary>Volume of sound effects, 0..1.</summary>
    public float EffectsVolume => Options.EffectsVolume;

    /// <summary>Volume of music, 0..1.</summary>
    public float MusicVolume => Options.MusicVolume;
}

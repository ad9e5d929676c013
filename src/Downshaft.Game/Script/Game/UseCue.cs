using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game;

/// <summary>
/// A small sign over the agent's head while it stands where Up or Down would use something: an arrow up at a
/// lower stairway end or an open door, an arrow down at an upper stairway end. It reads the agent's probe
/// results, so it shows exactly where the triggers are and changes none of them.
/// </summary>
public sealed class UseCue : Component
{
    /// <summary>Height of the cue above the agent's feet, in world units.</summary>
    public const float Height = 2.3f;

    public Sc_Player Player { get; set; } = null!;
    public PictureRenderer Renderer { get; set; } = null!;
    public Picture UpPicture { get; set; } = null!;
    public Picture DownPicture { get; set; } = null!;

    protected override void OnFrame()
    {
        var p = Player;
        bool free = p.movePlayer && !p.winPlayer && !p._Death && p.stateStep == ScriptedMove.None;
        bool up = free && (p.onPDown || p.onDLeft || p.onDRight);
        bool down = free && p.onPUp && !up;
        Renderer.Enabled = up || down;
        if (!Renderer.Enabled)
            return;
        Renderer.Picture = up ? UpPicture : DownPicture;
        float bob = 0.06f * MathF.Sin((float)Clock.UnscaledTime * 5f);
        var at = p.Object.Position;
        // In front of the agent, and of a floor's darkness: a hint the player needs most where the lamps are down.
        Object.Position = new Vector3(at.X, at.Y + Height + bob, BuildingBuilder.GlowZ);
    }
}

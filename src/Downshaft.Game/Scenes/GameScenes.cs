using Downshaft.Engine.Core;
using Downshaft.Engine.UI;

[assembly: SceneCatalog(typeof(Downshaft.Game.GameScenes))]

namespace Downshaft.Game;

/// <summary>The game's scene catalog: every scene name and the builder that lays it out.</summary>
public sealed class GameScenes : ISceneCatalog
{
    public string FirstScene => SceneNames.Splash;

    /// <summary>Every binding of the host's keys, gamepad and mouse as (input, action) lines, which the levels'
    /// help overlay lists; empty for a host without them.</summary>
    public IReadOnlyList<(string Input, string Action)> Controls { get; init; } = [];

    /// <summary>The keys and buttons bound to a logical button, as the first-steps hint names them; null names the
    /// logical buttons themselves (a host without a keyboard or gamepad).</summary>
    public Func<string, string>? Bindings { get; init; }

    /// <summary>When the levels show the on-screen stick and action buttons.</summary>
    public OnScreenControls OnScreen { get; init; }

    public SceneRegistry CreateRegistry()
    {
        var registry = new SceneRegistry();
        registry.Register(SceneNames.Splash, SplashScene.Build);
        registry.Register(SceneNames.Menu, MenuScene.Build);
        foreach (var name in Levels.LevelMap.Scenes)
            registry.Register(name, ctx => LevelScene.Build(ctx, name, Controls, OnScreen, Bindings ?? (button => button)));
        // Previews of the drawn art and of the characters' clips, for whoever works on the look.
        registry.Register("ArtGallery", Art.ArtGallery.Build);
        registry.Register("RigGallery", Art.RigGallery.Build);
        registry.Register("OpponentGallery", Art.OpponentGallery.Build);
        registry.Register("FightGallery", Art.FightGallery.Build);
        return registry;
    }

    public WidgetTheme Theme => UiColors.Theme;
}

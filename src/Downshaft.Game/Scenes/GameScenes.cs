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

    /// <summary>The help lines of the player's own bindings, when the host can make them; else <see cref="Controls"/>
    /// is shown.</summary>
    public Func<ControlBindings, IReadOnlyList<(string Input, string Action)>>? ControlsFor { get; init; }

    /// <summary>The keys and buttons bound to a logical button under the player's bindings, as the first-steps hint
    /// names them; null names the logical buttons themselves (a host without a keyboard or gamepad).</summary>
    public Func<ControlBindings, string, string>? Bindings { get; init; }

    public SceneRegistry CreateRegistry()
    {
        var registry = new SceneRegistry();
        registry.Register(SceneNames.Splash, SplashScene.Build);
        registry.Register(SceneNames.Menu, MenuScene.Build);
        foreach (var name in Levels.LevelMap.Scenes)
            registry.Register(name, ctx => LevelScene.Build(ctx, name, HelpLines(ctx), BindingsOf(ctx)));
        // Previews of the drawn art and of the characters' clips, for whoever works on the look.
        registry.Register("ArtGallery", Art.ArtGallery.Build);
        registry.Register("RigGallery", Art.RigGallery.Build);
        registry.Register("OpponentGallery", Art.OpponentGallery.Build);
        registry.Register("FightGallery", Art.FightGallery.Build);
        return registry;
    }

    private IReadOnlyList<(string Input, string Action)> HelpLines(EngineContext ctx) =>
        ControlsFor?.Invoke(ctx.GetSettings<GameSettings>().Options.Bindings) ?? Controls;

    private Func<string, string> BindingsOf(EngineContext ctx)
    {
        var bindings = ctx.GetSettings<GameSettings>().Options.Bindings;
        return Bindings is { } describe ? button => describe(bindings, button) : button => button;
    }

    public WidgetTheme Theme => UiColors.Theme;
}

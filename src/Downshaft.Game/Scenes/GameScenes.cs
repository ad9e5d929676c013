using Downshaft.Engine.Core;

[assembly: SceneCatalog(typeof(Downshaft.Game.GameScenes))]

namespace Downshaft.Game;

/// <summary>The game's scene catalog: every scene name and the builder that lays it out.</summary>
public sealed class GameScenes : ISceneCatalog
{
    public string FirstScene => SceneNames.Splash;

    public SceneRegistry CreateRegistry()
    {
        var registry = new SceneRegistry();
        registry.Register(SceneNames.Splash, SplashScene.Build);
        registry.Register(SceneNames.Menu, MenuScene.Build);
        foreach (var name in Levels.LevelMap.Scenes)
            registry.Register(name, ctx => LevelScene.Build(ctx, name));
        // Previews of the drawn art and of the agent's clips, for whoever works on the look.
        registry.Register("ArtGallery", Art.ArtGallery.Build);
        registry.Register("RigGallery", Art.RigGallery.Build);
        return registry;
    }
}

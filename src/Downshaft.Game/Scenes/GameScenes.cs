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
        foreach (var name in SceneNames.All)
            registry.Register(name, ctx => TitledScene.Build(ctx, name));
        foreach (var name in SceneNames.Levels)
            registry.Register(name, ctx => LevelScene.Build(ctx, name));
        return registry;
    }
}

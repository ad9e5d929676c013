using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Net;

namespace Downshaft.Tests.Engine.Core;

/// <summary>A scene catalog whose scenes the test writes itself, so a host runs only what the test builds.</summary>
internal sealed class TestCatalog : ISceneCatalog
{
    private readonly SceneRegistry _registry = new();

    public string FirstScene { get; private set; } = "";

    public TestCatalog Scene(string name, SceneBuilder builder)
    {
        if (FirstScene.Length == 0)
            FirstScene = name;
        _registry.Register(name, builder);
        return this;
    }

    public SceneRegistry CreateRegistry() => _registry;

    /// <summary>A host over these scenes with its first scene loaded; offline unless given a network.</summary>
    public HeadlessHost Start(int seed = 1, NetworkOptions? network = null, object? settings = null)
    {
        var host = new HeadlessHost(new HostOptions
        {
            Catalog = this,
            Seed = seed,
            LogFile = false,
            Network = network ?? NetworkOptions.Offline,
            Settings = settings,
        });
        host.LoadScene(FirstScene);
        return host;
    }

    /// <summary>A host over one scene built by the given builder, already loaded.</summary>
    public static HeadlessHost Run(SceneBuilder builder, int seed = 1) => new TestCatalog().Scene("Test", builder).Start(seed);
}

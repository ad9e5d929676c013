namespace Downshaft.Engine.Core;

/// <summary>Builds the objects of one scene into the context.</summary>
public delegate void SceneBuilder(EngineContext context);

/// <summary>Maps scene names to the builders that create their objects.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, SceneBuilder> _builders = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the builder of a scene name.</summary>
    public SceneRegistry Register(string name, SceneBuilder builder)
    {
        _builders[name] = builder;
        return this;
    }

    /// <summary>True when a builder is registered under the name.</summary>
    public bool Contains(string name) => _builders.ContainsKey(name);

    /// <summary>The registered scene names.</summary>
    public IEnumerable<string> Names => _builders.Keys;

    internal SceneBuilder Get(string name) =>
        _builders.TryGetValue(name, out var b) ? b : throw new ArgumentException($"Unknown scene \"{name}\".");
}

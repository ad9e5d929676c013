namespace Downshaft.Engine.Core;

/// <summary>Marks the assembly's <see cref="ISceneCatalog"/> so that hosts can find the game's scenes.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class SceneCatalogAttribute : Attribute
{
    /// <summary>Names the catalog type of the assembly; the type needs a parameterless constructor.</summary>
    public SceneCatalogAttribute(Type catalog) => Catalog = catalog;

    /// <summary>The catalog type; it must have a parameterless constructor.</summary>
    public Type Catalog { get; }
}

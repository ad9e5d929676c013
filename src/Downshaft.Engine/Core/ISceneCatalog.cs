namespace Downshaft.Engine.Core;

/// <summary>Implemented by the game: the registry of every scene it can load and the name of the first one.</summary>
public interface ISceneCatalog
{
    /// <summary>The scene loaded when the program starts.</summary>
    string FirstScene { get; }

    /// <summary>Creates the registry of every scene.</summary>
    SceneRegistry CreateRegistry();
}

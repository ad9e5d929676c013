using Downshaft.Engine.UI;

namespace Downshaft.Engine.Core;

/// <summary>Implemented by the game: the registry of every scene it can load, the name of the first one and the
/// look of its widgets.</summary>
public interface ISceneCatalog
{
    /// <summary>The scene loaded when the program starts.</summary>
    string FirstScene { get; }

    /// <summary>Creates the registry of every scene.</summary>
    SceneRegistry CreateRegistry();

    /// <summary>The colours the widgets draw with; a host puts it on its screen when it starts.</summary>
    WidgetTheme Theme => WidgetTheme.Plain;
}

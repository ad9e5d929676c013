using Downshaft.Engine.Core;

namespace Downshaft.Tests.Engine.Core;

/// <summary>A component holding references of every shape a clone has to redirect or copy.</summary>
internal sealed class Wired : Component
{
    private readonly List<int> _hits = new();

    public float Speed;
    public SceneObject? Target;
    public Component? Partner;
    public SceneObject? Outside;
    public Wired? Self;
    public SceneObject?[] Parts = Array.Empty<SceneObject?>();
    public List<Component> Listeners = new();

    public List<int> Hits => _hits;
}

using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;

namespace Downshaft.Tests.Engine.Physics;

/// <summary>Notes the name of every object whose shape it is told it touched, and can deactivate its object on
/// touching a given tag (a bullet going back to its holder).</summary>
internal sealed class TouchLog : Component
{
    public List<string> Touched { get; } = new();

    public string? StopOnTag { get; init; }

    public float StoppedAtX { get; private set; } = float.NaN;

    protected internal override void OnTouch(Shape other)
    {
        Touched.Add(other.Object.Name);
        if (other.Tag == StopOnTag)
        {
            StoppedAtX = Object.Position.X;
            Object.SetActive(false);
        }
    }
}

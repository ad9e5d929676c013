using Downshaft.Engine.Core;

namespace Downshaft.Tests.Engine.Core;

/// <summary>Notes the clock's delta time as seen from each physics step and each frame.</summary>
internal sealed class StepProbe : Component
{
    public List<float> PhysicsDeltas { get; } = new();

    public List<float> FrameDeltas { get; } = new();

    protected internal override void OnPhysicsStep() => PhysicsDeltas.Add(Clock.DeltaTime);

    protected internal override void OnFrame() => FrameDeltas.Add(Clock.DeltaTime);
}

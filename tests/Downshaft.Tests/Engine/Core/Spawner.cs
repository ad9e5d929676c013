using Downshaft.Engine.Core;

namespace Downshaft.Tests.Engine.Core;

/// <summary>Adds a recorder to its own object from inside one phase of its first frame with a physics step.</summary>
internal sealed class Spawner : Component
{
    public Spawner(bool inPhysicsStep, List<string> events)
    {
        InPhysicsStep = inPhysicsStep;
        Events = events;
    }

    public bool InPhysicsStep { get; }

    public List<string> Events { get; }

    public Recorder? Added { get; private set; }

    protected internal override void OnPhysicsStep()
    {
        if (InPhysicsStep)
            Spawn();
    }

    protected internal override void OnFrame()
    {
        if (!InPhysicsStep && Clock.PhysicsStepCount > 0)
            Spawn();
    }

    private void Spawn() => Added ??= Object.Add(new Recorder("added", Events));
}

/*
 * Each hook, sequence and delayed call adds its own label to Phases, so the list shows the order
 * in which the loop reached them. Arm must be called before the frame to be observed; its delayed
 * call destroys the object, which brings the destruction into that same frame.
 */
using Downshaft.Engine.Core;

namespace Downshaft.Tests.Engine.Core;

/// <summary>Notes, in one frame, which phase of the loop reached it in which order.</summary>
internal sealed class PhaseOrderProbe : Component
{
    public List<string> Phases { get; } = new();

    public void Arm()
    {
        StartSequence(Note(Wait.PhysicsStep, "physics wait"));
        StartSequence(Note(Wait.NextFrame, "frame wait"));
        CallLater(static (PhaseOrderProbe p) => p.Called(), 0f);
    }

    protected internal override void OnPhysicsStep() => Phases.Add("physics step");

    protected internal override void OnFrame() => Phases.Add("frame");

    protected internal override void OnDestroyed() => Phases.Add("destroyed");

    private void Called()
    {
        Phases.Add("delayed call");
        Object.Destroy();
    }

    private IEnumerator<Wait> Note(Wait wait, string phase)
    {
        yield return wait;
        Phases.Add(phase);
    }
}

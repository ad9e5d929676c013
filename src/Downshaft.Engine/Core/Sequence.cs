namespace Downshaft.Engine.Core;

/// <summary>One running timed sequence: its routine, its owner and what it waits for. Pooled by the scheduler.</summary>
internal sealed class Sequence
{
    public int Generation;
    public Component? Owner;
    public IEnumerator<Wait>? Routine;
    public Wait Current;
    public double ResumeAt;
    public long YieldFrame;
    public long YieldStep;
    public bool Finished = true;
}

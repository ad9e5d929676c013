/*
 * Keeps the running sequences in one list, in start order, and steps each routine through Advance,
 * which stores its new wait with the frame and physics step it began in. GameLoop calls
 * ResumePhysics after raising the step count, and ResumeFrame once in a frame that no overlay
 * holds. Finish only marks a runner as ended; Compact moves it to the pool after a resume pass, so
 * list indexes hold while routines start or stop others.
 */
namespace Downshaft.Engine.Core;

/// <summary>
/// Runs the timed sequences of one host. A sequence runs to its first wait when started; after that it resumes
/// in the physics phase (physics-step waits) or in the frame's resume phase (every other wait).
/// Runners are pooled, and so are the routines of one-wait sequences, so steady play allocates nothing here beyond
/// the iterator routines themselves.
/// </summary>
public sealed class SequenceScheduler
{
    private readonly Clock _clock;
    private readonly List<Sequence> _running = new();
    private readonly Stack<Sequence> _pool = new();
    private readonly Stack<OneWaitRoutine> _oneWaitPool = new();
    private bool _needsCompaction;
    private int _active;

    internal SequenceScheduler(Clock clock) => _clock = clock;

    /// <summary>Number of sequences running now.</summary>
    public int Count => _active;

    internal SequenceHandle Start(Component owner, IEnumerator<Wait> routine)
    {
        var s = _pool.Count > 0 ? _pool.Pop() : new Sequence();
        // A reused runner gets a new generation, so handles to its earlier run read as ended
        // instead of naming this one.
        s.Generation++;
        s.Owner = owner;
        s.Routine = routine;
        s.Finished = false;
        _active++;
        var handle = new SequenceHandle(s);
        _running.Add(s);
        Advance(s);
        return handle;
    }

    internal SequenceHandle Start<T>(T owner, Wait wait, Action<T> step) where T : Component
    {
        var routine = _oneWaitPool.Count > 0 ? _oneWaitPool.Pop() : new OneWaitRoutine(_oneWaitPool);
        routine.Arm(owner, wait, step, StepCall<T>.Instance);
        return Start(owner, routine);
    }

    internal void Stop(SequenceHandle handle)
    {
        if (handle.IsRunning)
            Finish(handle.Sequence!);
    }

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < _running.Count; i++)
        {
            var s = _running[i];
            if (!s.Finished && ReferenceEquals(s.Owner, owner))
                Finish(s);
        }
    }

    internal void ResumePhysics()
    {
        // The count is taken first: a sequence started during this pass has already run to its
        // first wait and is left for a later pass.
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var s = _running[i];
            if (!s.Finished && s.Current.Kind == WaitKind.PhysicsStep && s.YieldStep < _clock.PhysicsStepCount)
                Advance(s);
        }
        Compact();
    }

    internal void ResumeFrame()
    {
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var s = _running[i];
            // A wait begun in frame 10 is first tested in frame 11, so even zero seconds costs a
            // frame.
            if (s.Finished || s.YieldFrame >= _clock.FrameCount)
                continue;
            bool ready = s.Current.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.Seconds => _clock.Time >= s.ResumeAt,
                WaitKind.Until => s.Current.Condition!(),
                WaitKind.For => !s.Current.Other.IsRunning,
                _ => false,
            };
            if (ready)
                Advance(s);
        }
        Compact();
    }

    private void Advance(Sequence s)
    {
        bool more;
        try
        {
            more = s.Routine!.MoveNext();
        }
        catch
        {
            Finish(s);
            throw;
        }
        // The step may have stopped its own sequence; Finish has then cleared Routine, and reading
        // Current from it would throw.
        if (s.Finished)
            return;
        if (!more)
        {
            Finish(s);
            return;
        }
        s.Current = s.Routine.Current;
        s.YieldFrame = _clock.FrameCount;
        s.YieldStep = _clock.PhysicsStepCount;
        if (s.Current.Kind == WaitKind.Seconds)
            s.ResumeAt = _clock.Time + s.Current.Duration;
    }

    private void Finish(Sequence s)
    {
        if (s.Finished)
            return;
        // Set before Dispose, so a finally block in the routine that stops this sequence again
        // returns at the check above.
        s.Finished = true;
        _active--;
        s.Routine?.Dispose();
        s.Routine = null;
        s.Owner = null;
        _needsCompaction = true;
    }

    private void Compact()
    {
        if (!_needsCompaction)
            return;
        _needsCompaction = false;
        int w = 0;
        // Live runners slide down in order: with A, a finished B and C, w ends at 2 and the one
        // leftover slot is cut.
        for (int r = 0; r < _running.Count; r++)
        {
            var s = _running[r];
            if (s.Finished)
                _pool.Push(s);
            else
                _running[w++] = s;
        }
        _running.RemoveRange(w, _running.Count - w);
    }
}

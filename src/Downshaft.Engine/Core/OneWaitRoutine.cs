using System.Collections;

namespace Downshaft.Engine.Core;

/// <summary>
/// A timed sequence of one wait and one step, as the scheduler runs any routine: its first move yields the wait,
/// its second runs the step. Its scheduler pools it, so a sequence of this kind started again and again in play
/// allocates nothing; it goes back to the pool when the sequence ends, run to the end or stopped.
/// </summary>
internal sealed class OneWaitRoutine : IEnumerator<Wait>
{
    private readonly Stack<OneWaitRoutine> _pool;
    private Component? _owner;
    private Delegate? _step;
    private IStepCall? _call;
    private int _moves;

    public OneWaitRoutine(Stack<OneWaitRoutine> pool) => _pool = pool;

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    public void Arm(Component owner, Wait wait, Delegate step, IStepCall call)
    {
        _owner = owner;
        _step = step;
        _call = call;
        Current = wait;
        _moves = 0;
    }

    public bool MoveNext()
    {
        if (++_moves == 1)
            return true;
        if (_moves == 2)
            _call!.Run(_step!, _owner!);
        return false;
    }

    public void Reset() => throw new NotSupportedException();

    public void Dispose()
    {
        if (_owner is null)
            return;
        _owner = null;
        _step = null;
        _call = null;
        Current = default;
        _pool.Push(this);
    }
}

namespace Downshaft.Engine.Animation;

/// <summary>
/// The start and end notices of one skeleton: queued while clips start and advance, raised in order afterwards, so
/// that a handler starting another clip has its own notices raised after the current one, never inside it.
/// </summary>
internal sealed class ClipNotices(SkeletonAnimation owner)
{
    private Notice[] _queue = new Notice[8];
    private int _count;
    private bool _draining;

    /// <summary>The skeleton these notices belong to; a cloned skeleton sees another owner and makes its own.</summary>
    public SkeletonAnimation Owner { get; } = owner;

    public Action<TrackEntry>? Start;

    public Action<TrackEntry>? End;

    public void Queue(bool isEnd, TrackEntry entry)
    {
        if (_count == _queue.Length)
            Array.Resize(ref _queue, _queue.Length * 2);
        _queue[_count++] = new Notice(isEnd, entry);
    }

    public void Raise()
    {
        if (_draining)
            return;
        _draining = true;
        try
        {
            for (int i = 0; i < _count; i++)
            {
                var notice = _queue[i];
                if (notice.IsEnd)
                    End?.Invoke(notice.Entry);
                else
                    Start?.Invoke(notice.Entry);
            }
        }
        finally
        {
            _count = 0;
            _draining = false;
        }
    }

    private readonly record struct Notice(bool IsEnd, TrackEntry Entry);
}

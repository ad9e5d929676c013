using System.Text;

namespace Downshaft.Desktop;

/// <summary>
/// Standard output or standard error that never throws: the first write that fails (the stream is closed, or a
/// full device) drops the stream, says so once through <paramref name="dropped"/>, and the program goes on.
/// </summary>
public sealed class GuardedWriter(TextWriter inner, string name, Action<string>? dropped) : TextWriter
{
    private bool _broken;

    public override Encoding Encoding => inner.Encoding;

    public override void Write(char value) => Guard(value, static (w, v) => w.Write(v));

    public override void Write(char[] buffer, int index, int count) =>
        Guard((buffer, index, count), static (w, v) => w.Write(v.buffer, v.index, v.count));

    public override void Write(string? value) => Guard(value, static (w, v) => w.Write(v));

    public override void WriteLine(string? value) => Guard(value, static (w, v) => w.WriteLine(v));

    public override void Flush() => Guard(0, static (w, _) => w.Flush());

    private void Guard<T>(T value, Action<TextWriter, T> write)
    {
        if (_broken)
            return;
        try
        {
            write(inner, value);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            _broken = true;
            // A closed descriptor comes as access denied, with the system's own reason inside.
            dropped?.Invoke($"downshaft: cannot write to {name} ({(e.InnerException ?? e).Message}); its lines are dropped");
        }
    }
}

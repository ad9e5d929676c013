using System.Numerics;

namespace Downshaft.Engine.Tweening;

/// <summary>
/// A property a tween animates, read and written as a <see cref="Vector3"/> (a single value uses x, a pair x and
/// y). The accessors take the target as an object so that one property serves every target without a new
/// delegate per tween.
/// </summary>
public sealed class TweenProperty
{
    private readonly Func<object, Vector3> _read;
    private readonly Action<object, Vector3> _write;

    /// <summary>A property read by <paramref name="read"/> and written by <paramref name="write"/>; give static
    /// lambdas, so that no tween allocates.</summary>
    public TweenProperty(Func<object, Vector3> read, Action<object, Vector3> write)
    {
        _read = read;
        _write = write;
    }

    /// <summary>The target's current value; read when the tween's delay has passed.</summary>
    public Vector3 Read(object target) => _read(target);

    /// <summary>Gives the target a new value; called each frame the tween runs.</summary>
    public void Write(object target, Vector3 value) => _write(target, value);
}

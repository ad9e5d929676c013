using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Engine.Tweening;

/// <summary>Tweens of an object's transform, owned by the object itself.</summary>
public static class ObjectTweens
{
    /// <summary>The object's local scale.</summary>
    public static readonly TweenProperty LocalScale = new(
        static o => ((SceneObject)o).LocalScale,
        static (o, v) => ((SceneObject)o).LocalScale = v);

    /// <summary>The object's local rotation as Euler angles in degrees; a tween of it may turn beyond 360°.</summary>
    public static readonly TweenProperty LocalEulerAngles = new(
        static o => Rotations.ToEuler(((SceneObject)o).LocalRotation),
        static (o, v) => ((SceneObject)o).LocalRotation = Rotations.Euler(v.X, v.Y, v.Z));

    /// <summary>Scales the object to <paramref name="end"/>.</summary>
    public static TweenHandle TweenScale(this SceneObject obj, Vector3 end, float duration) =>
        obj.Context.Tweens.To(obj, obj, LocalScale, end, duration);

    /// <summary>Punches the object's scale by <paramref name="amount"/> and back (see <see cref="TweenRunner.Punch"/>).</summary>
    public static TweenHandle PunchScale(this SceneObject obj, Vector3 amount, float duration, int vibrato = 10, float elasticity = 1f) =>
        obj.Context.Tweens.Punch(obj, obj, LocalScale, amount, duration, vibrato, elasticity);

    /// <summary>Turns the object's local rotation to the Euler angles <paramref name="end"/>, in degrees, angle by
    /// angle from its current ones, so (0, 0, 720) turns it twice about the view axis.</summary>
    public static TweenHandle TweenRotation(this SceneObject obj, Vector3 end, float duration) =>
        obj.Context.Tweens.To(obj, obj, LocalEulerAngles, end, duration);
}

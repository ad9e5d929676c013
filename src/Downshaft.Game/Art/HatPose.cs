using System.Numerics;

namespace Downshaft.Game.Art;

/// <summary>
/// The hat: on the head with a small shift and tilt, or knocked loose and placed at a point and angle in the object's
/// own units (it falls there whatever the head does).
/// </summary>
internal readonly record struct HatPose(bool Loose, Vector2 Place, float Turn)
{
    /// <summary>On the head, shifted and tilted a little.</summary>
    public static HatPose On(float dx = 0f, float dy = 0f, float turn = 0f) => new(false, new Vector2(dx, dy), turn);

    /// <summary>Off the head: the brim's centre at a point of the object, turned by an angle.</summary>
    public static HatPose Off(float x, float y, float turn) => new(true, new Vector2(x, y), turn);
}

using System.Numerics;

namespace Downshaft.Game.Art;

/// <summary>
/// How a weapon sits in the hands, in the near hand's aiming frame (wrist at the origin, barrel along -x): where its
/// muzzle is, and where the far hand's wrist goes to hold it.
/// </summary>
internal readonly record struct Grip(Vector2 Muzzle, Vector2 Support)
{
    /// <summary>The hand angle that holds a weapon level, pointing forward.</summary>
    public const float Level = -90f;

    /// <summary>
    /// Both arms reaching so that the muzzle sits at a point of the body's frame with the weapon turned to a hand
    /// angle (<see cref="Level"/> points it straight ahead).
    /// </summary>
    public (ArmPose Front, ArmPose Back) Aim(Vector2 muzzle, float hand = Level)
    {
        var frame = Matrix3x2.CreateRotation((hand - Level) * MathF.PI / 180f);
        var wrist = muzzle - Vector2.Transform(Muzzle, frame);
        return (ArmPose.Reach(wrist, hand), ArmPose.Reach(wrist + Vector2.Transform(Support, frame), hand));
    }

    /// <summary>
    /// A body pose with both arms aiming the weapon level at a muzzle point given in the figure's own units, for a
    /// figure built at a scale.
    /// </summary>
    public AgentPose Aimed(AgentPose body, Vector2 muzzle, float scale = 1f)
    {
        var (front, back) = Aim(muzzle / scale);
        return body with { FrontArm = front, BackArm = back };
    }

    /// <summary>Both arms holding the weapon with the near wrist at a point of the torso's rest frame (see <see cref="ArmPose.Hold"/>).</summary>
    public (ArmPose Front, ArmPose Back) Carry(Vector2 wrist, float hand)
    {
        var frame = Matrix3x2.CreateRotation((hand - Level) * MathF.PI / 180f);
        return (ArmPose.Hold(wrist, hand), ArmPose.Hold(wrist + Vector2.Transform(Support, frame), hand));
    }
}

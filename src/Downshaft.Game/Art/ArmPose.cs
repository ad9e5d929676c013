using System.Numerics;

namespace Downshaft.Game.Art;

/// <summary>
/// An arm either swung by joint angles (shoulder on the torso, elbow, wrist) or reaching its wrist to a point with
/// the hand at a given angle (-90 holds a weapon level, pointing forward). A reach is given in the body's frame, so
/// an aimed weapon stays put whatever the torso does; a hold is given in the torso's rest frame and rides with it,
/// so a carried weapon stays in the arms as the figure leans, crouches or jumps.
/// </summary>
internal readonly record struct ArmPose(bool Reaches, float Shoulder, float Elbow, float Hand, Vector2 Wrist, bool OnTorso = false)
{
    /// <summary>An arm posed by its joint angles.</summary>
    public static ArmPose Swing(float shoulder, float elbow, float hand = 0f) => new(false, shoulder, elbow, hand, default);

    /// <summary>An arm that reaches its wrist to a point of the body's frame, the hand turned to an angle in that frame.</summary>
    public static ArmPose Reach(Vector2 wrist, float hand) => new(true, 0f, 0f, hand, wrist);

    /// <summary>
    /// An arm that reaches its wrist to a point of the rest pose carried along by the torso, the hand turned to an
    /// angle measured from the torso.
    /// </summary>
    public static ArmPose Hold(Vector2 wrist, float hand) => new(true, 0f, 0f, hand, wrist, OnTorso: true);
}

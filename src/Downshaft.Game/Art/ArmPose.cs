using System.Numerics;

namespace Downshaft.Game.Art;

/// <summary>
/// An arm either swung by joint angles (shoulder on the torso, elbow, wrist) or reaching its wrist to a point in the
/// body's frame with the hand at a given angle in that frame (-90 holds the pistol level, pointing forward).
/// </summary>
internal readonly record struct ArmPose(bool Reaches, float Shoulder, float Elbow, float Hand, Vector2 Wrist)
{
    /// <summary>An arm posed by its joint angles.</summary>
    public static ArmPose Swing(float shoulder, float elbow, float hand = 0f) => new(false, shoulder, elbow, hand, default);

    /// <summary>An arm that reaches its wrist to a point, the hand turned to an angle in the body's frame.</summary>
    public static ArmPose Reach(Vector2 wrist, float hand) => new(true, 0f, 0f, hand, wrist);
}

using System.Numerics;

namespace Downshaft.Game.Art;

/// <summary>
/// One key pose of the agent, said the way an animator thinks of it: where the body and hips are, how the torso
/// leans, where each ankle and wrist goes. <see cref="PoseSolver"/> turns it into bone angles. Angles are degrees,
/// counter-clockwise; since the agent faces left, a positive lean tips it forward.
/// </summary>
internal sealed record AgentPose
{
    /// <summary>Shift of the whole body, in the object's units.</summary>
    public Vector2 Root { get; init; }

    /// <summary>Turn of the whole body about the point between the feet.</summary>
    public float RootTurn { get; init; }

    /// <summary>Shift of the hips from rest (down to crouch), in the body's frame.</summary>
    public Vector2 Hips { get; init; }

    /// <summary>Turn of the hips.</summary>
    public float HipsTurn { get; init; }

    /// <summary>Lean of the torso at the waist; positive leans forward.</summary>
    public float Lean { get; init; }

    /// <summary>Shift of the torso on the hips (breathing).</summary>
    public Vector2 Chest { get; init; }

    /// <summary>Tilt of the head on the neck; positive drops the chin.</summary>
    public float Head { get; init; }

    /// <summary>The hat: on the head, or flying loose.</summary>
    public HatPose Hat { get; init; }

    /// <summary>The leg nearer the viewer.</summary>
    public LegPose FrontLeg { get; init; } = LegPose.Standing(AgentBones.JointOf(AgentBones.FootFront).X);

    /// <summary>The leg further from the viewer.</summary>
    public LegPose BackLeg { get; init; } = LegPose.Standing(AgentBones.JointOf(AgentBones.FootBack).X);

    /// <summary>The arm nearer the viewer, the one with the pistol.</summary>
    public ArmPose FrontArm { get; init; }

    /// <summary>The arm further from the viewer.</summary>
    public ArmPose BackArm { get; init; }
}

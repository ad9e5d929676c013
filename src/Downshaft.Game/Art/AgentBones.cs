using System.Numerics;
using Downshaft.Engine.Animation;

namespace Downshaft.Game.Art;

/// <summary>
/// The skeleton every character shares: the agent's, and the opponents' as the same bones scaled to their size.
/// Every joint is given where it stands in the agent's rest pose (feet on y = 0, facing left, arms hanging), and
/// every bone rests at angle 0, so the pictures are drawn in rest-pose coordinates and each is carried by its bone
/// with the joint's position subtracted. Poses and pictures are written in these agent-sized units; a figure of
/// another size scales them as it builds.
/// </summary>
internal static class AgentBones
{
    public const string Root = "root";
    public const string Pelvis = "pelvis";
    public const string Torso = "torso";
    public const string Head = "head";
    public const string Hat = "hat";
    public const string FlapFront = "flapF";
    public const string HemFront = "hemF";
    public const string FlapBack = "flapB";
    public const string ArmFront = "armF";
    public const string ForeFront = "foreF";
    public const string HandFront = "handF";
    public const string ArmBack = "armB";
    public const string ForeBack = "foreB";
    public const string HandBack = "handB";
    public const string ThighFront = "thighF";
    public const string ShinFront = "shinF";
    public const string FootFront = "footF";
    public const string ThighBack = "thighB";
    public const string ShinBack = "shinB";
    public const string FootBack = "footB";

    public const float ThighLength = 0.325f;
    public const float ShinLength = 0.31f;
    public const float UpperArmLength = 0.235f;
    public const float ForearmLength = 0.22f;

    /// <summary>Each bone with its parent and its joint in rest-pose coordinates, parents first.</summary>
    public static readonly (string Name, string? Parent, Vector2 Joint)[] Joints =
    {
        (Root, null, new Vector2(0f, 0f)),
        (Pelvis, Root, new Vector2(0.02f, 0.74f)),
        (Torso, Pelvis, new Vector2(0.02f, 0.80f)),
        (Head, Torso, new Vector2(-0.005f, 1.20f)),
        (Hat, Head, new Vector2(-0.015f, 1.405f)),
        (FlapFront, Pelvis, new Vector2(-0.05f, 0.80f)),
        (HemFront, FlapFront, new Vector2(-0.06f, 0.60f)),
        (FlapBack, Pelvis, new Vector2(0.08f, 0.80f)),
        (ArmBack, Torso, new Vector2(0.045f, 1.13f)),
        (ForeBack, ArmBack, new Vector2(0.045f, 1.13f - UpperArmLength)),
        (HandBack, ForeBack, new Vector2(0.045f, 1.13f - UpperArmLength - ForearmLength)),
        (ArmFront, Torso, new Vector2(-0.005f, 1.12f)),
        (ForeFront, ArmFront, new Vector2(-0.005f, 1.12f - UpperArmLength)),
        (HandFront, ForeFront, new Vector2(-0.005f, 1.12f - UpperArmLength - ForearmLength)),
        (ThighBack, Pelvis, new Vector2(0.045f, 0.72f)),
        (ShinBack, ThighBack, new Vector2(0.045f, 0.72f - ThighLength)),
        (FootBack, ShinBack, new Vector2(0.045f, 0.72f - ThighLength - ShinLength)),
        (ThighFront, Pelvis, new Vector2(0f, 0.72f)),
        (ShinFront, ThighFront, new Vector2(0f, 0.72f - ThighLength)),
        (FootFront, ShinFront, new Vector2(0f, 0.72f - ThighLength - ShinLength)),
    };

    /// <summary>The rest-pose position of a joint.</summary>
    public static Vector2 JointOf(string bone)
    {
        foreach (var j in Joints)
            if (j.Name == bone)
                return j.Joint;
        throw new ArgumentException($"No agent bone \"{bone}\".", nameof(bone));
    }

    /// <summary>Adds the bones to a rig, every length multiplied by a scale (1 for the agent's own size).</summary>
    public static void AddTo(Rig rig, float scale = 1f)
    {
        foreach (var (name, parent, joint) in Joints)
        {
            var offset = parent is null ? joint : joint - JointOf(parent);
            rig.AddBone(name, parent, offset * scale, 0f, LengthOf(name) * scale);
        }
    }

    /// <summary>The scale a rig's bones were built at, read off its thigh.</summary>
    public static float ScaleOf(Rig rig) => rig.Bones[rig.IndexOf(ThighFront)].Length / ThighLength;

    private static float LengthOf(string bone) => bone switch
    {
        ThighFront or ThighBack => ThighLength,
        ShinFront or ShinBack => ShinLength,
        ArmFront or ArmBack => UpperArmLength,
        ForeFront or ForeBack => ForearmLength,
        _ => 0f,
    };
}

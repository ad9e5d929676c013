/*
 * Describes the agent's movements as key poses and bakes them into clips for a rig that already
 * has its bones. Two base poses, Stand and Kneel, feed nearly everything: the aiming poses and
 * inhaled poses are `with` copies of them, and the jump, fall and flinch builders receive them
 * directly. Only the two walks are computed key by key, from one shared gait. All turns each
 * timeline into a clip as its caller enumerates, so nothing is built until then.
 */
using System.Numerics;
using Downshaft.Engine.Animation;

namespace Downshaft.Game.Art;

/// <summary>
/// The agent's ten clips, each a few key poses: breathing idle, the normal and the hurried walk, the kneeling crouch,
/// the jump, the standing and the kneeling shot with recoil, the fall, and the two flinches of a shield hit.
/// </summary>
internal static class AgentClips
{
    /// <summary>The agent's running step: a short stance and a long flight, landing just ahead of the hips.</summary>
    private static readonly Gait Running = new(
        0.5f, 0.3f, AgentRig.WalkSpeed, 0.42f,
        [-6f, 0f, 6f, 26f, 50f, 62f, 45f, 18f, -2f, -12f],
        [(-0.06f, 0.15f), (0.12f, 0.28f), (0.4f, 0.31f), (0.7f, 0.25f), (1.04f, 0.15f), (1.1f, 0.06f)],
        [-0.04f, -0.065f, -0.055f, -0.035f, -0.01f]);

    /// <summary>
    /// Both shots share this recoil, so a change here alters the standing and the kneeling one
    /// alike. Its vector points to +x and +y, which is backwards and up for a figure facing left.
    /// </summary>
    private static readonly Recoil Kick = new(new Vector2(0.04f, 0.022f), 16f, 0f, 0.06f, 0.25f);

    /// <summary>
    /// Static fields initialise in textual order, so this pose must stay above Aim, and Kneel above
    /// KneelAim; a `with` on a pose not yet set would throw.
    /// </summary>
    private static readonly AgentPose Stand = new()
    {
        Hips = new Vector2(0f, -0.012f),
        FrontLeg = LegPose.Standing(-0.03f),
        BackLeg = LegPose.Standing(0.075f),
        FrontArm = ArmPose.Swing(-4f, -18f, -6f),
        BackArm = ArmPose.Swing(6f, -14f),
    };

    /// <summary>
    /// The wider stance needs the lower hips. With the ankle at rest height, the front hip at x
    /// 0.01 and the ankle at -0.1 are about 0.62 apart, within the leg's 0.635; without the drop
    /// they would be about 0.644 apart, out of reach.
    /// </summary>
    private static readonly AgentPose Aim = WeaponArt.PistolGrip.Aimed(Stand with
    {
        Hips = new Vector2(0.01f, -0.025f),
        Lean = 4f,
        Head = -3f,
        FrontLeg = LegPose.Standing(-0.1f),
        BackLeg = LegPose.Standing(0.13f),
    }, new Vector2(AgentRig.MuzzleX, AgentRig.StandingMuzzleHeight));

    private static readonly AgentPose Kneel = new()
    {
        Hips = new Vector2(0.06f, -0.355f),
        Lean = 26f,
        Head = -18f,
        FrontLeg = LegPose.Standing(-0.25f),
        BackLeg = LegPose.Grounded(0.27f, 62f),
        FrontArm = ArmPose.Reach(new Vector2(-0.3f, 0.5f), -80f),
        BackArm = ArmPose.Reach(new Vector2(-0.2f, 0.4f), -40f),
    };

    /// <summary>
    /// The head gives back what the lean adds: 30 - 22 leaves it tipped 8 degrees, the same as
    /// Kneel's 26 - 18.
    /// </summary>
    private static readonly AgentPose KneelAim =
        WeaponArt.PistolGrip.Aimed(Kneel with { Lean = 30f, Head = -22f }, new Vector2(AgentRig.MuzzleX, AgentRig.CrouchingMuzzleHeight));

    /// <summary>Builds every clip for the agent's rig.</summary>
    public static IEnumerable<Clip> All(Rig rig)
    {
        yield return Idle().Build(rig);
        // Both walks take their steps from the same gait, so they differ only in how the body is
        // carried over the feet.
        yield return Run("walk2", lean: 12f, swing: 34f, head: -8f, crouch: 0f).Build(rig);
        yield return Run("walk", lean: 20f, swing: 22f, head: -6f, crouch: 0.03f).Build(rig);
        yield return Sit().Build(rig);
        yield return Motion.Jump(Stand, swingArms: true).Build(rig);
        yield return Motion.Shot("attack2", Aim, Kick).Build(rig);
        yield return Motion.Shot("sit-fire2", KneelAim, Kick).Build(rig);
        yield return Motion.Fall(Stand, swingArms: true).Build(rig);
        yield return Motion.Flinch(Stand, swingArms: true).Build(rig);
        yield return Motion.FlinchCrouched(Kneel, swingArms: true).Build(rig);
    }

    private static PoseTimeline Idle()
    {
        var inhale = Stand with
        {
            Chest = new Vector2(0f, 0.009f),
            Lean = 1.2f,
            Head = -1.8f,
            Hat = HatPose.On(0f, 0.002f),
            FrontArm = ArmPose.Swing(-5f, -21f, -6f),
            BackArm = ArmPose.Swing(8f, -17f),
        };
        return Motion.Breath("idle", 2.4f, Stand, inhale);
    }

    private static PoseTimeline Run(string name, float lean, float swing, float head, float crouch)
    {
        // Each foot's track is centred on its own rest x, 0 for the front and 0.045 for the back.
        float frontX = AgentBones.JointOf(AgentBones.FootFront).X;
        float backX = AgentBones.JointOf(AgentBones.FootBack).X;
        return Running.Cycle(name, k =>
        {
            // The cast keeps the division fractional; whole numbers would give 0 for every key
            // below Keys.
            float u = (float)k / Running.Keys;
            // At k = 0 this is 1: the front arm is swung back with its elbow at -72, the back arm
            // forward at -94. Half a cycle later it is -1 and they trade places, at -86 and -80,
            // so each elbow bends 14 degrees more when its arm is forward.
            float arm = MathF.Cos(u * MathF.Tau);
            return new AgentPose
            {
                Hips = new Vector2(-0.02f, Running.HipsAt(k) - crouch),
                Lean = lean,
                Head = head,
                FrontLeg = Running.Front(frontX, k),
                BackLeg = Running.Back(backX, k),
                FrontArm = ArmPose.Swing(swing * arm, -72f - 14f * (0.5f - 0.5f * arm), 18f),
                BackArm = ArmPose.Swing(-swing * arm, -80f - 14f * (0.5f + 0.5f * arm)),
                Hat = HatPose.On(0f, 0f, -1.2f * MathF.Cos(2f * u * MathF.Tau)),
            };
        });
    }

    private static PoseTimeline Sit()
    {
        // Kneel's arms reach to points in the body's frame, so the wrists stay put while the torso
        // rises and leans.
        var inhale = Kneel with { Chest = new Vector2(0.0f, 0.007f), Lean = 27.5f, Head = -19f };
        return Motion.Breath("sit", 1.8f, Kneel, inhale);
    }
}

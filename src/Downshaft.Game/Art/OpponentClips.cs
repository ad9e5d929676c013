using System.Numerics;
using Downshaft.Engine.Animation;

namespace Downshaft.Game.Art;

/// <summary>
/// The clips every opponent plays, from its stances: "idle" (breathing in the ready stance), "walk", "jump" (a hop
/// over a low shot), "sit" (ducked, breathing), "attack" (the standing shot), "sit-fire" (the kneeling shot),
/// "sit-fire2" (the ducked shot) and "death"; and for the boss the two flinches "death2" and "death2-sit".
/// </summary>
internal static class OpponentClips
{
    /// <summary>The eight clips of every opponent.</summary>
    public static IEnumerable<Clip> Common(Rig rig, Stances s)
    {
        yield return Motion.Breath("idle", s.Breath, s.Ready, Inhale(s.Ready)).Build(rig);
        yield return Walk(s).Build(rig);
        yield return Motion.Jump(s.SwingArms ? s.Ready : Motion.Braced(s.Ready), s.SwingArms).Build(rig);
        yield return Motion.Breath("sit", s.Breath * 0.8f, s.Duck, Inhale(s.Duck)).Build(rig);
        yield return Motion.Shot("attack", s.Ready, s.Recoil).Build(rig);
        yield return Motion.Shot("sit-fire", s.Kneel, s.Recoil).Build(rig);
        yield return Motion.Shot("sit-fire2", s.Duck, s.Recoil).Build(rig);
        yield return Motion.Fall(s.Ready, s.SwingArms).Build(rig);
    }

    /// <summary>The flinches of a hit, standing and crouched.</summary>
    public static IEnumerable<Clip> Flinches(Rig rig, Stances s)
    {
        yield return Motion.Flinch(s.SwingArms ? s.Ready : Motion.Braced(s.Ready), s.SwingArms).Build(rig);
        yield return Motion.FlinchCrouched(s.SwingArms ? s.Duck : Motion.Braced(s.Duck), s.SwingArms).Build(rig);
    }

    // The aimed arms stay where they are, so the muzzle holds still while the chest rises.
    private static AgentPose Inhale(AgentPose pose) => pose with
    {
        Chest = pose.Chest + new Vector2(0f, 0.008f),
        Lean = pose.Lean + 1.2f,
        Head = pose.Head - 1.5f,
        Hat = HatPose.On(0f, 0.002f),
    };

    private static PoseTimeline Walk(Stances s)
    {
        var gait = s.Gait;
        float frontX = AgentBones.JointOf(AgentBones.FootFront).X;
        float backX = AgentBones.JointOf(AgentBones.FootBack).X;
        return gait.Cycle("walk", k =>
        {
            float u = (float)k / gait.Keys;
            float arm = MathF.Cos(u * MathF.Tau);
            var (front, back) = s.Carry ?? (
                ArmPose.Swing(20f * arm, -14f - 10f * (0.5f - 0.5f * arm), 10f),
                ArmPose.Swing(-20f * arm, -16f - 10f * (0.5f + 0.5f * arm)));
            return new AgentPose
            {
                Hips = new Vector2(-0.01f, gait.HipsAt(k)),
                Lean = s.WalkLean,
                Head = -s.WalkLean * 0.6f,
                FrontLeg = gait.Front(frontX, k),
                BackLeg = gait.Back(backX, k),
                FrontArm = front,
                BackArm = back,
                Hat = HatPose.On(0f, 0f, -1f * MathF.Cos(2f * u * MathF.Tau)),
            };
        });
    }
}

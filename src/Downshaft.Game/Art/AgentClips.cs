using System.Numerics;
using Downshaft.Engine.Animation;

namespace Downshaft.Game.Art;

/// <summary>
/// The agent's ten clips, each a few key poses: breathing idle, the normal and the hurried walk, the kneeling crouch,
/// the jump, the standing and the kneeling shot with recoil, the fall, and the two flinches of a shield hit.
/// </summary>
internal static class AgentClips
{
    /// <summary>Seconds of one running cycle (two steps) of "walk2" and "walk".</summary>
    private const float StepPeriod = 0.5f;

    /// <summary>Part of the cycle a foot spends on the ground; the rest it is in the air.</summary>
    private const float StepStance = 0.3f;

    /// <summary>The hand angle that holds the pistol level, pointing forward.</summary>
    private const float Level = -90f;

    /// <summary>How far the recoil tips the barrel up, in degrees.</summary>
    private const float KickUp = 16f;

    /// <summary>Where the wrist goes for each shot, so that the muzzle sits where the game's bullets leave.</summary>
    private static readonly Vector2 AimWrist = new Vector2(AgentRig.MuzzleX, AgentRig.StandingMuzzleHeight) - AgentLook.MuzzleInHand;
    private static readonly Vector2 KneelWrist = new Vector2(AgentRig.MuzzleX, AgentRig.CrouchingMuzzleHeight) - AgentLook.MuzzleInHand;

    /// <summary>Where the far hand closes on the near one in the two-handed grip.</summary>
    private static readonly Vector2 SupportGrip = new(0.035f, -0.012f);

    /// <summary>How far the recoil throws the wrists back and up.</summary>
    private static readonly Vector2 Kick = new(0.04f, 0.022f);

    /// <summary>Foot angle at each key of a running cycle: heel strike, flat, toe-off, kick, swing, reach.</summary>
    private static readonly float[] StepFoot = { -6f, 0f, 6f, 26f, 50f, 62f, 45f, 18f, -2f, -12f };

    /// <summary>After toe-off: how far the foot has come from toe-off to the next heel strike, and its lift.</summary>
    private static readonly (float Through, float Lift)[] StepSwing =
    {
        (-0.06f, 0.15f), (0.12f, 0.28f), (0.4f, 0.31f), (0.7f, 0.25f), (1.04f, 0.15f), (1.1f, 0.06f),
    };

    /// <summary>Hip height over one step: down as the foot lands, lowest mid-stance, highest in the air.</summary>
    private static readonly float[] StepHips = { -0.04f, -0.065f, -0.055f, -0.035f, -0.01f };

    private static readonly AgentPose Stand = new()
    {
        Hips = new Vector2(0f, -0.012f),
        FrontLeg = LegPose.Standing(-0.03f),
        BackLeg = LegPose.Standing(0.075f),
        FrontArm = ArmPose.Swing(-4f, -18f, -6f),
        BackArm = ArmPose.Swing(6f, -14f),
    };

    private static readonly AgentPose Aim = Stand with
    {
        Hips = new Vector2(0.01f, -0.025f),
        Lean = 4f,
        Head = -3f,
        FrontLeg = LegPose.Standing(-0.1f),
        BackLeg = LegPose.Standing(0.13f),
        FrontArm = ArmPose.Reach(AimWrist, Level),
        BackArm = ArmPose.Reach(AimWrist + SupportGrip, Level),
    };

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

    private static readonly AgentPose KneelAim = Kneel with
    {
        Lean = 30f,
        Head = -22f,
        FrontArm = ArmPose.Reach(KneelWrist, Level),
        BackArm = ArmPose.Reach(KneelWrist + SupportGrip, Level),
    };

    /// <summary>Builds every clip for the agent's rig.</summary>
    public static IEnumerable<Clip> All(Rig rig)
    {
        yield return Idle().Build(rig);
        yield return Run("walk2", lean: 12f, swing: 34f, head: -8f, crouch: 0f).Build(rig);
        yield return Run("walk", lean: 20f, swing: 22f, head: -6f, crouch: 0.03f).Build(rig);
        yield return Sit().Build(rig);
        yield return Jump().Build(rig);
        yield return Shot("attack2", Aim, AimWrist).Build(rig);
        yield return Shot("sit-fire2", KneelAim, KneelWrist).Build(rig);
        yield return Death().Build(rig);
        yield return Flinch().Build(rig);
        yield return FlinchKneeling().Build(rig);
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
        return new PoseTimeline("idle", 2.4f).Key(0f, Stand).Key(1.2f, inhale).Key(2.4f, Stand);
    }

    private static PoseTimeline Run(string name, float lean, float swing, float head, float crouch)
    {
        int keys = StepFoot.Length;
        var timeline = new PoseTimeline(name, StepPeriod, Interpolation.Linear);
        float frontX = AgentBones.JointOf(AgentBones.FootFront).X;
        float backX = AgentBones.JointOf(AgentBones.FootBack).X;
        for (int k = 0; k <= keys; k++)
        {
            float u = (float)k / keys;
            float arm = MathF.Cos(u * MathF.Tau);
            var pose = new AgentPose
            {
                Hips = new Vector2(-0.02f, StepHips[k % StepHips.Length] - crouch),
                Lean = lean,
                Head = head,
                FrontLeg = Step(frontX, k),
                BackLeg = Step(backX, k + keys / 2),
                FrontArm = ArmPose.Swing(swing * arm, -72f - 14f * (0.5f - 0.5f * arm), 18f),
                BackArm = ArmPose.Swing(-swing * arm, -80f - 14f * (0.5f + 0.5f * arm)),
                Hat = HatPose.On(0f, 0f, -1.2f * MathF.Cos(2f * u * MathF.Tau)),
            };
            timeline.Key(u * StepPeriod, pose);
        }
        return timeline;
    }

    /// <summary>
    /// Where a running foot is at key k of the cycle: planted and sliding back at exactly the walking speed while
    /// on the ground (from heel strike to toe-off), then kicked up behind and swung through to reach forward.
    /// </summary>
    private static LegPose Step(float centre, int k)
    {
        int keys = StepFoot.Length;
        k %= keys;
        float travel = AgentRig.WalkSpeed * StepStance * StepPeriod;
        float contact = centre - 0.42f * travel;
        float toeOff = contact + travel;
        float foot = StepFoot[k];
        float u = (float)k / keys;
        if (u <= StepStance + 1e-4f)
            return LegPose.Grounded(contact + travel * (u / StepStance), foot);
        var (through, lift) = StepSwing[k - (int)MathF.Round(StepStance * keys) - 1];
        return LegPose.Grounded(toeOff + (contact - toeOff) * through, foot, lift);
    }

    private static PoseTimeline Sit()
    {
        var inhale = Kneel with { Chest = new Vector2(0.0f, 0.007f), Lean = 27.5f, Head = -19f };
        return new PoseTimeline("sit", 1.8f).Key(0f, Kneel).Key(0.9f, inhale).Key(1.8f, Kneel);
    }

    private static PoseTimeline Shot(string name, AgentPose aim, Vector2 wrist)
    {
        var recoil = aim with
        {
            Lean = aim.Lean - 3f,
            Head = aim.Head - 2f,
            Chest = new Vector2(0.012f, 0f),
            FrontArm = ArmPose.Reach(wrist + Kick, Level - KickUp),
            BackArm = ArmPose.Reach(wrist + Kick + SupportGrip, Level - KickUp),
        };
        return new PoseTimeline(name, 0.25f).Key(0f, aim).Key(0.06f, recoil).Key(0.25f, aim);
    }

    private static PoseTimeline Jump()
    {
        var gather = Stand with
        {
            Hips = new Vector2(0.02f, -0.14f),
            Lean = 14f,
            Head = -10f,
            FrontArm = ArmPose.Swing(40f, -20f, 10f),
            BackArm = ArmPose.Swing(35f, -25f),
        };
        var takeoff = Stand with
        {
            Root = new Vector2(0f, 0.22f),
            Lean = 3f,
            FrontLeg = LegPose.Grounded(-0.02f, 35f, -0.04f),
            BackLeg = LegPose.Grounded(0.1f, 42f, -0.02f),
            FrontArm = ArmPose.Swing(-60f, -40f, -10f),
            BackArm = ArmPose.Swing(-80f, -30f),
        };
        var apex = Stand with
        {
            Root = new Vector2(0f, 0.62f),
            Hips = new Vector2(0f, -0.06f),
            Lean = 10f,
            Head = -6f,
            FrontLeg = new LegPose(new Vector2(-0.12f, 0.36f), 20f),
            BackLeg = new LegPose(new Vector2(0.16f, 0.4f), 35f),
            FrontArm = ArmPose.Swing(-50f, -50f, -10f),
            BackArm = ArmPose.Swing(-30f, -40f),
            Hat = HatPose.On(0f, 0.01f, 3f),
        };
        var descend = Stand with
        {
            Root = new Vector2(0f, 0.26f),
            Hips = new Vector2(0f, -0.02f),
            Lean = 4f,
            FrontLeg = new LegPose(new Vector2(-0.06f, 0.09f), -5f),
            BackLeg = new LegPose(new Vector2(0.1f, 0.12f), 10f),
            FrontArm = ArmPose.Swing(-35f, -30f, -10f),
            BackArm = ArmPose.Swing(-45f, -25f),
        };
        var land = Stand with
        {
            Hips = new Vector2(0.02f, -0.13f),
            Lean = 12f,
            Head = -8f,
            FrontArm = ArmPose.Swing(-20f, -30f, -8f),
            BackArm = ArmPose.Swing(-10f, -20f),
        };
        return new PoseTimeline("jump", 0.8f)
            .Key(0f, Stand).Key(0.09f, gather).Key(0.22f, takeoff).Key(0.4f, apex)
            .Key(0.56f, descend).Key(0.66f, land).Key(0.8f, Stand);
    }

    private static PoseTimeline Death()
    {
        var hit = Stand with
        {
            Hips = new Vector2(0.06f, -0.02f),
            Lean = -14f,
            Head = -18f,
            BackLeg = LegPose.Standing(0.09f),
            FrontArm = ArmPose.Swing(-95f, -35f, -20f),
            BackArm = ArmPose.Swing(-60f, -40f),
            Hat = HatPose.On(0.01f, 0.05f, -15f),
        };
        var buckle = hit with
        {
            Hips = new Vector2(0.14f, -0.22f),
            HipsTurn = -18f,
            Lean = -10f,
            Head = -15f,
            FrontArm = ArmPose.Swing(-130f, -30f, -30f),
            BackArm = ArmPose.Swing(-110f, -20f),
            Hat = HatPose.Off(0.35f, 1.62f, -40f),
        };
        var falling = buckle with
        {
            Hips = new Vector2(0.38f, -0.45f),
            HipsTurn = -60f,
            Lean = -8f,
            Head = -10f,
            FrontLeg = LegPose.Grounded(-0.03f, -10f),
            BackLeg = LegPose.Grounded(0.09f, -20f),
            FrontArm = ArmPose.Swing(-140f, -10f, -20f),
            BackArm = ArmPose.Swing(-120f, -25f),
            Hat = HatPose.Off(1.1f, 0.8f, -20f),
        };
        var impact = falling with
        {
            Hips = new Vector2(0.58f, -0.585f),
            HipsTurn = -92f,
            Lean = 0f,
            Head = -14f,
            FrontLeg = LegPose.Grounded(-0.02f, -60f),
            BackLeg = LegPose.Grounded(0.1f, -45f),
            FrontArm = ArmPose.Swing(-165f, 10f, 0f),
            BackArm = ArmPose.Swing(-120f, -20f),
            Hat = HatPose.Off(1.62f, 0.05f, -10f),
        };
        var bounce = impact with
        {
            Hips = new Vector2(0.58f, -0.56f),
            HipsTurn = -88f,
            Head = -6f,
            FrontArm = ArmPose.Swing(-158f, 4f, 0f),
            BackArm = ArmPose.Swing(-112f, -24f),
        };
        var still = impact with { Head = -12f, Hat = HatPose.Off(1.62f, 0.035f, -6f) };
        return new PoseTimeline("death", 1.2f)
            .Key(0f, Stand).Key(0.1f, hit).Key(0.32f, buckle).Key(0.62f, falling)
            .Key(0.84f, impact).Key(0.94f, bounce).Key(1.2f, still);
    }

    private static PoseTimeline Flinch()
    {
        var jolt = Stand with
        {
            Hips = new Vector2(0.06f, -0.07f),
            Lean = -13f,
            Head = -20f,
            BackLeg = LegPose.Standing(0.11f),
            FrontArm = ArmPose.Swing(-58f, -100f, -20f),
            BackArm = ArmPose.Swing(-42f, -108f),
            Hat = HatPose.On(0.005f, 0.025f, -10f),
        };
        var brace = jolt with
        {
            Hips = new Vector2(0.07f, -0.06f),
            Lean = -7f,
            Head = -11f,
            FrontArm = ArmPose.Swing(-50f, -92f, -20f),
            BackArm = ArmPose.Swing(-36f, -100f),
            Hat = HatPose.On(0.003f, 0.01f, -5f),
        };
        var recovered = Stand with { Hips = new Vector2(0.02f, -0.02f), Lean = 3f };
        return new PoseTimeline("death2", 0.5f).Key(0f, Stand).Key(0.06f, jolt).Key(0.2f, brace).Key(0.5f, recovered);
    }

    private static PoseTimeline FlinchKneeling()
    {
        var jolt = Kneel with
        {
            Hips = new Vector2(0.1f, -0.34f),
            Lean = 8f,
            Head = -22f,
            FrontArm = ArmPose.Swing(-62f, -100f, -20f),
            BackArm = ArmPose.Swing(-46f, -108f),
            Hat = HatPose.On(0.005f, 0.02f, -10f),
        };
        var brace = jolt with { Lean = 8f, Head = -14f, Hat = HatPose.On(0f, 0.008f, -4f) };
        return new PoseTimeline("death2-sit", 0.5f).Key(0f, Kneel).Key(0.06f, jolt).Key(0.2f, brace).Key(0.5f, Kneel);
    }
}

using System.Numerics;

namespace Downshaft.Game.Art;

/// <summary>
/// Clips every character plays alike, built on the figure's own key poses: breathing, the shot with its recoil,
/// the jump, the fall to the floor and the two flinches. A figure that carries its weapon in both hands keeps its
/// arms on the weapon through the jump and the flinches; one with a free hand swings its arms.
/// </summary>
internal static class Motion
{
    /// <summary>A breathing loop: the rest pose, the in-breath halfway, the rest pose again.</summary>
    public static PoseTimeline Breath(string name, float period, AgentPose rest, AgentPose inhale) =>
        new PoseTimeline(name, period).Key(0f, rest).Key(period / 2f, inhale).Key(period, rest);

    /// <summary>A shot from an aim: held until it goes off, the kick at its peak, then back into the aim.</summary>
    public static PoseTimeline Shot(string name, AgentPose aim, Recoil recoil)
    {
        var shot = new PoseTimeline(name, recoil.Duration).Key(0f, aim);
        if (recoil.Fire > 0f)
            shot.Key(recoil.Fire, aim);
        return shot.Key(recoil.Peak, Kicked(aim, recoil)).Key(recoil.Duration, aim);
    }

    /// <summary>The aim thrown back by a recoil: the near wrist kicked, the far hand kept on the weapon.</summary>
    private static AgentPose Kicked(AgentPose aim, Recoil recoil)
    {
        var front = aim.FrontArm;
        var back = aim.BackArm;
        var kicked = front with { Wrist = front.Wrist + recoil.Kick, Hand = front.Hand - recoil.KickUp };
        if (back.Reaches)
        {
            var turn = Matrix3x2.CreateRotation(-recoil.KickUp * MathF.PI / 180f);
            back = back with { Wrist = kicked.Wrist + Vector2.Transform(back.Wrist - front.Wrist, turn), Hand = back.Hand - recoil.KickUp };
        }
        return aim with
        {
            Lean = aim.Lean - 3f,
            Head = aim.Head - 2f,
            Chest = new Vector2(0.012f, 0f),
            FrontArm = kicked,
            BackArm = back,
        };
    }

    /// <summary>
    /// An aimed pose with its reaching arms turned into holds that ride the torso, so that the gun stays in the arms
    /// when the body moves under it: each wrist, given in the body's frame, is carried back through the pose's hips
    /// and lean into the torso's rest frame.
    /// </summary>
    public static AgentPose Braced(AgentPose aim)
    {
        var pelvis = AgentBones.JointOf(AgentBones.Pelvis);
        var torso = AgentBones.JointOf(AgentBones.Torso);
        var unturnHips = Matrix3x2.CreateRotation(-aim.HipsTurn * MathF.PI / 180f);
        var unlean = Matrix3x2.CreateRotation(-aim.Lean * MathF.PI / 180f);
        ArmPose Held(ArmPose arm)
        {
            if (!arm.Reaches || arm.OnTorso)
                return arm;
            var inHips = Vector2.Transform(arm.Wrist - pelvis - aim.Hips, unturnHips);
            var rest = Vector2.Transform(inHips - (torso - pelvis) - aim.Chest, unlean) + torso;
            return ArmPose.Hold(rest, arm.Hand - aim.HipsTurn - aim.Lean);
        }
        return aim with { FrontArm = Held(aim.FrontArm), BackArm = Held(aim.BackArm) };
    }

    /// <summary>A jump on the spot, 0.8 s: gather, spring, tuck at the top, reach down and land back in the stand.</summary>
    public static PoseTimeline Jump(AgentPose stand, bool swingArms)
    {
        AgentPose Arms(AgentPose pose) => swingArms ? pose : pose with { FrontArm = stand.FrontArm, BackArm = stand.BackArm };
        var gather = stand with
        {
            Hips = new Vector2(0.02f, -0.14f),
            Lean = 14f,
            Head = -10f,
            FrontArm = ArmPose.Swing(40f, -20f, 10f),
            BackArm = ArmPose.Swing(35f, -25f),
        };
        var takeoff = stand with
        {
            Root = new Vector2(0f, 0.22f),
            Lean = 3f,
            FrontLeg = LegPose.Grounded(-0.02f, 35f, -0.04f),
            BackLeg = LegPose.Grounded(0.1f, 42f, -0.02f),
            FrontArm = ArmPose.Swing(-60f, -40f, -10f),
            BackArm = ArmPose.Swing(-80f, -30f),
        };
        var apex = stand with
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
        var descend = stand with
        {
            Root = new Vector2(0f, 0.26f),
            Hips = new Vector2(0f, -0.02f),
            Lean = 4f,
            FrontLeg = new LegPose(new Vector2(-0.06f, 0.09f), -5f),
            BackLeg = new LegPose(new Vector2(0.1f, 0.12f), 10f),
            FrontArm = ArmPose.Swing(-35f, -30f, -10f),
            BackArm = ArmPose.Swing(-45f, -25f),
        };
        var land = stand with
        {
            Hips = new Vector2(0.02f, -0.13f),
            Lean = 12f,
            Head = -8f,
            FrontArm = ArmPose.Swing(-20f, -30f, -8f),
            BackArm = ArmPose.Swing(-10f, -20f),
        };
        return new PoseTimeline("jump", 0.8f)
            .Key(0f, stand).Key(0.09f, Arms(gather)).Key(0.22f, Arms(takeoff)).Key(0.4f, Arms(apex))
            .Key(0.56f, Arms(descend)).Key(0.66f, Arms(land)).Key(0.8f, stand);
    }

    /// <summary>
    /// The death, 1.2 s: thrown back by the hit, buckling, falling backwards with the hat knocked off, and lying
    /// still on the back after a small bounce, the arms flung up; a long gun instead ends flat on the floor beyond
    /// the head, the near arm laid out along it.
    /// </summary>
    public static PoseTimeline Fall(AgentPose stand, bool swingArms)
    {
        AgentPose Laid(AgentPose pose, float raise) => swingArms ? pose : pose with { FrontArm = ArmPose.Swing(-176f + raise, 2f, -10f) };
        var hit = stand with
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
            .Key(0f, stand).Key(0.1f, hit).Key(0.32f, buckle).Key(0.62f, falling)
            .Key(0.84f, Laid(impact, 0f)).Key(0.94f, Laid(bounce, 6f)).Key(1.2f, Laid(still, 0f));
    }

    /// <summary>A standing flinch, 0.5 s: jolted back by a hit, bracing, and upright again.</summary>
    public static PoseTimeline Flinch(AgentPose stand, bool swingArms)
    {
        AgentPose Arms(AgentPose pose) => swingArms ? pose : pose with { FrontArm = stand.FrontArm, BackArm = stand.BackArm };
        var jolt = stand with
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
        var recovered = stand with { Hips = new Vector2(0.02f, -0.02f), Lean = stand.Lean + 3f };
        return new PoseTimeline("death2", 0.5f).Key(0f, stand).Key(0.06f, Arms(jolt)).Key(0.2f, Arms(brace)).Key(0.5f, Arms(recovered));
    }

    /// <summary>A crouched flinch, 0.5 s: jolted upright on the knee, bracing, and down in the crouch again.</summary>
    public static PoseTimeline FlinchCrouched(AgentPose crouch, bool swingArms)
    {
        AgentPose Arms(AgentPose pose) => swingArms ? pose : pose with { FrontArm = crouch.FrontArm, BackArm = crouch.BackArm };
        var jolt = crouch with
        {
            Hips = crouch.Hips + new Vector2(0.04f, 0.015f),
            Lean = crouch.Lean - 18f,
            Head = crouch.Head - 4f,
            FrontArm = ArmPose.Swing(-62f, -100f, -20f),
            BackArm = ArmPose.Swing(-46f, -108f),
            Hat = HatPose.On(0.005f, 0.02f, -10f),
        };
        var brace = jolt with { Head = crouch.Head + 4f, Hat = HatPose.On(0f, 0.008f, -4f) };
        return new PoseTimeline("death2-sit", 0.5f).Key(0f, crouch).Key(0.06f, Arms(jolt)).Key(0.2f, Arms(brace)).Key(0.5f, crouch);
    }
}

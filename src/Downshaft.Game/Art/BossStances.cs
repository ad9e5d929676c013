using System.Numerics;

namespace Downshaft.Game.Art;

/// <summary>
/// The boss's key poses: planted wide with the drum-fed gun at the hip, leaning into it; a heavy squat behind the
/// gun for the crouch; a slow, weighty walk with the gun carried across the body. The shot holds the aim until the
/// bullet is out, then throws the gun back hard.
/// </summary>
internal static class BossStances
{
    private static readonly Vector2 Standing = new(BossRig.MuzzleX, BossRig.StandingMuzzleHeight);
    private static readonly Vector2 Crouching = new(BossRig.MuzzleX, BossRig.CrouchingMuzzleHeight);

    public static readonly Stances Boss = new()
    {
        Ready = WeaponArt.DrumGunGrip.Aimed(new AgentPose
        {
            Hips = new Vector2(0.02f, -0.045f),
            Lean = 13f,
            Head = -10f,
            FrontLeg = LegPose.Standing(-0.16f),
            BackLeg = LegPose.Standing(0.19f),
        }, Standing, BossRig.Scale),
        Duck = WeaponArt.DrumGunGrip.Aimed(new AgentPose
        {
            Hips = new Vector2(0.03f, -0.29f),
            Lean = 22f,
            Head = -15f,
            FrontLeg = LegPose.Standing(-0.22f),
            BackLeg = LegPose.Grounded(0.25f, 28f),
        }, Crouching, BossRig.Scale),
        Kneel = WeaponArt.DrumGunGrip.Aimed(new AgentPose
        {
            Hips = new Vector2(0.06f, -0.33f),
            Lean = 10f,
            Head = -7f,
            FrontLeg = LegPose.Standing(-0.25f),
            BackLeg = LegPose.Grounded(0.27f, 62f),
        }, Crouching, BossRig.Scale),
        Carry = WeaponArt.DrumGunGrip.Carry(new Vector2(0.06f, 0.88f), Grip.Level + 32f),
        Gait = Gait.Walk(BossRig.WalkSpeed / BossRig.Scale, 0.85f),
        WalkLean = 7f,
        Recoil = new Recoil(new Vector2(0.06f, 0.022f), 9f, 0.05f, 0.11f, 0.5f),
        Breath = 2.6f,
    };
}

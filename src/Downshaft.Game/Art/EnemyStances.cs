using System.Numerics;

namespace Downshaft.Game.Art;

/// <summary>
/// The two opponents' key poses. The tall one aims its pistol in both hands at arm's length and walks with long
/// unhurried strides; the short one holds its pump gun at the hip, braced wide, and walks with quicker steps.
/// Both walk at <see cref="EnemyRig.WalkSpeed"/>.
/// </summary>
internal static class EnemyStances
{
    private static readonly Vector2 TallStanding = new(EnemyRig.Enemy1MuzzleX, EnemyRig.Enemy1StandingMuzzleHeight);
    private static readonly Vector2 TallCrouching = new(EnemyRig.Enemy1MuzzleX, EnemyRig.Enemy1CrouchingMuzzleHeight);
    private static readonly Vector2 ShortStanding = new(EnemyRig.Enemy2MuzzleX, EnemyRig.Enemy2StandingMuzzleHeight);
    private static readonly Vector2 ShortCrouching = new(EnemyRig.Enemy2MuzzleX, EnemyRig.Enemy2CrouchingMuzzleHeight);

    public static readonly Stances Tall = new()
    {
        Ready = WeaponArt.PistolGrip.Aimed(new AgentPose
        {
            Hips = new Vector2(0.01f, -0.025f),
            Lean = 10f,
            Head = -8f,
            FrontLeg = LegPose.Standing(-0.12f),
            BackLeg = LegPose.Standing(0.15f),
        }, TallStanding, EnemyRig.Enemy1Scale),
        Duck = WeaponArt.PistolGrip.Aimed(new AgentPose
        {
            Hips = new Vector2(0.06f, -0.47f),
            Lean = 62f,
            Head = -46f,
            FrontLeg = LegPose.Standing(-0.17f),
            BackLeg = LegPose.Grounded(0.1f, 48f),
        }, TallCrouching, EnemyRig.Enemy1Scale),
        Kneel = WeaponArt.PistolGrip.Aimed(new AgentPose
        {
            Hips = new Vector2(0.06f, -0.355f),
            Lean = 12f,
            Head = -8f,
            FrontLeg = LegPose.Standing(-0.25f),
            BackLeg = LegPose.Grounded(0.27f, 62f),
        }, TallCrouching, EnemyRig.Enemy1Scale),
        Gait = Gait.Walk(EnemyRig.WalkSpeed / EnemyRig.Enemy1Scale, 0.9f),
        WalkLean = 4f,
        Recoil = new Recoil(new Vector2(0.03f, 0.016f), 12f, 0f, 0.05f, 0.25f),
    };

    public static readonly Stances Short = new()
    {
        Ready = WeaponArt.ShotgunGrip.Aimed(new AgentPose
        {
            Hips = new Vector2(0.02f, -0.04f),
            Lean = 8f,
            Head = -6f,
            FrontLeg = LegPose.Standing(-0.14f),
            BackLeg = LegPose.Standing(0.17f),
        }, ShortStanding, EnemyRig.Enemy2Scale),
        Duck = WeaponArt.ShotgunGrip.Aimed(new AgentPose
        {
            Hips = new Vector2(0.05f, -0.45f),
            Lean = 50f,
            Head = -38f,
            FrontLeg = LegPose.Standing(-0.17f),
            BackLeg = LegPose.Grounded(0.1f, 48f),
        }, ShortCrouching, EnemyRig.Enemy2Scale),
        Kneel = WeaponArt.ShotgunGrip.Aimed(new AgentPose
        {
            Hips = new Vector2(0.06f, -0.33f),
            Lean = 14f,
            Head = -10f,
            FrontLeg = LegPose.Standing(-0.25f),
            BackLeg = LegPose.Grounded(0.27f, 62f),
        }, ShortCrouching, EnemyRig.Enemy2Scale),
        Carry = WeaponArt.ShotgunGrip.Carry(new Vector2(0.05f, 0.84f), Grip.Level + 35f),
        Gait = Gait.Walk(EnemyRig.WalkSpeed / EnemyRig.Enemy2Scale, 0.76f),
        WalkLean = 9f,
        Recoil = new Recoil(new Vector2(0.05f, 0.02f), 9f, 0f, 0.05f, 0.3f),
        Breath = 1.9f,
    };
}

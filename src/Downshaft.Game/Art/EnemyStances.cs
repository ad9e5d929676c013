using System.Numerics;

namespace Downshaft.Game.Art;

/// <summary>
/// The opponents' key poses, aimed at their kind's muzzle at its scale. The tall one aims its pistol in both hands at
/// arm's length and walks with long unhurried strides; the short one holds its pump gun at the hip, braced wide, and
/// walks with quicker steps. Both walk at <see cref="EnemyRig.WalkSpeed"/>.
/// </summary>
internal static class EnemyStances
{
    public static Stances Tall(EnemyKind kind) => new()
    {
        Ready = WeaponArt.PistolGrip.Aimed(new AgentPose
        {
            Hips = new Vector2(0.01f, -0.025f),
            Lean = 10f,
            Head = -8f,
            FrontLeg = LegPose.Standing(-0.12f),
            BackLeg = LegPose.Standing(0.15f),
        }, kind.StandingMuzzle, kind.Scale),
        Duck = WeaponArt.PistolGrip.Aimed(new AgentPose
        {
            Hips = new Vector2(0.06f, -0.47f),
            Lean = 62f,
            Head = -46f,
            FrontLeg = LegPose.Standing(-0.17f),
            BackLeg = LegPose.Grounded(0.1f, 48f),
        }, kind.CrouchingMuzzle, kind.Scale),
        Kneel = WeaponArt.PistolGrip.Aimed(new AgentPose
        {
            Hips = new Vector2(0.06f, -0.355f),
            Lean = 12f,
            Head = -8f,
            FrontLeg = LegPose.Standing(-0.25f),
            BackLeg = LegPose.Grounded(0.27f, 62f),
        }, kind.CrouchingMuzzle, kind.Scale),
        Gait = Gait.Walk(EnemyRig.WalkSpeed / kind.Scale, 0.9f),
        WalkLean = 4f,
        Recoil = new Recoil(new Vector2(0.03f, 0.016f), 12f, 0f, 0.05f, 0.25f),
    };

    public static Stances Short(EnemyKind kind) => new()
    {
        Ready = WeaponArt.ShotgunGrip.Aimed(new AgentPose
        {
            Hips = new Vector2(0.02f, -0.04f),
            Lean = 8f,
            Head = -6f,
            FrontLeg = LegPose.Standing(-0.14f),
            BackLeg = LegPose.Standing(0.17f),
        }, kind.StandingMuzzle, kind.Scale),
        Duck = WeaponArt.ShotgunGrip.Aimed(new AgentPose
        {
            Hips = new Vector2(0.05f, -0.45f),
            Lean = 50f,
            Head = -38f,
            FrontLeg = LegPose.Standing(-0.17f),
            BackLeg = LegPose.Grounded(0.1f, 48f),
        }, kind.CrouchingMuzzle, kind.Scale),
        Kneel = WeaponArt.ShotgunGrip.Aimed(new AgentPose
        {
            Hips = new Vector2(0.06f, -0.33f),
            Lean = 14f,
            Head = -10f,
            FrontLeg = LegPose.Standing(-0.25f),
            BackLeg = LegPose.Grounded(0.27f, 62f),
        }, kind.CrouchingMuzzle, kind.Scale),
        Carry = WeaponArt.ShotgunGrip.Carry(new Vector2(0.05f, 0.84f), Grip.Level + 35f),
        Gait = Gait.Walk(EnemyRig.WalkSpeed / kind.Scale, 0.76f),
        WalkLean = 9f,
        Recoil = new Recoil(new Vector2(0.05f, 0.02f), 9f, 0f, 0.05f, 0.3f),
        Breath = 1.9f,
    };
}

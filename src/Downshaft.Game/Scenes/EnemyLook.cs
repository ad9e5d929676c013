using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>What the builders need of an opponent kind: its rig (one serves every enemy of the kind), body boxes and muzzle.</summary>
internal sealed record EnemyLook(SkeletonData Rig, Vector2 Standing, Vector2 Crouching, float MuzzleX, float StandingMuzzle)
{
    public static EnemyLook Of(string kind) => kind == EnemyRig.Enemy2
        ? new(SharedRigs.Enemy(kind), new Vector2(EnemyRig.Enemy2StandingBoxWidth, EnemyRig.Enemy2StandingBoxHeight),
            new Vector2(EnemyRig.Enemy2CrouchingBoxWidth, EnemyRig.Enemy2CrouchingBoxHeight), EnemyRig.Enemy2MuzzleX, EnemyRig.Enemy2StandingMuzzleHeight)
        : new(SharedRigs.Enemy(kind), new Vector2(EnemyRig.Enemy1StandingBoxWidth, EnemyRig.Enemy1StandingBoxHeight),
            new Vector2(EnemyRig.Enemy1CrouchingBoxWidth, EnemyRig.Enemy1CrouchingBoxHeight), EnemyRig.Enemy1MuzzleX, EnemyRig.Enemy1StandingMuzzleHeight);
}

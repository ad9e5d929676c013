using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Game.Art;

namespace Downshaft.Game;

/// <summary>What the builders need of an opponent kind: its rig, body boxes, muzzle and walking speed.</summary>
internal sealed record EnemyLook(SkeletonData Rig, Vector2 Standing, Vector2 Crouching, float MuzzleX, float StandingMuzzle, float WalkSpeed)
{
    public static EnemyLook Of(string kind) => new(
        AgentRig.Build(),
        new Vector2(0.55f, kind == "Enemy2" ? 1.25f : 1.55f),
        new Vector2(0.6f, 0.8f),
        AgentRig.MuzzleX,
        Sc_Enemy.StandingMuzzle(kind) ?? AgentRig.StandingMuzzleHeight,
        1.6f);
}

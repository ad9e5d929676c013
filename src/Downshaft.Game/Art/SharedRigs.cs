using Downshaft.Engine.Animation;

namespace Downshaft.Game.Art;

/// <summary>
/// The characters' rigs, each built once for the whole program: a rig and its clips are frozen once built, so one
/// serves every skeleton of its character in every scene and host, and a level load does not build them again.
/// </summary>
internal static class SharedRigs
{
    private static readonly Lazy<SkeletonData> AgentData = new(AgentRig.Build);
    private static readonly Lazy<SkeletonData> TallData = new(() => EnemyRig.Build(EnemyRig.Enemy1));
    private static readonly Lazy<SkeletonData> BroadData = new(() => EnemyRig.Build(EnemyRig.Enemy2));
    private static readonly Lazy<SkeletonData> BossData = new(BossRig.Build);

    /// <summary>The agent's rig.</summary>
    public static SkeletonData Agent => AgentData.Value;

    /// <summary>The boss's rig.</summary>
    public static SkeletonData Boss => BossData.Value;

    /// <summary>The rig of an opponent kind, <see cref="EnemyRig.Enemy1"/> or <see cref="EnemyRig.Enemy2"/>.</summary>
    public static SkeletonData Enemy(string kind) => kind == EnemyRig.Enemy2 ? BroadData.Value : TallData.Value;
}

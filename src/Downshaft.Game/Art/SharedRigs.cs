using Downshaft.Engine.Animation;

namespace Downshaft.Game.Art;

/// <summary>
/// The characters' rigs, each built once for the whole program: a rig and its clips are frozen once built, so one
/// serves every skeleton of its character in every scene and host, and a level load does not build them again.
/// Each opponent kind holds its own (<see cref="EnemyKind.Rig"/>).
/// </summary>
internal static class SharedRigs
{
    private static readonly Lazy<SkeletonData> AgentData = new(AgentRig.Build);
    private static readonly Lazy<SkeletonData> BossData = new(BossRig.Build);

    /// <summary>The agent's rig.</summary>
    public static SkeletonData Agent => AgentData.Value;

    /// <summary>The boss's rig.</summary>
    public static SkeletonData Boss => BossData.Value;
}

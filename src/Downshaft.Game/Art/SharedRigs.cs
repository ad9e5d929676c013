using System.Runtime.CompilerServices;
using Downshaft.Engine.Animation;

namespace Downshaft.Game.Art;

/// <summary>
/// The characters' rigs, each built once for the whole program: a rig and its clips are frozen once built, so one
/// serves every skeleton of its character in every scene and host, and a level load does not build them again.
/// </summary>
internal static class SharedRigs
{
    private static readonly Lazy<SkeletonData> AgentData = new(AgentRig.Build);
    private static readonly Lazy<SkeletonData> BossData = new(BossRig.Build);
    private static readonly ConditionalWeakTable<EnemyKind, Lazy<SkeletonData>> EnemyData = new();

    /// <summary>The agent's rig.</summary>
    public static SkeletonData Agent => AgentData.Value;

    /// <summary>The boss's rig.</summary>
    public static SkeletonData Boss => BossData.Value;

    /// <summary>The rig of an opponent kind. Kept by the kind object itself, not by its values: a kind made from
    /// another with <c>with</c> gets a rig of its own.</summary>
    public static SkeletonData Enemy(EnemyKind kind) =>
        EnemyData.GetValue(kind, static k => new Lazy<SkeletonData>(() => EnemyRig.Build(k))).Value;
}

using Downshaft.Engine.Animation;

namespace Downshaft.Game.Art;

/// <summary>
/// The opponents' skeletons, built from their kind's entry in <see cref="EnemyKinds"/>: feet on y = 0, facing left
/// at rest (a yaw of 180° mirrors them to face right). Clips: "idle", "walk", "jump", "sit", "attack", "sit-fire",
/// "sit-fire2", "death". In "idle" and "attack" the muzzle sits at the kind's standing muzzle, in "sit", "sit-fire"
/// and "sit-fire2" at its crouching one.
/// </summary>
public static class EnemyRig
{
    /// <summary>The tall kind's name.</summary>
    public const string Enemy1 = "Enemy1";

    /// <summary>The short kind's name.</summary>
    public const string Enemy2 = "Enemy2";

    /// <summary>Walking speed, in units per second, at which every kind's planted feet keep still in "walk".</summary>
    public const float WalkSpeed = 1f;

    /// <summary>
    /// Builds a fresh rig of a kind with its pictures and clips; one result can serve any number of skeletons of that
    /// kind. A name that is no kind is refused with <see cref="ArgumentException"/>.
    /// </summary>
    public static SkeletonData Build(string enemyName) => Build(EnemyKinds.Of(enemyName));

    internal static SkeletonData Build(EnemyKind kind)
    {
        var rig = new Rig();
        AgentBones.AddTo(rig, kind.Scale);
        SuitLook.AddTo(rig, kind.Scale, kind.Look);
        return new SkeletonData(rig, OpponentClips.Common(rig, kind.Poses(kind)).ToList());
    }
}

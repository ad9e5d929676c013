using Downshaft.Engine.Animation;

namespace Downshaft.Game.Art;

/// <summary>
/// The agent as a skeleton: a secret agent in a light trench coat and fedora with a pistol, about 1.5 units tall,
/// feet on y = 0, facing left at rest (a yaw of 180° mirrors it to face right). Clips: "idle", "walk2", "walk",
/// "sit", "jump", "attack2", "sit-fire2", "death", "death2", "death2-sit".
/// </summary>
public static class AgentRig
{
    /// <summary>Height of the pistol's muzzle in the standing shot ("attack2"), where the bullet holder sits.</summary>
    public const float StandingMuzzleHeight = 0.917f;

    /// <summary>Height of the pistol's muzzle in the kneeling shot ("sit-fire2").</summary>
    public const float CrouchingMuzzleHeight = 0.516f;

    /// <summary>Local x of the muzzle in both shots (negative is in front of a left-facing agent).</summary>
    public const float MuzzleX = -0.62f;

    /// <summary>Walking speed, in units per second, at which the planted feet of "walk2" and "walk" keep still on the ground.</summary>
    public const float WalkSpeed = 3.2f;

    /// <summary>Builds the rig with its pictures and clips; one result can serve any number of skeletons.</summary>
    public static SkeletonData Build()
    {
        var rig = new Rig();
        AgentBones.AddTo(rig);
        AgentLook.AddTo(rig);
        return new SkeletonData(rig, AgentClips.All(rig).ToList());
    }
}

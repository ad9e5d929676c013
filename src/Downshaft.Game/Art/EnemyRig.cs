using Downshaft.Engine.Animation;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

/// <summary>
/// The two kinds of opponent as skeletons, men in dark suits and dark glasses with feet on y = 0, facing left at rest
/// (a yaw of 180° mirrors them to face right). "Enemy1" is tall and lean, bare-headed with a red tie and a pistol
/// held in both hands; "Enemy2" is short and broad in a brown bowler with a mustard tie and a pump gun at the hip.
/// Clips: "idle", "walk", "jump", "sit", "attack", "sit-fire", "sit-fire2", "death". In "idle" and "attack" the
/// muzzle sits at the kind's standing muzzle height, in "sit", "sit-fire" and "sit-fire2" at its crouching one,
/// always at its muzzle x. A body box stands on the feet, centred on x = 0.
/// </summary>
public static class EnemyRig
{
    /// <summary>The tall kind's name.</summary>
    public const string Enemy1 = "Enemy1";

    /// <summary>The short kind's name.</summary>
    public const string Enemy2 = "Enemy2";

    /// <summary>Walking speed, in units per second, at which both kinds' planted feet keep still in "walk".</summary>
    public const float WalkSpeed = 1f;

    /// <summary>Height of Enemy1's muzzle in "idle" and "attack".</summary>
    public const float Enemy1StandingMuzzleHeight = 0.997f;

    /// <summary>Height of Enemy1's muzzle in "sit", "sit-fire" and "sit-fire2".</summary>
    public const float Enemy1CrouchingMuzzleHeight = 0.689f;

    /// <summary>Local x of Enemy1's muzzle in every aimed clip (negative is in front of a left-facing figure).</summary>
    public const float Enemy1MuzzleX = -0.68f;

    /// <summary>Height of Enemy2's muzzle in "idle" and "attack".</summary>
    public const float Enemy2StandingMuzzleHeight = 0.69f;

    /// <summary>Height of Enemy2's muzzle in "sit", "sit-fire" and "sit-fire2".</summary>
    public const float Enemy2CrouchingMuzzleHeight = 0.48f;

    /// <summary>Local x of Enemy2's muzzle in every aimed clip.</summary>
    public const float Enemy2MuzzleX = -0.6f;

    /// <summary>Width of Enemy1's standing body box.</summary>
    public const float Enemy1StandingBoxWidth = 0.5f;

    /// <summary>Height of Enemy1's standing body box.</summary>
    public const float Enemy1StandingBoxHeight = 1.6f;

    /// <summary>Width of Enemy1's crouching body box.</summary>
    public const float Enemy1CrouchingBoxWidth = 0.62f;

    /// <summary>Height of Enemy1's crouching body box: under the agent's standing shot, which passes over it.</summary>
    public const float Enemy1CrouchingBoxHeight = 0.8f;

    /// <summary>Width of Enemy2's standing body box.</summary>
    public const float Enemy2StandingBoxWidth = 0.6f;

    /// <summary>Height of Enemy2's standing body box.</summary>
    public const float Enemy2StandingBoxHeight = 1.3f;

    /// <summary>Width of Enemy2's crouching body box.</summary>
    public const float Enemy2CrouchingBoxWidth = 0.66f;

    /// <summary>Height of Enemy2's crouching body box: under the agent's standing shot, which passes over it.</summary>
    public const float Enemy2CrouchingBoxHeight = 0.8f;

    /// <summary>Enemy1's size against the agent's skeleton.</summary>
    internal const float Enemy1Scale = 1.14f;

    /// <summary>Enemy2's size against the agent's skeleton.</summary>
    internal const float Enemy2Scale = 0.88f;

    private static readonly Color Suit = Palette.EnemySuit;

    /// <summary>
    /// Builds the rig of a kind, "Enemy1" or "Enemy2", with its pictures and clips; one result can serve any number
    /// of skeletons of that kind. Any other name is refused.
    /// </summary>
    public static SkeletonData Build(string enemyName)
    {
        var (scale, stances, style) = enemyName switch
        {
            Enemy1 => (Enemy1Scale, EnemyStances.Tall, new SuitStyle
            {
                Suit = Suit,
                Tie = Color.Hex("#B3202C"),
                Girth = 0.86f,
                Chest = 0.105f,
                Jaw = 0.95f,
                Gun = WeaponArt.Pistol,
            }),
            Enemy2 => (Enemy2Scale, EnemyStances.Short, new SuitStyle
            {
                Suit = Suit,
                Tie = Color.Hex("#D19A2A"),
                Girth = 1.38f,
                Chest = 0.19f,
                Belly = 0.07f,
                Jaw = 1.22f,
                Hat = (f, ink) => Headwear.Bowler(f, ink, Color.Hex("#5A3F2C"), Color.Hex("#2A1D15")),
                Gun = WeaponArt.Shotgun,
            }),
            _ => throw new ArgumentException($"No opponent kind \"{enemyName}\"; the kinds are \"{Enemy1}\" and \"{Enemy2}\".", nameof(enemyName)),
        };
        var rig = new Rig();
        AgentBones.AddTo(rig, scale);
        SuitLook.AddTo(rig, scale, style);
        return new SkeletonData(rig, OpponentClips.Common(rig, stances).ToList());
    }
}

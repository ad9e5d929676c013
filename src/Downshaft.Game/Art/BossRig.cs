using Downshaft.Engine.Animation;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

/// <summary>
/// The boss as a skeleton: a big man in a deep red suit, black shirt and cream tie, black fedora, cigar, with a
/// drum-fed gun at the hip; feet on y = 0, facing left at rest (a yaw of 180° or -180° mirrors him to face right).
/// Clips: "idle", "walk", "jump", "sit", "attack", "sit-fire", "sit-fire2", "death", "death2" (flinching from a hit
/// standing) and "death2-sit" (from a hit crouched). In "idle" and "attack" the muzzle sits at
/// <see cref="StandingMuzzleHeight"/>, in "sit", "sit-fire" and "sit-fire2" at <see cref="CrouchingMuzzleHeight"/>,
/// always at <see cref="MuzzleX"/>; "attack" and "sit-fire" hold the aim for the first 0.05 s, while the bullet
/// leaves, then kick. A body box stands on the feet, centred on x = 0.
/// </summary>
public static class BossRig
{
    /// <summary>Height of the muzzle in "idle" and "attack".</summary>
    public const float StandingMuzzleHeight = 0.915f;

    /// <summary>Height of the muzzle in "sit", "sit-fire" and "sit-fire2".</summary>
    public const float CrouchingMuzzleHeight = 0.705f;

    /// <summary>Local x of the muzzle in every aimed clip (negative is in front of a left-facing boss).</summary>
    public const float MuzzleX = -0.86f;

    /// <summary>Walking speed, in units per second, at which the planted feet of "walk" keep still.</summary>
    public const float WalkSpeed = 1.2f;

    /// <summary>Width of the standing body box.</summary>
    public const float StandingBoxWidth = 0.8f;

    /// <summary>Height of the standing body box.</summary>
    public const float StandingBoxHeight = 1.78f;

    /// <summary>Width of the crouching body box.</summary>
    public const float CrouchingBoxWidth = 0.9f;

    /// <summary>Height of the crouching body box.</summary>
    public const float CrouchingBoxHeight = 1.45f;

    /// <summary>Height above the feet of the centre of the health bar, clear of the hat.</summary>
    public const float HealthBarHeight = 2.1f;

    /// <summary>The boss's size against the agent's skeleton.</summary>
    internal const float Scale = 1.2f;

    private static readonly Color Cream = Color.Hex("#EDE3C8");

    /// <summary>Builds the rig with its pictures and clips; one result can serve any number of skeletons.</summary>
    public static SkeletonData Build()
    {
        var rig = new Rig();
        AgentBones.AddTo(rig, Scale);
        SuitLook.AddTo(rig, Scale, new SuitStyle
        {
            Suit = Palette.BossSuit,
            Tie = Cream,
            Shirt = Color.Hex("#1F1D24"),
            Hair = Color.Hex("#2B2624"),
            Girth = 1.3f,
            Chest = 0.2f,
            Belly = 0.09f,
            Jaw = 1.25f,
            Glasses = false,
            Cigar = true,
            PocketSquare = true,
            Hat = (f, ink) => Headwear.Fedora(f, ink, Color.Hex("#1E1D24"), Cream),
            Gun = WeaponArt.DrumGun,
        });
        var stances = BossStances.Boss;
        return new SkeletonData(rig, OpponentClips.Common(rig, stances).Concat(OpponentClips.Flinches(rig, stances)).ToList());
    }
}

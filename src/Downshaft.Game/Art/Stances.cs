namespace Downshaft.Game.Art;

/// <summary>
/// The key poses an opponent's clips are made of, in the agent's units: the ready stance with the gun aimed at the
/// standing muzzle height, the low duck and the upright kneel with the gun at the crouching muzzle height, how it
/// walks and carries the gun, and the kick of its shot.
/// </summary>
internal sealed record Stances
{
    /// <summary>Standing, the gun aimed with its muzzle at the standing muzzle height (idle and the standing shot).</summary>
    public required AgentPose Ready { get; init; }

    /// <summary>Crouched low under a high shot, the gun aimed at the crouching muzzle height ("sit", "sit-fire2").</summary>
    public required AgentPose Duck { get; init; }

    /// <summary>Up on one knee, the gun aimed at the crouching muzzle height ("sit-fire").</summary>
    public required AgentPose Kneel { get; init; }

    /// <summary>The arms while walking: both hands on a long gun, or null to swing them.</summary>
    public (ArmPose Front, ArmPose Back)? Carry { get; init; }

    public required Gait Gait { get; init; }

    /// <summary>Forward lean of the walk.</summary>
    public float WalkLean { get; init; } = 6f;

    public required Recoil Recoil { get; init; }

    /// <summary>Seconds of one breath in the ready stance.</summary>
    public float Breath { get; init; } = 2.2f;

    /// <summary>The arms swing free in a jump or a flinch (a one-handed gun), or stay on the gun.</summary>
    public bool SwingArms => Carry is null;
}

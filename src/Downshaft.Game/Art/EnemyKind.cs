using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Core;

namespace Downshaft.Game.Art;

/// <summary>
/// Everything the game knows of one opponent kind: its name (the enemies' <c>enemyName</c> and object name), the
/// spawner pool its enemies fill, its size against the agent, its look and poses, its body boxes and its muzzle.
/// Muzzle places are local to a left-facing figure standing on y = 0 (negative x is in front of it).
/// </summary>
internal sealed record EnemyKind
{
    public required string Name { get; init; }

    /// <summary>The spawner's pool its enemies are built into.</summary>
    public required Func<Sc_EnemyManager, List<SceneObject>> Pool { get; init; }

    /// <summary>Size against the agent's skeleton.</summary>
    public required float Scale { get; init; }

    /// <summary>Cloth, build, hat and gun of the drawn figure.</summary>
    public required SuitStyle Look { get; init; }

    /// <summary>The key poses of its clips, aimed at this kind's muzzle heights at this kind's scale.</summary>
    public required Func<EnemyKind, Stances> Poses { get; init; }

    /// <summary>Width and height of the standing body box, which stands on the feet centred on x = 0.</summary>
    public required Vector2 StandingBox { get; init; }

    /// <summary>Width and height of the crouching body box: under the agent's standing shot, which passes over it.</summary>
    public required Vector2 CrouchingBox { get; init; }

    /// <summary>Local x of the muzzle in every aimed clip.</summary>
    public required float MuzzleX { get; init; }

    /// <summary>Height of the muzzle in "idle" and "attack".</summary>
    public required float StandingMuzzleHeight { get; init; }

    /// <summary>Height of the muzzle in "sit", "sit-fire" and "sit-fire2".</summary>
    public required float CrouchingMuzzleHeight { get; init; }

    public Vector2 StandingMuzzle => new(MuzzleX, StandingMuzzleHeight);

    public Vector2 CrouchingMuzzle => new(MuzzleX, CrouchingMuzzleHeight);

    /// <summary>The kind's rig, built once for the whole program (<see cref="SharedRigs"/>).</summary>
    public SkeletonData Rig => SharedRigs.Enemy(this);
}

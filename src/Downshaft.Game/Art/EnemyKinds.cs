using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

/// <summary>
/// The table of opponent kinds, men in dark suits and dark glasses. "Enemy1" is tall and lean, bare-headed with a
/// red tie and a pistol held in both hands; "Enemy2" is short and broad in a brown bowler with a mustard tie and a
/// pump gun at the hip. A new kind is one entry here (with its poses and look): the level builder makes a pool's
/// worth of each kind, and the galleries show every kind.
/// </summary>
internal static class EnemyKinds
{
    public static readonly EnemyKind Tall = new()
    {
        Name = EnemyRig.Enemy1,
        Pool = spawner => spawner.Enemy1,
        Scale = 1.14f,
        Look = new SuitStyle
        {
            Suit = Palette.EnemySuit,
            Tie = Color.Hex("#B3202C"),
            Girth = 0.86f,
            Chest = 0.105f,
            Jaw = 0.95f,
            Gun = WeaponArt.Pistol,
        },
        Poses = EnemyStances.Tall,
        StandingBox = new Vector2(0.5f, 1.6f),
        CrouchingBox = new Vector2(0.62f, 0.8f),
        MuzzleX = -0.68f,
        StandingMuzzleHeight = 0.997f,
        CrouchingMuzzleHeight = 0.689f,
    };

    public static readonly EnemyKind Broad = new()
    {
        Name = EnemyRig.Enemy2,
        Pool = spawner => spawner.Enemy2,
        Scale = 0.88f,
        Look = new SuitStyle
        {
            Suit = Palette.EnemySuit,
            Tie = Color.Hex("#D19A2A"),
            Girth = 1.38f,
            Chest = 0.19f,
            Belly = 0.07f,
            Jaw = 1.22f,
            Hat = (f, ink) => Headwear.Bowler(f, ink, Color.Hex("#5A3F2C"), Color.Hex("#2A1D15")),
            Gun = WeaponArt.Shotgun,
        },
        Poses = EnemyStances.Short,
        StandingBox = new Vector2(0.6f, 1.3f),
        CrouchingBox = new Vector2(0.66f, 0.8f),
        MuzzleX = -0.6f,
        StandingMuzzleHeight = 0.69f,
        CrouchingMuzzleHeight = 0.48f,
    };

    /// <summary>Every kind, in the order their pools are numbered.</summary>
    public static readonly IReadOnlyList<EnemyKind> All = [Tall, Broad];

    /// <summary>The kind of a name, or null for a name that is no kind.</summary>
    public static EnemyKind? Find(string name)
    {
        foreach (var kind in All)
            if (kind.Name == name)
                return kind;
        return null;
    }

    /// <summary>The kind of a name; any other name is refused, naming it and the kinds there are.</summary>
    public static EnemyKind Of(string name) => Find(name) ?? throw new ArgumentException(
        $"No opponent kind \"{name}\"; the kinds are {string.Join(", ", All.Select(k => $"\"{k.Name}\""))}.", nameof(name));
}

using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

/// <summary>
/// What sets one suited figure apart from another: cloth and tie, build (how thick the limbs, how deep the chest,
/// how round the belly, how heavy the jaw), hair, hat, eyewear, cigar and gun. Places are in the agent's units.
/// </summary>
internal sealed record SuitStyle
{
    public required Color Suit { get; init; }

    public required Color Tie { get; init; }

    public Color Shirt { get; init; } = Palette.UiText;

    public Color Skin { get; init; } = Palette.Skin;

    public Color Hair { get; init; } = Color.Hex("#17161A");

    public Color Shoe { get; init; } = Color.Hex("#1B1A1E");

    /// <summary>Thickness of arms, legs and neck against the agent's.</summary>
    public float Girth { get; init; } = 1f;

    /// <summary>Half the depth of the chest, front to back (the agent's coat is about 0.135).</summary>
    public float Chest { get; init; } = 0.12f;

    /// <summary>How far the belly pushes the jacket out in front of the chest.</summary>
    public float Belly { get; init; }

    /// <summary>Width of the jaw against the agent's.</summary>
    public float Jaw { get; init; } = 1f;

    /// <summary>Dark glasses over the eyes.</summary>
    public bool Glasses { get; init; } = true;

    /// <summary>A lit cigar in the mouth.</summary>
    public bool Cigar { get; init; }

    /// <summary>A folded handkerchief in the breast pocket, matching the tie.</summary>
    public bool PocketSquare { get; init; }

    /// <summary>Draws the hat on the hat bone; none leaves the hair bare, combed back.</summary>
    public Func<FigureSketch, Picture, Picture>? Hat { get; init; }

    /// <summary>Draws the gun in the near hand's aiming frame.</summary>
    public required Func<FigureSketch, Picture, Picture> Gun { get; init; }
}

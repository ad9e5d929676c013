using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

/// <summary>The game's named colours. Every picture takes its base colours from here, so all screens match.</summary>
public static class Palette
{
    /// <summary>Night sky at the top of the gradient.</summary>
    public static readonly Color SkyTop = Color.Hex("#0E1530");

    /// <summary>Night sky at the horizon.</summary>
    public static readonly Color SkyHorizon = Color.Hex("#24305E");

    /// <summary>The rim of cold light round a character standing on a floor gone dark.</summary>
    public static readonly Color Moonlight = Color.Hex("#A8BCEE");

    /// <summary>What a character standing on a floor gone dark is tinted by: a lighter dark than the floor's.</summary>
    public static readonly Color MoonShade = Color.Hex("#6E7AA6");

    /// <summary>Silhouettes of the city behind the building.</summary>
    public static readonly Color Skyline = Color.Hex("#151C3A");

    /// <summary>Lit windows of the skyline.</summary>
    public static readonly Color SkylineWindow = Color.Hex("#F6C85F");

    /// <summary>Building wall of Level1.</summary>
    public static readonly Color WallLevel1 = Color.Hex("#D9C7A3");

    /// <summary>Building wall of Level2.</summary>
    public static readonly Color WallLevel2 = Color.Hex("#A9CBC4");

    /// <summary>Building wall of Level3.</summary>
    public static readonly Color WallLevel3 = Color.Hex("#B7A9D6");

    /// <summary>Floor slabs.</summary>
    public static readonly Color Slab = Color.Hex("#5B5B66");

    /// <summary>The lit top edge of a floor slab.</summary>
    public static readonly Color SlabTop = Color.Hex("#8A8A96");

    /// <summary>Elevator shafts.</summary>
    public static readonly Color Shaft = Color.Hex("#1C1C24");

    /// <summary>Elevator cables.</summary>
    public static readonly Color Cable = Color.Hex("#9AA0A6");

    /// <summary>Elevator cars.</summary>
    public static readonly Color Car = Color.Hex("#F2B134");

    /// <summary>The lit window of an elevator car.</summary>
    public static readonly Color CarWindow = Color.Hex("#FFF2C2");

    /// <summary>Direction arrows of an elevator car.</summary>
    public static readonly Color Arrow = Color.Hex("#E84A3C");

    /// <summary>Plain doors.</summary>
    public static readonly Color Door = Color.Hex("#7A4E2D");

    /// <summary>Marked doors, the ones the agent must enter.</summary>
    public static readonly Color DoorMarked = Color.Hex("#C8323C");

    /// <summary>Doors already entered (their frame is kept).</summary>
    public static readonly Color DoorUsed = Color.Hex("#6E6E76");

    /// <summary>The agent's light trench coat.</summary>
    public static readonly Color AgentCoat = Color.Hex("#E6D8B8");

    /// <summary>The agent's fedora.</summary>
    public static readonly Color AgentHat = Color.Hex("#3B3B45");

    /// <summary>Skin of the characters.</summary>
    public static readonly Color Skin = Color.Hex("#E8B894");

    /// <summary>The enemies' dark suits.</summary>
    public static readonly Color EnemySuit = Color.Hex("#23232B");

    /// <summary>The boss's deep red suit.</summary>
    public static readonly Color BossSuit = Color.Hex("#7D1F2A");

    /// <summary>Coins.</summary>
    public static readonly Color Coin = Color.Hex("#F5C542");

    /// <summary>Bullets and their trails.</summary>
    public static readonly Color Bullet = Color.Hex("#FFE27A");

    /// <summary>The outer, hotter-red colour of an explosion.</summary>
    public static readonly Color ExplosionOuter = Color.Hex("#FF8A3D");

    /// <summary>The bright core of an explosion.</summary>
    public static readonly Color ExplosionCore = Color.Hex("#FFE1A6");

    /// <summary>Screen panels, at 90% alpha.</summary>
    public static readonly Color UiPanel = Color.Hex("#101426").WithAlpha(0.9f);

    /// <summary>Text on screen.</summary>
    public static readonly Color UiText = Color.Hex("#F4F1E8");

    /// <summary>Highlights and buttons on screen.</summary>
    public static readonly Color UiAccent = Color.Hex("#F2B134");

    /// <summary>Warnings and losses on screen.</summary>
    public static readonly Color UiDanger = Color.Hex("#E84A3C");

    /// <summary>The wall colours a layout names by key (its <c>wallColour</c>), in the order the levels cycle through them.</summary>
    public static IReadOnlyList<(string Key, Color Colour)> Walls { get; } =
        [("sand", WallLevel1), ("sage", WallLevel2), ("lavender", WallLevel3)];

    /// <summary>The wall key that picks the colour by the stored level number (<see cref="WallFor(int)"/>).</summary>
    public const string CycleWall = "cycle";

    /// <summary>Every key a layout's <c>wallColour</c> may hold.</summary>
    public static IReadOnlyList<string> WallKeys { get; } = [.. Walls.Select(w => w.Key), CycleWall];

    /// <summary>The wall colour of a level number: the walls in turn, 1, 2, 3, then the same again for every later level.</summary>
    public static Color WallFor(int level) => Walls[((level - 1) % Walls.Count + Walls.Count) % Walls.Count].Colour;

    /// <summary>The wall colour a layout's key names; <see cref="CycleWall"/> (or a key of no wall) picks by the level.</summary>
    public static Color WallFor(string key, int level)
    {
        foreach (var (k, colour) in Walls)
            if (k == key)
                return colour;
        return WallFor(level);
    }
}

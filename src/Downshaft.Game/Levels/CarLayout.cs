namespace Downshaft.Game.Levels;

/// <summary>The getaway car standing on the exit level's ground.</summary>
public sealed class CarLayout
{
    /// <summary>World x of the car's centre.</summary>
    public float X { get; set; }

    /// <summary>Length of the car in world units.</summary>
    public float Width { get; set; }

    /// <summary>Height of the car's roof above the exit level's standing surface.</summary>
    public float Height { get; set; }
}

namespace Downshaft.Game;

/// <summary>
/// The two halves of a floor and the two ways a character, a door or a stairway faces, as the layouts, the doors'
/// and stairways' <c>_Dir</c> fields and the navigation tables write them.
/// </summary>
public static class Sides
{
    public const string Left = "Left";
    public const string Right = "Right";
}

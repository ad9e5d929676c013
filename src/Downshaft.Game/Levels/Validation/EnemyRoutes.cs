/*
 * Holds fixed tables that give, for a stored level number and an enemy floor number, the spots
 * enemies walk to and the stairways they take. For picks the table by level, the table's switch
 * picks the row by floor, and Down and Up build the stairway entries within it. A floor without a
 * row yields FloorRoutes.None. The lookup depends on its two arguments alone.
 */
namespace Downshaft.Game.Levels.Validation;

/// <summary>
/// What the enemy navigation tables need from each floor, by stored level number and enemy floor number: the
/// spots they walk to and the stairways they take, gathered over all three columns (agent above, below, same floor).
/// </summary>
internal static class EnemyRoutes
{
    /// <summary>
    /// Shared by many rows; readonly protects the reference but not the elements, so treat the
    /// array as constant.
    /// </summary>
    private static readonly float[] Near = [-1.8f];
    private static readonly float[] NearRight = [1.8f];

    /// <summary>
    /// Levels 1 to 3 have tables of their own, and any other number, zero and negatives included,
    /// falls to LaterLevels.
    /// </summary>
    public static FloorRoutes For(int level, int f) => level switch
    {
        1 => Level1(f),
        2 => Level2(f),
        3 => Level3(f),
        _ => LaterLevels(f),
    };

    /// <summary>
    /// The pattern "&gt;= 13" has no upper bound, so None is reached only for floors below 1.
    /// </summary>
    private static FloorRoutes Level1(int f) => f switch
    {
        1 or 2 or 3 or 7 or >= 13 => new(Near, NearRight, []),
        4 or 6 => new([-1.8f, -5.4f], [1.8f, 5.4f], []),
        5 => new([-5.4f, 5.4f], [-5.4f, 5.4f], []),
        8 => new(Near, NearRight, [Down(7, "side")]),
        9 => new([], [], [Up(7, "side"), Down(8, "L"), Down(8, "side")]),
        10 => new([5.4f], [5.4f], [Up(8, "L"), Down(9, "side"), Up(8, "side")]),
        11 => new([5.4f], [5.4f], []),
        12 => new(Near, [5.4f, 1.8f], []),
        _ => FloorRoutes.None,
    };

    /// <summary>
    /// Floors 3 to 6 show how rows link: floor 3 has Down(2, "R") and floor 4 answers with Up(2,
    /// "R"), then 3 "L" joins floors 4 and 5, and 4 "R" joins 5 and 6. A change to one end needs
    /// the same change in the neighbouring row. Floors above 16 yield None.
    /// </summary>
    private static FloorRoutes Level2(int f) => f switch
    {
        1 or 7 or 8 => new(Near, NearRight, []),
        2 => new([-1.8f, -5.4f], NearRight, []),
        3 => new([-5.4f], [-5.4f], [Down(2, "R")]),
        4 => new([], [], [Up(2, "R"), Down(3, "L")]),
        5 => new([], [], [Up(3, "L"), Down(4, "R")]),
        6 => new(Near, NearRight, [Up(4, "R", "Right")]),
        9 => new([-1.8f, -5.4f], [1.8f, 5.4f], []),
        10 or 11 or 12 => new([-5.4f], [5.4f], []),
        13 => new([-5.4f], [-5.4f], [Down(12, "R")]),
        14 => new([], [], [Up(12, "R"), Down(13, "R")]),
        15 => new([], [], [Up(13, "R"), Down(14, "R")]),
        16 => new([-5.4f], [-5.4f], [Up(14, "R"), Down(15, "R")]),
        _ => FloorRoutes.None,
    };

    /// <summary>
    /// In the first pattern "and" binds tighter than "or", so it covers 1 to 6 and 21 to 24. Floors
    /// above 24 yield None.
    /// </summary>
    private static FloorRoutes Level3(int f) => f switch
    {
        >= 1 and <= 6 or >= 21 and <= 24 => new(Near, NearRight, []),
        7 => new(Near, NearRight, [Down(6, "L"), Up(5, "L")]),
        8 => new([], [], [Up(6, "L"), Down(7, "L")]),
        9 => new([], [], [Up(7, "L"), Down(8, "L")]),
        10 => new([5.4f], [5.4f], [Up(8, "L"), Down(9, "L")]),
        11 => new([5.4f, -5.4f], [5.4f, -5.4f], []),
        12 => new([-5.4f], [-5.4f], []),
        13 => new([-5.4f, -1.8f], [1.8f, 5.4f], []),
        14 or 15 => new(Near, [1.8f, 5.4f], []),
        16 => new([-1.8f, -5.4f], [1.8f, 5.4f], []),
        17 or 18 => new([-5.4f, 5.4f], [-5.4f, 5.4f], []),
        19 or 20 => new([-5.4f, -1.8f], NearRight, []),
        _ => FloorRoutes.None,
    };

    /// <summary>
    /// Floor 14 shows the order of the lists: the left half has a spot, the right half has none and
    /// instead gets a stairway marked for "Right" only. Floors above 23 yield None.
    /// </summary>
    private static FloorRoutes LaterLevels(int f) => f switch
    {
        >= 1 and <= 10 => new(Near, NearRight, []),
        11 => new(Near, NearRight, [Down(10, "side")]),
        12 => new([], [], [Up(10, "side"), Down(11, "side")]),
        13 => new([], [], [Up(11, "side"), Down(12, "side")]),
        14 => new(Near, [], [Up(12, "side"), Down(13, "R", "Right")]),
        15 => new(Near, NearRight, [Up(13, "R", "Right")]),
        16 => new([-1.8f, -5.4f], [1.8f, -5.4f], []),
        17 => new([-5.4f], [-5.4f], []),
        18 or 22 or 23 => new([-5.4f, 5.4f], [-5.4f, 5.4f], []),
        19 => new(Near, [5.4f, 1.8f], []),
        20 => new([-1.8f, -5.4f], NearRight, []),
        21 => new([-1.8f, -5.4f], [1.8f, 5.4f], []),
        _ => FloorRoutes.None,
    };

    /// <summary>
    /// In these tables k is the row's floor minus 1 for Down and minus 2 for Up, so Down(7) on
    /// floor 8 and Up(7) on floor 9 carry the same number.
    /// </summary>
    private static StairRef Down(int k, string side, string usedBy = "both") => new(true, k, side, usedBy);

    private static StairRef Up(int k, string side, string usedBy = "both") => new(false, k, side, usedBy);
}

namespace Downshaft.Game.Levels.Validation;

/// <summary>
/// The numbers the game's code fixes per level scene and a layout must agree with: the boss floor, the height
/// at which the agent is seated in the car, the exit shafts' ride limits and the choice of shaft by the agent's x.
/// </summary>
/// <param name="Level">Stored level number the scene plays (4 stands for every later level).</param>
/// <param name="BossFloor">Floor number of the boss: the spawner brings it in at index BossFloor − 1.</param>
/// <param name="CarSeatHeight">Height at which <c>ReachCar</c> seats the agent.</param>
/// <param name="ExitBases">Per <c>Sc_elevators</c> entry, the <c>max_Floor</c> the exit unlocking sets before adding one.</param>
/// <param name="RideLimits">Per <c>_ElevatorsEndFloor</c> entry, the <c>max_Floor</c> set while the agent is above endFloor.</param>
/// <param name="Regions">Which shafts the agent's x may extend; empty where the single exit shaft is always taken.</param>
internal sealed record LevelRules(
    int Level, int BossFloor, float CarSeatHeight, int[] ExitBases, int[] RideLimits, ExitRegion[] Regions)
{
    public static LevelRules? ForScene(string name) => name switch
    {
        "Level1" => new(1, 14, -46.92f, [3], [3], []),
        "Level2" => new(2, 19, -61.33f, [3, 3], [3, 3],
        [
            new("x from -3.777 to -1.305", [new(-3.777f, -1.305f)], [1]),
            new("x outside -3.777 to -1.305", [new(float.NegativeInfinity, -3.777f), new(-1.305f, float.PositiveInfinity)], [0]),
        ]),
        "Level3" => new(3, 24, -75.77f, [6], [6], []),
        "SceneGame" => new(4, 29, -90.18f, [5, 6, 4, 6, 6], [6, 6, 6, 5, 4],
        [
            new("region 1 (x below -6.1 or above 5.9)", [new(float.NegativeInfinity, -6.1f), new(5.9f, float.PositiveInfinity)], [0, 1, 2, 3, 4]),
            new("region 2 (x 3.6 to 5.9)", [new(3.6f, 5.9f)], [0, 1, 2, 3]),
            new("region 3 (x 1.2 to 3.6)", [new(1.2f, 3.6f)], [4, 0, 1, 2]),
            new("region 4 (x -1.2 to 1.2)", [new(-1.2f, 1.2f)], [3, 4, 0, 1]),
            new("region 5 (x -3.7 to -1.2)", [new(-3.7f, -1.2f)], [2, 3, 4, 0]),
            new("region 6 (x below -3.7)", [new(float.NegativeInfinity, -3.7f)], [1, 2, 3, 4]),
        ]),
        _ => null,
    };
}

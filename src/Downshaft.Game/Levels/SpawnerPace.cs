namespace Downshaft.Game.Levels;

/// <summary>The spawner's pace: how soon enemies come out of the doors of the agent's floor.</summary>
public sealed class SpawnerPace : TunedRow
{
    /// <summary><c>makeEnemy1</c>: seconds from the agent's arrival on a floor to the first door search there.</summary>
    public float MakeEnemy1 { get; set; }

    /// <summary><c>makeEnemy2</c>: seconds after each first enemy of a floor before the rare extra one may come.</summary>
    public float MakeEnemy2 { get; set; }

    /// <summary><c>makeEnemy3</c>: seconds between the enemies of the stream on the agent's floor.</summary>
    public float MakeEnemy3 { get; set; }
}

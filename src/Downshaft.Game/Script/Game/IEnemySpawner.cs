using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>
/// What the building and the agent ask of the level's enemy spawner: an enemy on a newly reached floor, and
/// the door a floor picked for one of the three spawn variants.
/// </summary>
public interface IEnemySpawner
{
    /// <summary>The agent reached a floor (spawner floor index f1 = floor - 1).</summary>
    void MakeEnemy(int f1, bool b1);

    /// <summary>The door search of a floor picked a door for the first spawn variant.</summary>
    void CreateEnemy(SceneObject door, string side);

    /// <summary>The same for the second variant.</summary>
    void CreateEnemy2(SceneObject door, string side);

    /// <summary>The same for the third variant.</summary>
    void CreateEnemy3(SceneObject door, string side);
}

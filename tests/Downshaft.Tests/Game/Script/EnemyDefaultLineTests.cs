using Downshaft.Engine.Storage;
using Downshaft.Game;
using Downshaft.Game.Levels;

namespace Downshaft.Tests.Game.Script;

public sealed class EnemyDefaultLineTests
{
    // The hand-built levels and the endless scene's first level have values of their own; every later one takes
    // the endless scene's default row. Levels count from the scene's first, so the cases follow the level map.
    [Theory]
    [InlineData(SceneNames.Level1, 1, false)]
    [InlineData(SceneNames.Endless, 1, false)]
    [InlineData(SceneNames.Endless, 2, true)]
    [InlineData(SceneNames.Endless, 9, true)]
    public void AResetEnemyWritesDefaultOnlyOnALevelWithoutValuesOfItsOwn(string scene, int sceneLevel, bool logged)
    {
        int level = LevelMap.FirstLevelOf(scene) + sceneLevel - 1;
        using var run = new LevelRun(scene, prepare: p => p.SetInt(PrefKeys.Level, level));
        var spawner = run.Host.Find<Sc_EnemyManager>()!;
        var enemy = spawner.Enemy1[0].Get<Sc_Enemy>()!;

        enemy.SetStart();

        Assert.Equal(logged, run.Host.Log.Contains("default"));
    }
}

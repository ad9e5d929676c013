using Downshaft.Engine.Storage;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public sealed class EnemyDefaultLineTests
{
    // Levels 1 to 4 have values of their own; every later one takes the endless scene's default row.
    [Theory]
    [InlineData(SceneNames.Level1, 1, false)]
    [InlineData(SceneNames.Endless, 4, false)]
    [InlineData(SceneNames.Endless, 5, true)]
    [InlineData(SceneNames.Endless, 12, true)]
    public void AResetEnemyWritesDefaultOnlyOnALevelWithoutValuesOfItsOwn(string scene, int level, bool logged)
    {
        using var run = new LevelRun(scene, prepare: p => p.SetInt(PrefKeys.Level, level));
        var spawner = run.Host.Find<Sc_EnemyManager>()!;
        var enemy = spawner.Enemy1[0].Get<Sc_Enemy>()!;

        enemy.SetStart();

        Assert.Equal(logged, run.Host.Log.Contains("default"));
    }
}

using Downshaft.Engine.Animation;
using Downshaft.Engine.Rendering;
using Downshaft.Game;
using Downshaft.Game.Art;
using Downshaft.Tests.Game.Script;

namespace Downshaft.Tests.Game.Scenes;

public sealed class EnemyKindTests
{
    // A level's enemies are made from the kinds' table and nothing else: each carries its kind's rig, boxes and
    // muzzle, sits in its kind's pool, and the numbers run kind by kind.
    [Fact]
    public void EveryPooledEnemyIsBuiltFromItsKindsEntry()
    {
        using var run = new LevelRun();
        var spawner = run.Spawner();

        for (int k = 0; k < EnemyKinds.All.Count; k++)
        {
            var kind = EnemyKinds.All[k];
            var pool = kind.Pool(spawner);
            Assert.Equal(EnemyBuilder.PoolSize, pool.Count(o => o.Name == kind.Name));
            foreach (var (obj, i) in pool.Where(o => o.Name == kind.Name).Select((o, i) => (o, i)))
            {
                var enemy = obj.Get<Sc_Enemy>()!;
                Assert.Equal(kind.Name, enemy.enemyName);
                Assert.Equal(k * EnemyBuilder.PoolSize + i, enemy.numberEnemy);
                Assert.Same(kind.Rig, obj.Get<SkeletonAnimation>()!.Data);
                Assert.Equal(kind.StandingBox, enemy._collider[0].Size);
                Assert.Equal(kind.CrouchingBox, enemy._collider[1].Size);
                Assert.Equal(kind.StandingMuzzleHeight, enemy._Bullets.LocalPosition.Y);
                Assert.Equal(kind.MuzzleX, enemy._Bullets.LocalPosition.X);
            }
        }
    }

    // A kind written as a variation of another (a record's "with") is a kind of its own, drawn its own way.
    [Fact]
    public void AKindMadeFromAnotherGetsARigOfItsOwn()
    {
        var blue = EnemyKinds.Broad with { Name = "BlueTie", Look = EnemyKinds.Broad.Look with { Tie = Color.Hex("#2A7FD1") } };

        Assert.NotSame(EnemyKinds.Broad.Rig, blue.Rig);
        Assert.Same(blue.Rig, blue.Rig);
        static IEnumerable<Color> Colours(SkeletonData rig) => rig.Rig.Parts.SelectMany(p => p.Picture.Colors);
        Assert.False(Colours(EnemyKinds.Broad.Rig).SequenceEqual(Colours(blue.Rig)), "the blue tie is drawn");
    }

    // An unknown name fails in one way wherever it is asked for: refused, saying which name and which kinds exist.
    [Theory]
    [InlineData("Enemy9")]
    [InlineData("enemy1")]
    [InlineData("")]
    public void AnUnknownKindIsRefusedByName(string name)
    {
        var refusal = Assert.Throws<ArgumentException>(() => EnemyKinds.Of(name));

        Assert.Contains($"\"{name}\"", refusal.Message);
        Assert.All(EnemyKinds.All, k => Assert.Contains($"\"{k.Name}\"", refusal.Message));
        Assert.Throws<ArgumentException>(() => EnemyRig.Build(name));
        Assert.Null(Sc_Enemy.StandingMuzzle(name));
    }
}

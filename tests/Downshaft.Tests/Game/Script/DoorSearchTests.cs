/*
 * Checks which door Sc_Floor.ChooseDoor hands to the enemy spawner, and how its search ends when
 * there is none to hand over. Fixture adds a floor of its own to a running level and replaces the
 * floor's spawner with one that records each call. The choice is random, so the tests make many
 * draws and check ranges and patterns rather than single results.
 */
using Downshaft.Engine.Core;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public class DoorSearchTests
{
    private sealed class RecordingSpawner : IEnemySpawner
    {
        public readonly List<(SceneObject Door, string Side, int Variant)> Doors = new();
        public void MakeEnemy(int f1, bool b1) { }
        /// <summary>
        /// The three create calls differ only in the variant number they record, which lets a test
        /// tell which one ChooseDoor(variant) ended in.
        /// </summary>
        public void CreateEnemy(SceneObject door, string side) => Doors.Add((door, side, 0));
        public void CreateEnemy2(SceneObject door, string side) => Doors.Add((door, side, 1));
        public void CreateEnemy3(SceneObject door, string side) => Doors.Add((door, side, 2));
    }

    private sealed class Fixture : IDisposable
    {
        public readonly LevelRun Run = new();
        public readonly RecordingSpawner Spawner = new();
        public readonly Sc_Floor Floor;

        public Fixture(int number, bool[] left, bool[] right)
        {
            var scenes = Run.Host.Context.Scenes;
            Floor = scenes.Create("TestFloor").Add(new Sc_Floor { _Floor = number });
            Run.Host.Step();
            // The spawner and the doors go in after the first step, so that nothing the floor sets
            // up during that step can replace them.
            Floor._scEnemyManager = Spawner;
            foreach (bool usable in left)
                Floor.DoorLeft.Add(Leaf(scenes, usable));
            foreach (bool usable in right)
                Floor.DoorRight.Add(Leaf(scenes, usable));
        }

        /// <summary>
        /// The floor's lists hold the leaf, but a door is made unusable by switching off the group
        /// two levels above it; the leaf's own switch is not touched.
        /// </summary>
        private static SceneObject Leaf(Downshaft.Engine.Core.Scenes scenes, bool usable)
        {
            var group = scenes.Create("Group");
            var leaf = scenes.Create("Leaf", scenes.Create("Door", group));
            group.SetActive(usable);
            return leaf;
        }

        public void Choose(int times, int variant = 0)
        {
            for (int i = 0; i < times; i++)
            {
                int before = Spawner.Doors.Count;
                Floor.ChooseDoor(variant);
                // A search can take several frames, so each choice is awaited before the next.
                // After 600 frames without a door the loop gives up and nothing is recorded.
                for (int f = 0; f < 600 && Spawner.Doors.Count == before; f++)
                    Run.Host.Step();
            }
        }

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void BothSidesArePickedAboutEquallyAndEachVariantReachesItsOperation()
    {
        using var f = new Fixture(5, new[] { true, true, true }, new[] { true, true, true });
        f.Choose(400);
        int left = f.Spawner.Doors.Count(d => d.Side == "Left");
        // An even draw gives 200 of 400 with a standard deviation of 10, so these bounds lie four
        // deviations out and chance alone hardly ever breaks them.
        Assert.InRange(left, 160, 240);
        f.Choose(1, 1);
        f.Choose(1, 2);
        Assert.Equal(new[] { 1, 2 }, f.Spawner.Doors.TakeLast(2).Select(d => d.Variant));
    }

    /// <summary>
    /// The same four doors, with only the first and last usable, allow a repeat on floor 5 but not
    /// on floor 12, so the floor number has a say in which doors count.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { true, true, false }, false)]
    [InlineData(5, new[] { true, false, false, true }, true)]
    [InlineData(12, new[] { true, false, false, true }, false)]
    [InlineData(12, new[] { true, true, true }, false)]
    public void TheDoorChosenLastRepeatsOnlyWhenFewerThanTwoDoorsCount(int floor, bool[] doors, bool mayRepeat)
    {
        using var f = new Fixture(floor, doors, Array.Empty<bool>());
        f.Choose(200);
        var picked = f.Spawner.Doors.Select(d => f.Floor.DoorLeft.IndexOf(d.Door)).ToList();
        Assert.All(picked, i => Assert.True(doors[i], "an unusable door was handed over"));
        // Pairs each pick with the one after it: picks 0, 3, 3 give (0, 3) and (3, 3), and the
        // second pair is a repeat.
        bool repeated = picked.Zip(picked.Skip(1)).Any(p => p.First == p.Second);
        Assert.Equal(mayRepeat, repeated);
    }

    [Fact]
    public void ASingleUnusableDoorPassesTheSearchToTheOtherSide()
    {
        using var f = new Fixture(3, new[] { false }, new[] { true });
        f.Choose(20);
        Assert.All(f.Spawner.Doors, d => Assert.Equal("Right", d.Side));

        // With no usable door on either side the search goes on without a result, trying the sides
        // in turn; each try logs its side.
        using var stuck = new Fixture(3, new[] { false }, new[] { false });
        stuck.Floor.ChooseDoor(0);
        stuck.Run.Host.RunSeconds(1);
        Assert.Empty(stuck.Spawner.Doors);
        var lines = stuck.Run.Host.Log.Where(l => l is "LeftDoor" or "RightDoor").Take(6).ToList();
        Assert.True(lines.Count >= 4);
        Assert.All(lines.Zip(lines.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
    }

    [Fact]
    public void AFloorWithoutDoorsEndsItsSearchInsteadOfDrawingFromNothing()
    {
        using var f = new Fixture(4, Array.Empty<bool>(), Array.Empty<bool>());
        f.Floor.ChooseDoor(0);
        f.Run.Host.RunSeconds(0.5);
        Assert.Empty(f.Spawner.Doors);
        // The right side is logged exactly once, which shows that an empty floor does not send the
        // search back and forth.
        Assert.Single(f.Run.Host.Log, l => l == "RightDoor");
    }
}

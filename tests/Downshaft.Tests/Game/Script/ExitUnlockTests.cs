/*
 * Checks which lift shaft is extended to the exit once the last door is done. The hand-built
 * levels go through CheckDoor until the door count drops below zero and expect a fixed shaft,
 * while the endless levels call ShowEndFloor directly and draw one at random. In both, the agent's
 * x has a say in the choice.
 */
using System.Numerics;
using Downshaft.Engine.Storage;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public class ExitUnlockTests
{
    [Theory]
    [InlineData(SceneNames.Level1, 0f, 0, 4)]
    [InlineData(SceneNames.Level2, -2f, 1, 4)]
    [InlineData(SceneNames.Level2, 3f, 0, 4)]
    [InlineData(SceneNames.Level3, 0f, 0, 7)]
    public void TheLastDoorExtendsTheExitShaftOfTheLevel(string scene, float agentX, int shaft, int max)
    {
        using var run = new LevelRun(scene);
        var gm = run.Manager;
        run.Player.Object.Position = new Vector3(agentX, 0, -4);
        run.Player.dieBoss = true; // as after the boss's death
        while (gm.doors >= 0)
        {
            // The flag must stay down until the very last call, so it is checked before each one.
            Assert.False(gm.checkGreenDoors);
            gm.CheckDoor();
        }
        Assert.True(gm.checkGreenDoors);
        Assert.Equal(max, gm.Sc_elevators[shaft].max_Floor);
        Assert.True(gm._elevators[shaft].ActiveSelf);
        Assert.False(gm._elevators[^1].ActiveSelf);
        Assert.True(gm.Object.Get<Sc_Camera>()!.allowEndFloor);
        // The opened shaft gains one floor, so the others must still be at max - 1, for example 3
        // where the exit shaft has 4.
        for (int k = 0; k < gm.Sc_elevators.Length; k++)
            if (k != shaft)
                Assert.Equal(max - 1, gm.Sc_elevators[k].max_Floor);
    }

    [Fact]
    public void ALevelKeepsItsOwnTablesWhenAnotherCopyChangesTheStoredLevel()
    {
        using var run = new LevelRun(SceneNames.Level1);
        var gm = run.Manager;
        // The stored level changes after the scene has loaded; the exit depth and the position in
        // the car must still be those of Level1.
        run.Prefs.SetInt(PrefKeys.Level, 7);
        run.Player.Object.Position = new Vector3(0, 0, -4);
        run.Player.dieBoss = true; // as after the boss's death
        while (gm.doors >= 0)
            gm.CheckDoor();

        Assert.Equal(4, gm.Sc_elevators[0].max_Floor);
        run.Player.ReachCar();
        Assert.Equal(new Vector3(-6.48f, -46.92f, -4), run.Player.Object.Position);
    }

    [Theory]
    [InlineData(2f, 3)]
    [InlineData(-5f, 0)]
    public void EndlessLevelsNeverOpenTheShaftNextToTheAgent(float agentX, int never)
    {
        using var run = new LevelRun(SceneNames.Endless, prepare: p => p.SetInt(PrefKeys.Level, 4));
        var gm = run.Manager;
        run.Player.Object.Position = new Vector3(agentX, 0, -4);
        // Setting the flag by hand stands for all doors being done, so ShowEndFloor can be called
        // again and again.
        gm.checkGreenDoors = true;
        var opened = new HashSet<int>();
        int[] baseMax = { 5, 6, 4, 6, 6 };
        for (int i = 0; i < 200; i++)
        {
            gm.ShowEndFloor();
            // Single throws unless exactly one shaft is a floor deeper than its base, so this also
            // shows that each call takes back the extension of the call before.
            int k = Enumerable.Range(0, 5).Single(j => gm.Sc_elevators[j].max_Floor == baseMax[j] + 1);
            opened.Add(k);
        }
        Assert.DoesNotContain(never, opened);
        // One of the five shafts is ruled out, and 200 draws must reach at least three of the
        // other four.
        Assert.True(opened.Count >= 3);
    }

    [Fact]
    public void NoShaftOpensWithTheAgentAtTheRegionBorder()
    {
        using var run = new LevelRun(SceneNames.Endless, prepare: p => p.SetInt(PrefKeys.Level, 4));
        // At x -3.7 the agent is on the border itself and belongs to neither region, so every
        // shaft keeps its base depth and nothing is logged.
        run.Player.Object.Position = new Vector3(-3.7f, 0, -4);
        run.Manager.checkGreenDoors = true;
        run.Manager.ShowEndFloor();
        Assert.Equal(new[] { 5, 6, 4, 6, 6 }, run.Manager.Sc_elevators.Select(e => e.max_Floor));
        Assert.DoesNotContain(run.Host.Log, l => l.StartsWith("ShowEndFloor:", StringComparison.Ordinal));
    }
}

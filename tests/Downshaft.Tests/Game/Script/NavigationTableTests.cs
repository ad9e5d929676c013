/*
 * Checks how the spawner's SetPosEnemy steers an enemy towards the agent's floor, both from the
 * per-level tables and along a stairway. Each test builds a level, places a pooled enemy, sets the
 * agent's floor and asks for the next position. The stair tests call the method repeatedly,
 * because progress is kept on the enemy itself in _Step, _DirStep, stateMovePlayer and _Floor. A
 * zero vector stands for no answer.
 */
using System.Numerics;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public class NavigationTableTests
{
    private const float Y = -10f;
    /// <summary>
    /// NaN can be written in an attribute and can't be mistaken for a real x. It must be tested
    /// with float.IsNaN, since NaN never equals itself.
    /// </summary>
    private const float None = float.NaN;

    // Each level's table, cell by cell: the enemy's floor and half, where the agent is, and the x answered (NaN
    // for nothing). A starred spot answers nothing while the enemy is on a stairway.
    [Theory]
    [InlineData(SceneNames.Level1, 1, "Left", 0, 0f, -6f, false, -1.8f)]
    [InlineData(SceneNames.Level1, 3, "Right", 9, 0f, 6f, false, 1.8f)]
    [InlineData(SceneNames.Level1, 4, "Right", 7, 0f, 6f, false, 5.4f)]
    [InlineData(SceneNames.Level1, 6, "Left", 6, 0f, -6f, false, None)]
    [InlineData(SceneNames.Level1, 5, "Right", 2, 0f, 6f, false, -5.4f)]
    [InlineData(SceneNames.Level1, 5, "Left", 9, 0.1f, -6f, false, 5.4f)]
    [InlineData(SceneNames.Level1, 8, "Left", 3, 0f, -6f, false, -1.8f)]
    [InlineData(SceneNames.Level1, 8, "Left", 3, 0f, -6f, true, None)]
    [InlineData(SceneNames.Level1, 10, "Left", 12, 0f, -6f, false, 5.4f)]
    [InlineData(SceneNames.Level1, 12, "Right", 4, 0f, 6f, false, 5.4f)]
    [InlineData(SceneNames.Level1, 12, "Right", 12, 0f, 6f, false, None)]
    [InlineData(SceneNames.Level2, 2, "Right", 8, 0f, 6f, false, 1.8f)]
    [InlineData(SceneNames.Level2, 3, "Right", 1, 0f, 6f, false, -5.4f)]
    [InlineData(SceneNames.Level2, 6, "Left", 2, 0f, -6f, false, -1.8f)]
    [InlineData(SceneNames.Level2, 12, "Left", 12, 0f, -6f, false, -5.4f)]
    [InlineData(SceneNames.Level2, 16, "Left", 19, 0f, -6f, false, -5.4f)]
    [InlineData(SceneNames.Level2, 18, "Left", 10, 0f, -6f, false, None)]
    [InlineData(SceneNames.Level3, 11, "Left", 14, 0f, -6f, false, -5.4f)]
    [InlineData(SceneNames.Level3, 13, "Right", 20, 2f, 6f, false, 1.8f)]
    [InlineData(SceneNames.Level3, 13, "Right", 20, 6f, 6f, false, 5.4f)]
    [InlineData(SceneNames.Level3, 15, "Right", 15, 0f, 6f, false, None)]
    [InlineData(SceneNames.Level3, 17, "Left", 3, -7f, -6f, false, -5.4f)]
    [InlineData(SceneNames.Level3, 19, "Right", 19, 0f, 6f, false, 1.8f)]
    [InlineData(SceneNames.Level3, 19, "Left", 19, 0f, -6f, false, None)]
    [InlineData(SceneNames.Level3, 25, "Left", 1, 0f, -6f, false, None)]
    [InlineData(SceneNames.Endless, 10, "Right", 2, 0f, 6f, false, 1.8f)]
    [InlineData(SceneNames.Endless, 14, "Left", 20, 0f, -6f, false, -1.8f)]
    [InlineData(SceneNames.Endless, 17, "Right", 17, 0f, 6f, true, None)]
    [InlineData(SceneNames.Endless, 18, "Left", 25, 0f, -6f, false, 5.4f)]
    [InlineData(SceneNames.Endless, 19, "Right", 2, 0f, 6f, false, 5.4f)]
    [InlineData(SceneNames.Endless, 24, "Right", 2, 0f, 6f, false, None)]
    public void EachLevelAnswersFromItsOwnTable(string scene, int floor, string half, int agentFloor, float agentX, float enemyX, bool onStairs, float expected)
    {
        using var run = new LevelRun(scene);
        var e = run.PutEnemy(1, enemyX);
        // Set after PutEnemy, which resets the enemy first. The two Level1 rows for floor 8 differ
        // in this flag alone: -1.8 when it is false, nothing when it is true.
        e._Step = onStairs;
        run.Player._Floor = agentFloor;
        // The agent's x can decide the answer as well as its floor: on Level3, floor 13 right with
        // the agent on floor 20, x 2 gives 1.8 and x 6 gives 5.4.
        run.Player.Object.Position = new Vector3(agentX, run.Player.Object.Position.Y, -4);

        var answer = run.Spawner().SetPosEnemy(floor, half, Y, e.Object);

        // The table supplies just x; y is the value passed in and z is -4. The first row therefore
        // expects (-1.8, -10, -4), and a row marked None expects the zero vector.
        Assert.Equal(float.IsNaN(expected) ? Vector3.Zero : new Vector3(expected, Y, -4), answer);
    }

    // A walk takes four answers, the points of the stairway's enemy path, behind the wall for the middle two; the
    // fifth ends it a floor further and answers nothing.
    [Theory]
    [InlineData(SceneNames.Level1, 8, "Left", 12, 8, "Left", true)]
    [InlineData(SceneNames.Level1, 9, "Right", 3, 8, "Right", false)]
    [InlineData(SceneNames.Level2, 6, "Right", 1, 5, "Right", false)]
    [InlineData(SceneNames.Endless, 14, "Right", 20, 14, "Right", true)]
    public void AStairWalkVisitsTheFourPointsAndEndsOnTheNextFloor(string scene, int floor, string half, int agentFloor, int stairFloor, string side, bool down)
    {
        using var run = new LevelRun(scene);
        var spawner = run.Spawner();
        var e = run.PutEnemy(1, half == "Left" ? -6 : 6);
        e._Floor = floor;
        run.Player._Floor = agentFloor;
        // _Floors is zero-based, so floor 8 is entry 7. A stairway belongs to the upper of the two
        // floors it joins: going down from 8 and going up from 9 both use floor 8's entry.
        var stair = side == "Left" ? spawner._Floors[stairFloor - 1].stepLeft! : spawner._Floors[stairFloor - 1].stepRight!;
        // Child 0 is the marker at which a descent starts and child 1 the one for a climb. The
        // path names run the other way: a descent follows posUPEnemy and a climb posDownEnemy.
        var marker = stair.GetChild(down ? 0 : 1).Get<Sc_Step>()!;
        var path = down ? marker.posUPEnemy : marker.posDownEnemy;

        // Every call moves the walk on by one point, so the calls can't be repeated or reordered.
        // stateMovePlayer holds the index of the point just answered, 0 to 3.
        for (int stage = 0; stage < 4; stage++)
        {
            Assert.Equal(path[stage], spawner.SetPosEnemy(e._Floor, half, Y, e.Object));
            Assert.True(e._Step);
            Assert.Equal(down ? "Down" : "Up", e._DirStep);
            Assert.Equal(stage, e.stateMovePlayer);
            // Depth is checked from the second answer on: z is 1 for stages 1 and 2, behind the
            // wall, and back at -4 for stage 3.
            if (stage > 0)
                Assert.Equal(stage < 3 ? 1 : -4, e.Position.Z);
        }
        Assert.Equal(Vector3.Zero, spawner.SetPosEnemy(e._Floor, half, Y, e.Object));
        // Floor numbers grow downwards, so a descent from 8 ends on 9 and a climb from 9 ends on
        // 8. The other fields must return to their idle values (-1, false and empty), or the next
        // walk would start halfway.
        Assert.Equal(floor + (down ? 1 : -1), e._Floor);
        Assert.False(e._Step);
        Assert.Equal(-1, e.stateMovePlayer);
        Assert.Equal("", e._DirStep);
    }

    [Fact]
    public void AWalkUnderWayOnTheAgentsFloorGoesOnAndOnlyItsDirectionIsCarriedOn()
    {
        using var run = new LevelRun(SceneNames.Endless);
        var spawner = run.Spawner();
        var e = run.PutEnemy(1, 6);
        e._Floor = 14;
        run.Player._Floor = 20;
        // This call starts the walk and uses up point 0. Moving the agent to the enemy's own floor
        // afterwards must not cancel it, so the next call has to answer point 1.
        spawner.SetPosEnemy(14, "Right", Y, e.Object);
        run.Player._Floor = 14;
        var next = spawner.SetPosEnemy(14, "Right", Y, e.Object);
        Assert.Equal(spawner._Floors[13].stepRight!.GetChild(0).Get<Sc_Step>()!.posUPEnemy[1], next);
        Assert.Contains("0CheckTTTTTTT", run.Host.Log);

        // This enemy has a direction left over but _Step is still false, so no walk is under way.
        // With the agent on the same floor it must get no answer, and the leftover direction must
        // not start a walk.
        var left = run.PutEnemy(1, -6, 1);
        left._Floor = 14;
        left._DirStep = "Down";
        Assert.Equal(Vector3.Zero, spawner.SetPosEnemy(14, "Left", Y, left.Object));
        Assert.False(left._Step);
    }
}

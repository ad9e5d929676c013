/*
 * Checks the layout validator from both sides: each scene the loader lists must give no problems,
 * and a loaded layout with one deliberate change must give a named one. The broken cases run as
 * Load, Mutate, Validate; the mutation text picks an edit in Mutate's switch, and the expected
 * text must begin one of the reported problems. Two further tests pin the exact output for a wrong
 * level name and for a missing floor. An InlineData row, its switch case and the validator's
 * wording therefore have to change together.
 */
using Downshaft.Game.Levels;

namespace Downshaft.Tests.Game.Levels;

public class LevelLayoutValidatorTests
{
    /// <summary>
    /// The rows come from the loader's own list, so a scene added there is checked without an edit
    /// here.
    /// </summary>
    public static TheoryData<string> Scenes => new(LevelLayoutLoader.SceneNames);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void ShippedLayoutIsValid(string scene)
    {
        var problems = LevelLayoutValidator.Validate(LevelLayoutLoader.Load(scene));

        // The problems are joined into the failure message, since a bare count would not say which
        // floor or shaft broke.
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    /// <summary>
    /// The numbers in the expected texts come from the shipped layouts as well as from the edits,
    /// so moving a shaft or door in a layout can fail a row although the validator has not changed.
    /// </summary>
    [Theory]
    [InlineData("Level1", "remove floor 8's left stairway", "Level1 floor 8: has no Left stairway, but the enemies of floor 8 take it (Down 7 side)")]
    [InlineData("SceneGame", "remove floor 14's right stairway", "SceneGame floor 14: has no Right stairway, but the enemies of floor 14 take it (Down 13 R)")]
    [InlineData("Level2", "drop a point of floor 13's enemy descent", "Level2 floor 13: the Right stairway's posUPEnemy has 3 points; it needs 4")]
    [InlineData("Level3", "move the exit shaft over x 1.7", "Level3 floor 19: the fall respawn point x 1.7 is not on ground")]
    [InlineData("Level1", "raise the exit level", "Level1: exit shaft 0 (elevator 3): its extra stop 4 lies at -46.92, not at the exit level -46.5")]
    [InlineData("Level1", "shorten the exit shaft", "Level1: exit shaft 0 (elevator 3) has max_Floor 2; the exit unlocking sets 3")]
    [InlineData("Level1", "lift the exit shaft a floor", "Level1: exit shaft 0 (elevator 3): its extra stop 4 lies at -44.04, not at the exit level -46.92")]
    [InlineData("Level2", "swap the exit shafts", "Level2: exit shaft 1 at x -2.65 lies next to exit region 1 ([-3.777, -1.305])")]
    [InlineData("SceneGame", "nudge exit shaft 3 right", "SceneGame: exit shaft 3 at x 3 lies next to exit region 2 ((3.6, 5.9])")]
    [InlineData("Level3", "add a right door beyond the exit shaft", "Level3 floor 20: an enemy from the right door at x 6 cannot walk to spot x 1.8 without crossing a shaft")]
    [InlineData("Level1", "give floor 1 two left enemy doors", "Level1 floor 1: the left half has two enemy doors")]
    [InlineData("Level1", "cut the stairway to floor 12", "Level1 floor 12: cannot be reached")]
    [InlineData("Level1", "put the boss under the building", "Level1: the boss floor 16 must lie between floor 1 and endFloor 15")]
    [InlineData("Level2", "lower the camera limit", "Level2: camera endFloor -57 shows the exit level's car before the exit opens")]
    [InlineData("Level1", "drop floor 5's navigation row", "Level1 floor 5: lies in 0 rows of the navigation table; every enemy floor lies in one")]
    [InlineData("Level2", "send floor 3's descent down another stairway", "Level2 floor 3: the navigation cell with the agent below steps Down 3 R, but a walk down from floor 3 takes the stairway of floor index 2")]
    [InlineData("Level3", "give a cell two answers", "Level3 floor 12: the navigation cell with the agent above holds more than one kind of answer")]
    [InlineData("Level1", "send floor 12's right enemies across the shaft", "Level1 floor 12: an enemy from the right door at x 3 cannot walk to spot x -1.8 without crossing a shaft")]
    [InlineData("SceneGame", "drop the default boss values", "SceneGame: the boss values have no row for the levels without a row of their own")]
    [InlineData("Level1", "run floor 7's stairway down into shaft 1's pit", "Level1 floor 7: the Right stairway runs through the shaft of elevator 1")]
    [InlineData("Level1", "run floor 3's stairway through shaft 2", "Level1 floor 3: the Left stairway runs through the shaft of elevator 2")]
    [InlineData("Level2", "give the pace a row for a second level", "Level2: the spawner pace have a row for sceneLevel 2, which this scene does not play")]
    [InlineData("SceneGame", "count the enemy values from 0", "SceneGame: the enemy values have a row for sceneLevel 0, which this scene does not play")]
    [InlineData("SceneGame", "give the boss two rows for its second level", "SceneGame: the boss values have more than one row for sceneLevel 2")]
    [InlineData("Level3", "paint the wall an unknown colour", "Level3: wall colour \"teal\" is not one of sand, sage, lavender, cycle")]
    [InlineData("Level1", "put floor 0's door beside the stairwell", "Level1 floor 0: the plain door at x 6.5 overlaps the stairwell of the Right stairway from floor 0 as drawn")]
    [InlineData("Level1", "put floor 1's right door under the stairwell from floor 0", "Level1 floor 1: the enemy door at x 5.5 overlaps the stairwell of the Right stairway from floor 0 as drawn")]
    [InlineData("Level1", "put floor 9's left door in shaft 2's pit", "Level1 floor 9: the enemy door at x -8 overlaps the shaft of elevator 2 as drawn")]
    [InlineData("Level2", "put floor 13's marked door on its left door", "Level2 floor 13: the enemy door at x -3 overlaps the door at x -3 as drawn")]
    public void BrokenLayoutReportsTheProblem(string scene, string mutation, string expected)
    {
        var layout = LevelLayoutLoader.Load(scene);
        Mutate(layout, mutation);

        var problems = LevelLayoutValidator.Validate(layout);

        // One edit can break several rules, so it is enough that one problem matches, and only by
        // its beginning.
        Assert.True(problems.Any(p => p.StartsWith(expected, StringComparison.Ordinal)),
            $"expected \"{expected}\" among:{Environment.NewLine}{string.Join(Environment.NewLine, problems)}");
    }

    [Fact]
    public void UnknownLevelNameStopsTheChecks()
    {
        var layout = LevelLayoutLoader.Load("Level1");
        layout.Name = "Level9";

        // The whole list is compared, so a second problem would fail the test; that is what shows
        // the checks end at the name.
        Assert.Equal([$"Level9: unknown level name \"Level9\" (expected {string.Join(", ", LevelMap.Scenes)})"], LevelLayoutValidator.Validate(layout));
    }

    [Fact]
    public void MissingFloorsAreReportedWithoutFurtherChecks()
    {
        var layout = LevelLayoutLoader.Load("Level2");
        layout.Floors.RemoveAt(layout.Floors.Count - 1);

        // Floors count from 0, so endFloor 20 needs 21 entries, and taking the last one away
        // leaves 20. Comparing the whole list shows that nothing else is reported.
        Assert.Equal(["Level2: 20 floors listed, endFloor 20 needs 21"], LevelLayoutValidator.Validate(layout));
    }

    /// <summary>
    /// Edits the layout in place. Single throws when its target is missing or ambiguous; RemoveAll
    /// without a match changes nothing, and the test then fails for want of the expected problem.
    /// </summary>
    private static void Mutate(LevelLayout layout, string mutation)
    {
        switch (mutation)
        {
            case "remove floor 8's left stairway":
                layout.Floors[8].Stairs.RemoveAll(s => s.Side == "Left");
                break;
            case "remove floor 14's right stairway":
                layout.Floors[14].Stairs.RemoveAll(s => s.Side == "Right");
                break;
            case "drop a point of floor 13's enemy descent":
                layout.Floors[13].Stairs.Single(s => s.Side == "Right").PosUpEnemy.RemoveAt(2);
                break;
            case "move the exit shaft over x 1.7":
                // ScElevators holds indexes into Elevators, so an exit shaft's number is its place
                // in ScElevators, not in Elevators.
                var shaft = layout.Elevators[layout.ScElevators[0]];
                shaft.X = 2.0f;
                // The ground of the shaft's floors is rewritten to leave a gap from 1.2 to 2.8,
                // which is 0.8 to each side of the new x 2.0. The respawn point at 1.7 falls into
                // that gap.
                for (var n = shaft.TopFloor; n <= layout.EndFloor; n++)
                    layout.Floors[n].Ground = [new(-9.5f, 1.2f), new(2.8f, 9.5f)];
                break;
            case "raise the exit level":
                // Only the target height moves; the shaft's extra stop stays at -46.92 and so no
                // longer meets it.
                layout.Exit.StandingHeight = -46.5f;
                break;
            case "shorten the exit shaft":
                layout.Elevators[3].MaxFloor = 2;
                break;
            case "lift the exit shaft a floor":
                // The top floor and the start height move together, so the stops rise by one floor
                // height: the extra stop goes from -46.92 to -44.04, a step of 2.88.
                layout.Elevators[3].TopFloor -= 1;
                layout.Elevators[3].PosStart += layout.BetFloor;
                break;
            case "swap the exit shafts":
                // Reversing the list changes which shaft each exit number names, while every shaft
                // keeps its x.
                layout.ScElevators.Reverse();
                break;
            case "nudge exit shaft 3 right":
                layout.Elevators[layout.ScElevators[3]].X = 3.0f;
                break;
            case "add a right door beyond the exit shaft":
                layout.Floors[20].Doors.Add(new DoorLayout { X = 6.0f, Kind = DoorKind.Enemy, Half = "Right" });
                break;
            case "give floor 1 two left enemy doors":
                layout.Floors[1].Doors.Add(new DoorLayout { X = -3.0f, Kind = DoorKind.Enemy, Half = "Left" });
                break;
            case "cut the stairway to floor 12":
                // A stairway is listed under the floor it leads down from, so clearing floor 11
                // cuts off floor 12.
                layout.Floors[11].Stairs.Clear();
                break;
            case "put the boss under the building":
                // With endFloor 15, this is the first value past the allowed range.
                layout.Boss.EndLevel = 16;
                break;
            case "lower the camera limit":
                layout.Camera.EndFloor = -57f;
                break;
            case "run floor 7's stairway down into shaft 1's pit":
                MoveStair(layout.Floors[7].Stairs.Single(), 5.0f, 8.0f);
                break;
            case "run floor 3's stairway through shaft 2":
                MoveStair(layout.Floors[3].Stairs.Single(), -4.6f, -7.6f);
                break;
            case "drop floor 5's navigation row":
                // Matches the row that covers floor 5 alone, so no other floor loses its row with
                // it.
                layout.Spawner.Navigation.RemoveAll(r => r.Floors.SequenceEqual([5]));
                break;
            case "send floor 3's descent down another stairway":
                // The stairway down from a floor has an index one less than that floor: floor 3
                // takes index 2, so 3 names the wrong one.
                layout.Spawner.Navigation.Single(r => r.Floors.Contains(3)).Below.Down!.FloorIndex = 3;
                break;
            case "give a cell two answers":
                // The cell keeps the answer it already has, and this adds one of another kind
                // beside it.
                layout.Spawner.Navigation.Single(r => r.Floors.Contains(12)).Above.SpotByAgentHalf = [-5.4f, 5.4f];
                break;
            case "send floor 12's right enemies across the shaft":
                layout.Spawner.Navigation.Single(r => r.Floors.Contains(12)).Above.Spot = [-1.8f];
                break;
            case "drop the default boss values":
                // A row whose SceneLevel is null serves the levels that have no row of their own.
                layout.Boss.Tuning.RemoveAll(t => t.SceneLevel is null);
                break;
            case "give the pace a row for a second level":
                // SceneLevel is not the number in the scene's name: the Level2 scene does not play
                // sceneLevel 2, so this row is one too many.
                layout.Spawner.Pace.Add(new SpawnerPace { SceneLevel = 2, MakeEnemy1 = 1, MakeEnemy2 = 1, MakeEnemy3 = 1 });
                break;
            case "count the enemy values from 0":
                layout.Spawner.Enemies.Single(e => e.SceneLevel == 1).SceneLevel = 0;
                break;
            case "give the boss two rows for its second level":
                // The scene already has a row for sceneLevel 2, so this one makes a duplicate.
                layout.Boss.Tuning.Add(new BossTuning { SceneLevel = 2, DelayFire = 1, DetectBullet = 50, AddHealth = 0.05f });
                break;
            case "paint the wall an unknown colour":
                layout.WallColour = "teal";
                break;
            case "put floor 0's door beside the stairwell":
                // Single relies on floor 0 having exactly one door at an x above 0.
                layout.Floors[0].Doors.Single(d => d.X > 0).X = 6.5f;
                break;
            case "put floor 1's right door under the stairwell from floor 0":
                layout.Floors[1].Doors.Single(d => d.Half == "Right").X = 5.5f;
                break;
            case "put floor 9's left door in shaft 2's pit":
                layout.Floors[9].Doors.Single(d => d.Half == "Left").X = -8.0f;
                break;
            case "put floor 13's marked door on its left door":
                layout.Floors[13].Doors.Single(d => d.Kind == DoorKind.Marked).X = -3.0f;
                break;
            default:
                // A mistyped mutation stops here under its own name instead of leaving the layout
                // unbroken.
                throw new ArgumentException($"unknown mutation {mutation}", nameof(mutation));
        }
    }

    // Moves a stairway's ends along x and its four paths with them, keeping everything else of it valid.
    private static void MoveStair(StairwayLayout stair, float upper, float lower)
    {
        // The two inner points of a path sit 0.4 in from its ends, so the sign follows the
        // direction of the stairway. From 5 to 8 the x values are 5, 5.4, 7.6, 8; from -4.6 to
        // -7.6 they are -4.6, -5, -7.2, -7.6.
        float step = lower > upper ? 0.4f : -0.4f;
        // Dir has to agree with the new ends: it is "Left" when the lower end has the greater x.
        stair.Dir = lower > upper ? "Left" : "Right";
        stair.UpperTrigger = stair.UpperTrigger with { X = upper };
        stair.LowerTrigger = stair.LowerTrigger with { X = lower };
        // The triggers changed in X only, so their heights still join the same two floors.
        var (top, bottom) = (stair.UpperTrigger.Y, stair.LowerTrigger.Y);
        // Four points, the number the validator asks of an enemy path, listed from the upper end
        // to the lower.
        var down = new List<System.Numerics.Vector3> { new(upper, top, -4), new(upper + step, top, 1), new(lower - step, bottom, 1), new(lower, bottom, -4) };
        foreach (var path in new[] { stair.PosUp, stair.PosUpEnemy })
        {
            path.Clear();
            path.AddRange(down);
        }
        // These two paths start at the lower end, so they take the same points in reverse.
        foreach (var path in new[] { stair.PosDown, stair.PosDownEnemy })
        {
            path.Clear();
            path.AddRange(Enumerable.Reverse(down));
        }
    }
}

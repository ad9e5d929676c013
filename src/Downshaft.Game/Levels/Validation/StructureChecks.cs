/*
 * Gathers problems with a layout's basic values and decides separately whether its floors can be
 * indexed and measured. An unknown level name ends the run at once; after that each test adds its
 * own message and the usable flag can only go from true to false, so one run reports as much as it
 * can. Problems with dimensions, wall colour or the spawner's slide are logged but do not clear
 * the flag.
 */
using Downshaft.Game.Art;
using static Downshaft.Game.Levels.Validation.LayoutGeometry;

namespace Downshaft.Game.Levels.Validation;

/// <summary>Level-wide numbers and sizes; the other checks run only when these leave a usable layout.</summary>
internal static class StructureChecks
{
    /// <summary>Returns false when the layout is too broken for the floor-by-floor checks.</summary>
    public static bool Run(LevelLayout layout, ProblemLog log)
    {
        if (!LevelMap.IsLevel(layout.Name))
        {
            log.Level($"unknown level name \"{layout.Name}\" (expected {string.Join(", ", LevelLayoutLoader.SceneNames)})");
            return false;
        }
        var usable = true;
        if (layout.BetFloor <= 0)
        {
            log.Level($"betFloor {Num(layout.BetFloor)} must be positive");
            usable = false;
        }
        if (layout.EndFloor < layout.Boss.EndLevel || layout.Boss.EndLevel < 1)
        {
            log.Level($"the boss floor {layout.Boss.EndLevel} must lie between floor 1 and endFloor {layout.EndFloor}");
            // A misplaced boss floor alone does not make the layout unusable: boss floor 20 with
            // endFloor 14 is logged and the flag kept, while endFloor 0 clears it.
            usable &= layout.EndFloor >= 1;
        }
        // LayoutGeometry and the floor checks look floors up in this list by number, so its count
        // and its order have to match.
        if (layout.Floors.Count != layout.EndFloor + 1)
        {
            log.Level($"{layout.Floors.Count} floors listed, endFloor {layout.EndFloor} needs {layout.EndFloor + 1}");
            usable = false;
        }
        for (var i = 0; i < layout.Floors.Count; i++)
            if (layout.Floors[i].Number != i)
            {
                log.At(i, $"is numbered {layout.Floors[i].Number}; floors are listed in order from 0");
                usable = false;
            }
        if (!Palette.WallKeys.Contains(layout.WallColour))
            log.Level($"wall colour \"{layout.WallColour}\" is not one of {string.Join(", ", Palette.WallKeys)}");
        if (layout.Spawner.Dis >= 0 || layout.Spawner.Dis < -layout.Dimensions.DoorWidth)
            log.Level($"spawner _Dis {Num(layout.Spawner.Dis)} must lie below 0 and slide the leaf at most one door width");
        CheckDimensions(layout, log);
        return usable;
    }

    private static void CheckDimensions(LevelLayout layout, ProblemLog log)
    {
        var d = layout.Dimensions;
        (string Name, float Value)[] sizes =
        [
            ("floorThickness", d.FloorThickness), ("doorWidth", d.DoorWidth), ("doorHeight", d.DoorHeight),
            ("carHeight", d.CarHeight), ("bulletWallWidth", d.BulletWallWidth),
            ("stairTriggerWidth", d.StairTriggerWidth),
        ];
        foreach (var (name, value) in sizes.Where(s => s.Value <= 0))
            log.Level($"dimension {name} {Num(value)} must be positive");
        // The tolerance applies to half the height, so doors from about 1.78 to 1.82 pass.
        if (MathF.Abs(d.DoorHeight / 2 - 0.9f) > 0.01f)
            log.Level($"doorHeight {Num(d.DoorHeight)}: enemies are placed 0.9 below a leaf's centre, so doors are 1.8 tall");
        if (d.DoorOpenX >= 0 || d.DoorOpenX < -d.DoorWidth)
            log.Level($"doorOpenX {Num(d.DoorOpenX)} must lie below 0 and within one door width");
        // The height of a storey less its slab: betFloor 2.5 and a slab of 0.3 leave 2.2, which
        // takes doors up to about 1.9 and cars up to about 2.
        var clearance = layout.BetFloor - d.FloorThickness;
        if (d.DoorHeight + 0.3f > clearance)
            log.Level($"a storey is {Num(clearance)} tall inside, too low for doors of {Num(d.DoorHeight)}");
        if (d.CarHeight + 0.2f > clearance)
            log.Level($"a storey is {Num(clearance)} tall inside, too low for cars of {Num(d.CarHeight)}");
    }
}

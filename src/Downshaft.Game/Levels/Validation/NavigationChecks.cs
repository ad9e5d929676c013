/*
 * Checks the table in two passes: first how the rows share out floors 1 to endFloor, then whether
 * the cells of those floors are well formed. Run hands the three cells of a row to CheckCell,
 * which calls itself for the halves of a split cell and passes stairway steps to CheckStep. Cells
 * are checked once per floor rather than once per row, because the stairway index a step must
 * carry depends on the floor.
 */
using static Downshaft.Game.Levels.Validation.LayoutGeometry;

namespace Downshaft.Game.Levels.Validation;

/// <summary>
/// The form of the enemy navigation table: every enemy floor in exactly one row, each cell one kind of answer with
/// the values it needs, and each stairway step on the stairway of the floor it leaves.
/// </summary>
internal static class NavigationChecks
{
    public static void Run(LayoutGeometry g, ProblemLog log)
    {
        var rows = g.Layout.Spawner.Navigation;
        for (var f = 1; f <= g.EndFloor; f++)
        {
            int n = rows.Count(r => r.Floors.Contains(f));
            if (n != 1)
                log.At(f, $"lies in {n} rows of the navigation table; every enemy floor lies in one");
        }
        foreach (var f in rows.SelectMany(r => r.Floors).Where(f => f < 1 || f > g.EndFloor).Distinct())
            log.Level($"the navigation table has a row for floor {f}; enemies stand on floors 1 to {g.EndFloor}");
        // Floors out of range were reported above and are left out here.
        foreach (var row in rows)
            foreach (var f in row.Floors.Where(f => f >= 1 && f <= g.EndFloor))
            {
                CheckCell(f, "agent above", row.Above, split: true, log);
                CheckCell(f, "agent below", row.Below, split: true, log);
                CheckCell(f, "agent on the floor", row.Same, split: true, log);
            }
    }

    /// <summary>
    /// The split flag says whether the cell may still divide by half: it is true for a row's own
    /// cells and false for their halves, so a half that splits again is reported.
    /// </summary>
    private static void CheckCell(int f, string column, NavigationCell cell, bool split, ProblemLog log)
    {
        void Problem(string what) => log.At(f, $"the navigation cell with the {column} {what}");
        if (cell.BySide)
        {
            if (!split)
                Problem("splits by half twice");
            else if (cell.Left is null || cell.Right is null || Kinds(cell) > 0)
                Problem("must give both halves a cell and nothing else");
            if (cell.Left is { } left)
                CheckCell(f, column + " (left half)", left, split: false, log);
            if (cell.Right is { } right)
                CheckCell(f, column + " (right half)", right, split: false, log);
            // A split cell is judged through its halves; the tests below are for a cell that gives
            // the answer itself.
            return;
        }
        if (Kinds(cell) > 1)
            Problem("holds more than one kind of answer");
        // A property pattern does not match null, so an absent spot passes here and in the next
        // test.
        if (cell.Spot is { Length: not (1 or 2) })
            Problem("has a spot of one x, or one x per half");
        if (cell.SpotByAgentHalf is { Length: not 2 } || cell.SpotTowardsAgent is { Length: not 2 })
            Problem("needs two x values for a spot chosen by the agent's place");
        if (cell.OffStairs && cell.Spot is null)
            Problem("keeps enemies off stairways without a fixed spot");
        CheckStep(f, true, cell.Down, Problem);
        CheckStep(f, false, cell.Up, Problem);
    }

    // Answers of one cell: a spot of some kind, one stairway step, or a finish with the steps it carries on.
    private static int Kinds(NavigationCell c) =>
        (c.Spot != null ? 1 : 0) + (c.SpotByAgentHalf != null ? 1 : 0) + (c.SpotTowardsAgent != null ? 1 : 0)
        + (c.Finish != null ? 1 : (c.Down != null ? 1 : 0) + (c.Up != null ? 1 : 0));

    private static void CheckStep(int f, bool down, StairStep? step, Action<string> problem)
    {
        if (step is null)
            return;
        if (step.Stair is not ("L" or "R" or "side"))
            problem($"names the stairway \"{step.Stair}\"; it is \"L\", \"R\" or \"side\"");
        // Index k is the stairway of floor k + 1. From floor 7 a descent takes that floor's own
        // stairway, index 6, and an ascent takes the one of floor 6, index 5.
        int own = down ? f - 1 : f - 2;
        if (step.FloorIndex != own)
            problem($"steps {StepText(down, step)}, but a walk {(down ? "down" : "up")} from floor {f} takes the stairway of floor index {own}");
    }
}

using System.Globalization;

namespace Downshaft.Game.Levels.Validation;

/// <summary>
/// The derived geometry of a layout that the checks share: standing heights, the ground of every level and
/// where each shaft runs. Levels are numbered −1 (roof), 0 to endFloor (floors), endFloor + 1 (exit level).
/// </summary>
internal sealed class LayoutGeometry
{
    /// <summary>How far two heights may differ and still count as the same standing surface.</summary>
    public const float HeightTolerance = 0.05f;

    /// <summary>Half the width of ground the agent's foot probe needs under a standing point.</summary>
    public const float FootMargin = 0.2f;

    /// <summary>Half the visible width; a floor spans x −9.5 to 9.5.</summary>
    public const float HalfWidth = 9.5f;

    /// <summary>Visible height of the camera (19 units across at 16:9).</summary>
    public const float ViewHeight = 19f * 9f / 16f;

    public const int Roof = -1;

    public LayoutGeometry(LevelLayout layout)
    {
        Layout = layout;
        Heights = layout.FloorHeights();
        Shafts = layout.Elevators.Select((_, i) => SpanOf(i)).ToArray();
    }

    public LevelLayout Layout { get; }

    /// <summary><c>posFloor</c>: standing heights of floors 0 to endFloor.</summary>
    public float[] Heights { get; }

    /// <summary>Where each elevator runs; null where its stops do not line up with standing surfaces.</summary>
    public ShaftSpan?[] Shafts { get; }

    public int EndFloor => Layout.EndFloor;

    public int ExitLevel => Layout.EndFloor + 1;

    public static string Num(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    public static string Where(int level, int endFloor) =>
        level == Roof ? "roof" : level == endFloor + 1 ? "exit level" : $"floor {level}";

    public bool IsExitShaft(int elevator) => Layout.ScElevators.Contains(elevator);

    /// <summary>The three cells (agent above, below, on the floor) of the navigation row of an enemy floor; none without a row.</summary>
    public IEnumerable<NavigationCell> NavigationCells(int floor) =>
        Layout.Spawner.Navigation.FirstOrDefault(r => r.Floors.Contains(floor)) is { } row ? [row.Above, row.Below, row.Same] : [];

    /// <summary>A stairway step as the navigation table writes it: "Down 7 side".</summary>
    public static string StepText(bool down, StairStep step) => $"{(down ? "Down" : "Up")} {step}";

    public bool IsEntry(int elevator) => elevator == Layout.Entry.ElStart;

    public IReadOnlyList<XRange> GroundOf(int level) =>
        level == Roof ? Layout.Entry.RoofGround
        : level == ExitLevel ? Layout.Exit.Ground
        : level >= 0 && level < Layout.Floors.Count ? Layout.Floors[level].Ground
        : [];

    public float HeightOf(int level) =>
        level == Roof ? Layout.Entry.RoofHeight
        : level == ExitLevel ? Layout.Exit.StandingHeight
        : Heights[level];

    /// <summary>The floor or the exit level whose standing surface is at <paramref name="y"/>, if any.</summary>
    public int? LevelAt(float y)
    {
        for (var i = 0; i < Heights.Length; i++)
            if (MathF.Abs(Heights[i] - y) <= HeightTolerance)
                return i;
        return MathF.Abs(Layout.Exit.StandingHeight - y) <= HeightTolerance ? ExitLevel : null;
    }

    /// <summary>True when ground holds [x − margin, x + margin] on the level.</summary>
    public bool OnGround(int level, float x, float margin = FootMargin) =>
        GroundOf(level).Any(g => g.Contains(x - margin, x + margin));

    /// <summary>True when one stretch of ground carries a walk from a to b: no hole on the way.</summary>
    public bool OneStretch(int level, float a, float b) => GroundOf(level).Any(g => g.Contains(a, b));

    /// <summary>Shafts whose hole cuts the level's slab.</summary>
    public IEnumerable<(int Index, ShaftSpan Span)> HolesIn(int level) =>
        Spans().Where(s => s.Span.HoleIn(level));

    /// <summary>Shafts that fill part of the level's storey.</summary>
    public IEnumerable<(int Index, ShaftSpan Span)> InStorey(int level) =>
        Spans().Where(s => s.Span.InStorey(level));

    /// <summary>The lowest level whose storey a shaft's drawing fills: the building draws every shaft one stop
    /// further down than its last stop, as the pit its car would ride into.</summary>
    public int DrawnBottom(int elevator)
    {
        var e = Layout.Elevators[elevator];
        var span = Shafts[elevator]!;
        return LevelAt(e.StopHeight(e.MaxFloor + 1)) is { } pit && pit > span.BottomLevel ? pit : span.BottomLevel;
    }

    public IEnumerable<(int Index, ShaftSpan Span)> Spans()
    {
        for (var i = 0; i < Shafts.Length; i++)
            if (Shafts[i] is { } span)
                yield return (i, span);
    }

    private ShaftSpan? SpanOf(int index)
    {
        var e = Layout.Elevators[index];
        if (e.BetFloor <= 0 || e.MaxFloor < 0)
            return null;
        var lastStop = e.MaxFloor + (IsExitShaft(index) ? 1 : 0);
        var stops = new int[lastStop + 1];
        for (var s = 0; s <= lastStop; s++)
        {
            if (LevelAt(e.StopHeight(s)) is not { } level || (s > 0 && level <= stops[s - 1]))
                return null;
            stops[s] = level;
        }
        var top = IsEntry(index) ? Roof : stops[0];
        var hole = new XRange(e.X - e.Width / 2, e.X + e.Width / 2);
        return new ShaftSpan(top, stops[^1], stops, hole);
    }
}

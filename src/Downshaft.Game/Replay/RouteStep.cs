using System.Globalization;
using Downshaft.Game.Levels;

namespace Downshaft.Game.Replay;

/// <summary>
/// One step of a scripted route. <see cref="Do"/> names the step: "enter" (press Enter: the focused panel
/// button), "shield" (take the strongest shield in stock on the start panel), "waitControl", "walkTo" (x),
/// "stairsDown" (x of the upper end), "stairsUp" (x of the lower end), "door" (x), "ride" (shaft index in the level's elevator list, floor to leave at, or -1 for the exit ride),
/// "waitWin", "waitScene" (scene name), "wait" (seconds), "fightBoss" (hold on the boss's floor until it falls);
/// and three that plan their own way through the building from its layout: "visit" (the marked door at floor, x),
/// "boss" (to a spot on the boss's floor, then fight it) and "escape" (to the opened exit shaft and down). While
/// any step plays, opponents level with the agent are fought first.
/// </summary>
public sealed class RouteStep
{
    /// <summary>Every kind of step <see cref="RoutePlayer"/> plays.</summary>
    public static readonly IReadOnlyList<string> Kinds =
        ["enter", "shield", "waitControl", "walkTo", "stairsDown", "stairsUp", "door", "ride", "waitWin", "waitScene", "wait", "fightBoss", "visit", "boss", "escape"];

    public string Do { get; set; } = "";
    public float X { get; set; }
    public int Shaft { get; set; }
    public int Floor { get; set; }
    public float Seconds { get; set; }
    public string Scene { get; set; } = "";

    /// <summary>The planned step ("visit", "boss", "escape") this step was planned for; null for a step of the file.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public RouteStep? Plan { get; init; }

    /// <summary>What is wrong with the step as read from a file, worded to follow "step N"; null when nothing is.</summary>
    internal string? Problem()
    {
        if (!Kinds.Contains(Do))
            return $"has an unknown kind \"{Do}\"; the kinds are {string.Join(", ", Kinds)}";
        if (!float.IsFinite(X) || !float.IsFinite(Seconds))
            return "has a number that is not finite";
        if (Seconds < 0)
            return "waits a negative time";
        if (Seconds > RoutePlayer.StepTimeout)
            return string.Create(CultureInfo.InvariantCulture, $"waits {Seconds} s, longer than the {RoutePlayer.StepTimeout} s a step may take");
        if (Shaft < 0)
            return "names a negative shaft";
        if (Floor < -1)
            return "names a floor below -1 (-1 is the exit ride)";
        if (Do == "waitScene" && Scene.Length == 0)
            return "waits for no scene";
        return null;
    }

    /// <summary>What the step names that <paramref name="layout"/>, the level of <paramref name="scene"/>, lacks; null when it has it all.</summary>
    internal string? ProblemIn(LevelLayout layout, string scene)
    {
        var ground = layout.Floors.SelectMany(f => f.Ground).ToList();
        float left = ground.Min(g => g.From), right = ground.Max(g => g.To);
        int lastFloor = layout.Floors.Max(f => f.Number);
        if (X < left || X > right)
            return string.Create(CultureInfo.InvariantCulture, $"names x {X}, outside the building of {scene} ({left} to {right})");
        if (Shaft >= layout.Elevators.Count)
            return $"names shaft {Shaft}; {scene} has shafts 0 to {layout.Elevators.Count - 1}";
        if (Floor > lastFloor)
            return $"names floor {Floor}; {scene} has floors 0 to {lastFloor}";
        return null;
    }

    public override string ToString() => Do switch
    {
        "walkTo" or "door" or "stairsDown" or "stairsUp" => $"{Do} {X}",
        "ride" => $"ride shaft {Shaft} to floor {Floor}",
        "visit" => $"visit the door at floor {Floor}, x {X}",
        "boss" or "fightBoss" => $"{Do} on floor {Floor}",
        "wait" => $"wait {Seconds}s",
        "waitScene" => $"waitScene {Scene}",
        _ => Do,
    };
}

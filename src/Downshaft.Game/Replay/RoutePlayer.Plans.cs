/*
 * Turns a door visit, the boss fight or the escape into simpler steps that fit where the agent
 * stands when planning happens. Each planner asks RoutePlanner for a way from the agent's current
 * floor and x, appends the closing move that the planner leaves to its caller, and passes the list
 * to Expand. When no way is found it sets Failure instead. Each expanded step carries the step it
 * came from in Plan, which FightBoss uses to plan again.
 */
using Downshaft.Engine.Core;
using Downshaft.Game.Levels;

namespace Downshaft.Game.Replay;

// The steps that plan their own way through the building from its layout: a door visit, the boss fight, the escape.
public sealed partial class RoutePlayer
{
    private LevelLayout Layout(EngineContext ctx)
    {
        // The layout is kept until the active scene's name differs from it, so repeated planning
        // in one level loads it once.
        if (_layout?.Name != ctx.Scenes.ActiveName)
            _layout = LevelLayoutLoader.Load(ctx.Scenes.ActiveName);
        return _layout;
    }

    /// <summary>
    /// Read anew for each plan, since max_Floor is what a shaft serves now. The planner pairs entry
    /// k with layout.Elevators[k], so both lists must keep the same order.
    /// </summary>
    private static List<int> LowestStops(EngineContext ctx) => ctx.Scenes.FindAll<Sc_Elevator>().Select(e => e.max_Floor).ToList();

    private void PlanVisit(EngineContext ctx, Sc_Player p, RouteStep visit)
    {
        var way = RoutePlanner.Plan(Layout(ctx), LowestStops(ctx), p._Floor, p.Object.Position.X, visit.Floor, visit.X);
        if (way is null)
        {
            Failure = $"step {_index}: no way from floor {p._Floor} to {visit}";
            return;
        }
        way.Add(new RouteStep { Do = "door", X = visit.X });
        Expand(way.Select(s => Planned(s, visit)).ToList());
    }

    // The exit shaft is the one the level opened: ride it from whichever of its floors is nearest.
    private void PlanEscape(EngineContext ctx, Sc_Player p, RouteStep escape)
    {
        var gm = ctx.Scenes.Find<Sc_GameManager>();
        var shafts = ctx.Scenes.FindAll<Sc_Elevator>();
        int open = -1;
        for (int i = 0; gm != null && i < gm.Sc_elevators.Length; i++)
            if (gm._elevators[i].ActiveSelf)
                open = i;
        if (open < 0)
        {
            Failure = $"step {_index}: the exit is not open";
            return;
        }
        int k = shafts.IndexOf(gm!.Sc_elevators[open]);
        var layout = Layout(ctx);
        var shaft = layout.Elevators[k];
        List<RouteStep>? best = null;
        // The lowest stop is left out as a boarding floor: with TopFloor 5 and max_Floor 3, floors
        // 5, 6 and 7 are tried, not 8.
        for (int stop = 0; stop < shafts[k].max_Floor; stop++)
        {
            int floor = shaft.TopFloor + stop;
            if (floor > layout.EndFloor)
                break;
            var way = RoutePlanner.Plan(layout, LowestStops(ctx), p._Floor, p.Object.Position.X, floor, shaft.X, k);
            // Nearest means fewest steps, not distance; on a tie the upper floor stays.
            if (way != null && (best is null || way.Count < best.Count))
                best = way;
        }
        if (best is null)
        {
            Failure = $"step {_index}: no way to the exit shaft {k}";
            return;
        }
        // A negative floor makes the ride push down until winPlayer is set.
        best.Add(new RouteStep { Do = "ride", Shaft = k, Floor = -1 });
        Expand(best.Select(s => Planned(s, escape)).ToList());
    }

    private static RouteStep Planned(RouteStep s, RouteStep plan) =>
        new() { Do = s.Do, X = s.X, Shaft = s.Shaft, Floor = s.Floor, Seconds = s.Seconds, Scene = s.Scene, Plan = plan };

    // The boss is fought from the ground of its floor nearest the middle, so that its shots come from afar.
    private void PlanBoss(EngineContext ctx, Sc_Player p, RouteStep boss)
    {
        var layout = Layout(ctx);
        foreach (float x in FightingSpots(layout, boss.Floor))
        {
            var way = RoutePlanner.Plan(layout, LowestStops(ctx), p._Floor, p.Object.Position.X, boss.Floor, x);
            if (way is null)
                continue;
            // The planned way may end anywhere on the same stretch of ground, so the exact x still
            // has to be walked to.
            way.Add(new RouteStep { Do = "walkTo", X = x });
            way.Add(new RouteStep { Do = "fightBoss", Floor = boss.Floor });
            Expand(way.Select(s => Planned(s, boss)).ToList());
            return;
        }
        Failure = $"step {_index}: no way from floor {p._Floor} to the boss on floor {boss.Floor}";
    }

    private static IEnumerable<float> FightingSpots(LevelLayout layout, int floor)
    {
        if (floor < 0 || floor >= layout.Floors.Count)
            return [];
        // The length filter keeps Clamp's bounds in order, as it throws when min exceeds max.
        // Ground from 2 to 9 gives 2.6; from -5 to 4 gives 0.
        return layout.Floors[floor].Ground
            .Where(g => g.Length > 1.2f)
            .Select(g => Math.Clamp(0f, g.From + 0.6f, g.To - 0.6f))
            .OrderBy(MathF.Abs);
    }

    // The fight itself is the combat's; the step waits on the boss's floor until the boss has fallen.
    private bool FightBoss(EngineContext ctx, Sc_Player p, RouteStep step)
    {
        if (BossDown(ctx))
            return true;
        if (InControl(p) && p._Floor != step.Floor && step.Plan != null)
            Replan(step.Plan);
        return false;
    }

    /// <summary>
    /// A level without a boss counts as won; inactive ones are searched too, so a boss not yet
    /// active isn't taken for fallen.
    /// </summary>
    private static bool BossDown(EngineContext ctx) =>
        ctx.Scenes.Find<Sc_Boss>(includeInactive: true) is not { } boss || boss._State == Sc_Boss.ItemState.Die;
}

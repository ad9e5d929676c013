using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Game.Levels;

namespace Downshaft.Game;

// The enemies' navigation query: the next goal of an enemy by its floor, its half and where the agent is, from the
// level's navigation table; it also keeps the enemy's stair walk and moves its floor number when a walk ends.
public sealed partial class Sc_EnemyManager
{
    private const float PlayPlane = -4;
    private NavigationRow?[] _rowOfFloor = Array.Empty<NavigationRow?>();

    protected override void OnCreate()
    {
        int top = 0;
        foreach (var row in navigation)
            foreach (int f in row.Floors)
                top = Math.Max(top, f);
        _rowOfFloor = new NavigationRow?[top + 1];
        foreach (var row in navigation)
            foreach (int f in row.Floors)
                if (f >= 0)
                    _rowOfFloor[f] ??= row;
    }

    /// <summary>
    /// The next goal of an enemy on floor f ("Left" or "Right" half str, standing at height y); (0, 0, 0) means
    /// none: the enemy then chases the agent on its own floor.
    /// </summary>
    public Vector3 SetPosEnemy(int f, string str, float y, SceneObject enemy)
    {
        var e = enemy.Get<Sc_Enemy>();
        if (e is null || f < 0 || f >= _rowOfFloor.Length || _rowOfFloor[f] is not { } row)
            return Vector3.Zero;
        var column = row.CellFor(f, _player._Floor);
        if (column.For(str) is not { } cell)
            return Vector3.Zero;
        if (cell.Finish != null)
            return Finish(cell, e, str);
        if (cell.Down != null)
            return Step(e, cell.Down, str, down: true);
        if (cell.Up != null)
        {
            if (ReferenceEquals(column, row.Above))
                Log.Line(Int(e.stateMovePlayer) + "Check");
            return Step(e, cell.Up, str, down: false);
        }
        return Spot(cell, e, str, y);
    }

    private Vector3 Spot(NavigationCell cell, Sc_Enemy e, string str, float y)
    {
        float agentX = _player.Object.Position.X;
        float x;
        if (cell.Spot is { Length: > 0 } spot)
        {
            if (cell.OffStairs && e._Step)
                return Vector3.Zero;
            x = spot.Length == 1 || str == Sides.Left ? spot[0] : spot[1];
        }
        else if (cell.SpotByAgentHalf is { Length: 2 } byHalf)
            x = agentX <= 0 ? byHalf[0] : byHalf[1];
        else if (cell.SpotTowardsAgent is { Length: 2 } towards)
            x = agentX < e.Object.Position.X ? towards[0] : towards[1];
        else
            return Vector3.Zero;
        return new Vector3(x, y, PlayPlane);
    }

    // On the agent's floor: a stair walk that has run its four points ends here; one under way goes on.
    private Vector3 Finish(NavigationCell cell, Sc_Enemy e, string str)
    {
        Log.Line(Int(e.stateMovePlayer) + "CheckTTTTTTT");
        if (e.stateMovePlayer >= 4)
        {
            Log.Line(cell.Finish + Int(e.stateMovePlayer));
            if (e._DirStep == "Down")
                e._Floor += 1;
            else if (e._DirStep == "Up")
                e._Floor -= 1;
            EndWalk(e);
            return Vector3.Zero;
        }
        if (e._DirStep == "Down" && cell.Down != null)
            return Step(e, cell.Down, str, down: true);
        if (e._DirStep == "Up" && cell.Up != null)
            return Step(e, cell.Up, str, down: false);
        return Vector3.Zero;
    }

    // One point of a stair walk: stages 0 to 3 answer the stairway's points; the fifth call ends the walk a floor
    // further down or up.
    private Vector3 Step(Sc_Enemy e, StairStep step, string str, bool down)
    {
        var stair = StairOf(step, str);
        if (stair is null || stair.ChildCount < 2)
            return Vector3.Zero;
        e._DirStep = down ? "Down" : "Up";
        e._Step = true;
        e.stateMovePlayer += 1;
        if (e.stateMovePlayer == 4)
        {
            e._Floor += down ? 1 : -1;
            EndWalk(e);
            return Vector3.Zero;
        }
        var p = e.Object.Position;
        if (e.stateMovePlayer is 1 or 2)
            e.Object.Position = p with { Z = 1 };
        else if (e.stateMovePlayer == 3)
            e.Object.Position = p with { Z = PlayPlane };
        var marker = (down ? stair.GetChild(0) : stair.GetChild(1)).Get<Sc_Step>();
        var points = down ? marker?.posUPEnemy : marker?.posDownEnemy;
        int stage = e.stateMovePlayer;
        return points != null && stage >= 0 && stage < points.Count ? points[stage] : Vector3.Zero;
    }

    private static void EndWalk(Sc_Enemy e)
    {
        e._DirStep = "";
        e._Step = false;
        e.stateMovePlayer = -1;
    }

    private SceneObject? StairOf(StairStep step, string str)
    {
        if (step.FloorIndex < 0 || step.FloorIndex >= _Floors.Count)
            return null;
        var floor = _Floors[step.FloorIndex];
        return step.SideFor(str) switch
        {
            Sides.Left => floor.stepLeft,
            Sides.Right => floor.stepRight,
            _ => null,
        };
    }
}

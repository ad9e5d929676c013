using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>
/// One floor of the building: its enemy doors on each half and its two stairways down. Picks a door at random
/// for the spawner, skipping doors whose grandparent is switched off in the scene.
/// </summary>
public sealed class Sc_Floor : Component
{
    public int _Floor;
    public float doorWidth;
    public List<SceneObject> DoorLeft = new();
    public List<SceneObject> DoorRight = new();
    public SceneObject? stepRight;
    public SceneObject? stepLeft;
    public IEnemySpawner? _scEnemyManager;
    public int rndL = -1;
    public int rndR = -1;

    protected override void OnStart() => _scEnemyManager = Scene.Find<IEnemySpawner>();

    /// <summary>Starts the door search for spawn variant b (0, 1 or 2); the door is handed over a physics step later.</summary>
    public void ChooseDoor(int b)
    {
        if (DoorLeft.Count == 0)
            StartSequence(IE_RandomRight(b));
        else if (DoorRight.Count != 0 && Rand.Range(0, 2) == 1)
            StartSequence(IE_RandomRight(b));
        else
            StartSequence(IE_RandomLeft(b));
    }

    /// <summary>True when the door may be used: its parent's parent is active.</summary>
    public static bool IsUsable(SceneObject door) => door.Parent?.Parent is { } g && g.ActiveInHierarchy;

    private IEnumerator<Wait> IE_RandomLeft(int b) => IE_Random(b, left: true);

    private IEnumerator<Wait> IE_RandomRight(int b) => IE_Random(b, left: false);

    // One search for both halves; only the left one writes its numbered diagnostic lines.
    private IEnumerator<Wait> IE_Random(int b, bool left)
    {
        yield return Wait.PhysicsStep;
        var doors = left ? DoorLeft : DoorRight;
        var other = left ? DoorRight : DoorLeft;
        string side = left ? Sides.Left : Sides.Right;
        Log.Line(side + "Door");
        // A half without doors cannot be drawn from; the other half is searched, or nothing when it has none.
        if (doors.Count == 0)
        {
            if (other.Count > 0)
                StartSequence(IE_Random(b, !left));
            yield break;
        }
        if (doors.Count == 1)
        {
            if (IsUsable(doors[0]))
                HandOver(b, doors[0], side);
            else
                StartSequence(IE_Random(b, !left));
            yield break;
        }
        if (left)
            Log.Line("LeftDoor1");
        int count = CountFor(doors);
        int r = Rand.Range(0, doors.Count);
        if ((count > 1 && r == (left ? rndL : rndR)) || !IsUsable(doors[r]))
        {
            if (left)
                Log.Line("LeftDoor2");
            StartSequence(IE_Random(b, left));
            yield break;
        }
        if (left)
        {
            Log.Line("LeftDoor3");
            rndL = r;
        }
        else
            rndR = r;
        HandOver(b, doors[r], side);
    }

    // Above floor 10 every door counts; lower floors count the usable ones among the first three.
    private int CountFor(List<SceneObject> doors)
    {
        if (_Floor > 10)
            return doors.Count;
        int n = 0;
        for (int i = 0; i < 3 && i < doors.Count; i++)
            if (IsUsable(doors[i]))
                n++;
        return n;
    }

    private void HandOver(int b, SceneObject door, string side)
    {
        var spawner = _scEnemyManager;
        if (spawner is null)
            return;
        switch (b)
        {
            case 0: spawner.CreateEnemy(door, side); break;
            case 1: spawner.CreateEnemy2(door, side); break;
            case 2: spawner.CreateEnemy3(door, side); break;
        }
    }
}

using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>
/// One floor of the building: its enemy doors on each half and its two stairways down. Picks a door at random
/// for the spawner, skipping doors whose grandparent is switched off in the scene.
/// </summary>
public sealed class Sc_Floor : Component
{
    public int _Floor;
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

    private IEnumerator<Wait> IE_RandomLeft(int b)
    {
        yield return Wait.PhysicsStep;
        Log.Line("LeftDoor");
        if (DoorLeft.Count == 1)
        {
            if (IsUsable(DoorLeft[0]))
                HandOver(b, DoorLeft[0], "Left");
            else
                StartSequence(IE_RandomRight(b));
            yield break;
        }
        Log.Line("LeftDoor1");
        int count = CountFor(DoorLeft);
        int r = Rand.Range(0, DoorLeft.Count);
        if ((count > 1 && r == rndL) || !IsUsable(DoorLeft[r]))
        {
            Log.Line("LeftDoor2");
            StartSequence(IE_RandomLeft(b));
            yield break;
        }
        Log.Line("LeftDoor3");
        rndL = r;
        HandOver(b, DoorLeft[r], "Left");
    }

    private IEnumerator<Wait> IE_RandomRight(int b)
    {
        yield return Wait.PhysicsStep;
        Log.Line("RightDoor");
        if (DoorRight.Count == 1)
        {
            if (IsUsable(DoorRight[0]))
                HandOver(b, DoorRight[0], "Right");
            else
                StartSequence(IE_RandomLeft(b));
            yield break;
        }
        int count = CountFor(DoorRight);
        int r = Rand.Range(0, DoorRight.Count);
        if ((count > 1 && r == rndR) || !IsUsable(DoorRight[r]))
        {
            StartSequence(IE_RandomRight(b));
            yield break;
        }
        rndR = r;
        HandOver(b, DoorRight[r], "Right");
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

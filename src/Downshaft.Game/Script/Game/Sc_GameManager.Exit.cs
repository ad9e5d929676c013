using Downshaft.Game.Levels;

namespace Downshaft.Game;

/// <summary>Exit unlocking: the marked-door indicators and the shaft that is extended to the exit level.</summary>
public sealed partial class Sc_GameManager
{
    /// <summary>A door visit is complete: one indicator less; the last one opens the exit when no boss bars it.</summary>
    public void CheckDoor()
    {
        tally?.DoorEntered();
        if (doors >= 0)
        {
            gm_Doors[doors].SetActive(false);
            doors -= 1;
            if (doors >= 0)
                return;
        }
        checkGreenDoors = true;
        if (_player.dieBoss)
            ShowEndFloor();
    }

    /// <summary>
    /// Resets the exit shafts' limits and, once every marked door is done, extends one shaft to the exit level:
    /// the one the agent's x picks, shaft 0 where the level has no choice.
    /// </summary>
    public void ShowEndFloor()
    {
        var camera = Object.Get<Sc_Camera>()!;
        for (int i = 0; i < Sc_elevators.Length && i < exitLimits.Length; i++)
            Sc_elevators[i].max_Floor = exitLimits[i];
        if (!checkGreenDoors)
            return;
        camera.allowEndFloor = true;
        _elevators[^1].SetActive(false);
        int k = PickExitShaft(_player.Object.Position.X);
        if (k < 0 || k >= Sc_elevators.Length)
            return;
        Sc_elevators[k].max_Floor += 1;
        _elevators[k].SetActive(true);
    }

    // The first region that holds x picks; -1 where none does (the endless scene's x = -3.7 exactly).
    private int PickExitShaft(float x)
    {
        if (exitRegions.Length == 0)
            return 0;
        for (int r = 0; r < exitRegions.Length; r++)
        {
            if (!exitRegions[r].Holds(x))
                continue;
            if (logExitRegion)
                Log.Line("ShowEndFloor:" + Int(r + 1));
            return exitRegions[r].Pick(Rand);
        }
        return -1;
    }
}

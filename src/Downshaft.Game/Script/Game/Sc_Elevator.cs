using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Game;

/// <summary>
/// One elevator shaft: a car that stops at a list of heights, patrols with a pause at every stop, can be sent
/// one stop up or down by the agent, shows where it goes next with its arrows and stretches its cable.
/// Cars far off screen move fast so the building stays busy. The menu's decorative shafts use it too.
/// </summary>
public sealed class Sc_Elevator : Component
{
    public SceneObject _camera = null!;
    public int numElevator;
    public bool stop;
    public string state = "Idle";
    public Sc_Player? _Player;
    public SceneObject Elevator = null!;
    public SceneObject Key = null!;
    public SceneObject? Key2;
    public SceneObject Col = null!;
    public float addCol;
    public float sp;
    public float posStart;
    public float bet_Floor;
    public int max_Floor;
    public int index_Floor;
    public string _Dir = "";
    public string _Dir2 = "";
    public bool move;
    public bool clk = true;
    public List<float> posFloor = new();
    public Sc_GameManager? _manager;
    public float sp1;
    public float addCol1;
    public float timeElevator = 2f;

    protected override void OnStart()
    {
        _Dir2 = _Dir;
        sp1 = sp;
        addCol1 = addCol;
        for (int i = 0; i <= max_Floor + 1; i++)
            posFloor.Add(posStart - bet_Floor * i);
        if (state == "Idle")
            StopFloor(Rand.Range(0.1f, 3f));
        else if (state == "Menu")
            StopFloor(1.5f);
    }

    protected override void OnFrame()
    {
        if (state == "Menu")
        {
            if (move && Ride())
                Arrive();
            return;
        }
        if (numElevator != 4)
        {
            bool far = MathF.Abs(Elevator.Position.Y - _camera.Position.Y) > 7f;
            sp = far ? 9f : sp1;
            addCol = far ? 14f : addCol1;
            timeElevator = far ? 0.1f : 2f;
        }
        if (_manager is { Move: true } && state == "Idle" && move && Ride())
            Arrive();
    }

    /// <summary>Sends the car one stop up, if it stands at a stop below the top one.</summary>
    public void UpFloor()
    {
        if (index_Floor <= 0 || !clk)
            return;
        SetArrows(0);
        _Dir2 = "Up";
        clk = false;
        StopSequences();
        move = true;
        index_Floor -= 1;
    }

    /// <summary>Sends the car one stop down, if it stands above its lowest served stop; starts the entry car.</summary>
    public void DownFloor()
    {
        if (state == "Start")
        {
            state = "Idle";
            index_Floor = -1;
        }
        if (index_Floor >= max_Floor || !clk)
            return;
        SetArrows(180);
        _Dir2 = "Down";
        clk = false;
        StopSequences();
        move = true;
        index_Floor += 1;
    }

    /// <summary>Height of a stop inside the shaft.</summary>
    public float StopHeight(int index) =>
        index >= 0 && index < posFloor.Count ? posFloor[index] : posStart - bet_Floor * index;

    // One frame of riding: the cable follows and the car steps towards its stop; true on arrival.
    private bool Ride()
    {
        float dt = Clock.DeltaTime;
        var s = Col.LocalScale;
        float length = _Dir2 == "Up" ? s.Y - addCol * dt : s.Y + addCol * dt;
        Col.LocalScale = new Vector3(s.X, length > 0 ? length : 0, 0);
        var p = Elevator.LocalPosition;
        float target = StopHeight(index_Floor);
        Elevator.LocalPosition = p with { Y = Moves.Towards(p.Y, target, sp * dt) };
        return Elevator.LocalPosition.Y == target;
    }

    private void Arrive()
    {
        move = false;
        clk = true;
        if (stop && index_Floor == max_Floor)
            _Player?.ReachGround();
        StopFloor(state == "Menu" ? 2f : timeElevator);
    }

    // The pause at a stop: a one-wait sequence, so the stops of a patrolling car allocate nothing.
    private void StopFloor(float time) => StartSequence(Wait.Seconds(time), static (Sc_Elevator e) => e.IE_STOPFLOOR());

    private void IE_STOPFLOOR()
    {
        if (stop)
            return;
        float angle;
        int step;
        if (_Dir == "Up")
        {
            if (index_Floor > 0)
            {
                _Dir2 = "Up";
                angle = 0;
                step = -1;
            }
            else
            {
                _Dir = _Dir2 = "Down";
                angle = 180;
                step = 1;
            }
        }
        else if (_Dir == "Down")
        {
            if (index_Floor < max_Floor)
            {
                _Dir2 = "Down";
                angle = 180;
                step = 1;
            }
            else
            {
                _Dir = _Dir2 = "Up";
                angle = 0;
                step = -1;
            }
        }
        else
            return;
        move = true;
        // A patrolling car is riding, so it takes no command until it stands again.
        clk = false;
        index_Floor += step;
        SetArrows(angle);
    }

    private void SetArrows(float angle)
    {
        Key.LocalRotation = Rotations.Roll(angle);
        if (Key2 != null)
            Key2.LocalRotation = Rotations.Roll(angle);
    }
}

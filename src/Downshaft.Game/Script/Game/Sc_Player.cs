using System.Globalization;
using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.Storage;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// The agent the player steers: floor tracking, probes under its feet, walking, crouching, riding cars,
/// stairway and door moves, firing, jumping, dying and coming back, invisibility and the escape to the car.
/// </summary>
public sealed partial class Sc_Player : Component
{
    public enum ItemState
    {
        Walk = 0,
        Jump = 1,
        Idle = 2,
        Sit = 3,
        Attack = 4,
        SitAttack = 5,
        Die = 6,
        Die2sit = 7,
        Die2 = 8,
        Invisible = 9,
    }

    public int endFloor;
    public SceneObject? _upGround;
    public Label? tx_Test;
    public int dieReason = -1;
    public bool _Death;
    public int _Floor;
    public ItemState _State;
    public int floorFake;
    public IEnemySpawner? _enemyManager;
    public Vector3 posStart;
    public Sc_Elevator elStart = null!;
    public SceneObject? gmMorvane;
    public float xCar;
    public float yWin;
    public SceneObject? DownBtn;
    public bool winPlayer;
    public Sc_GameManager _manager = null!;
    public SceneObject groundCheck = null!;
    public SceneObject groundCheckLose = null!;
    public float groundCheckRadius;
    public float groundCheckRadius2;
    public int[] whatIsGround = new int[6];
    public bool onGround;
    public bool onGroundLose;
    public bool onElevator;
    public bool onElevatorUP;
    public bool onPUp;
    public bool onPDown;
    public bool onDLeft;
    public bool onDRight;
    public BoxShape[] _collider = Array.Empty<BoxShape>();
    public OnScreenJoystick? _joystick;
    public Body rb = null!;
    public float spRun;
    public float spRot;
    public SkeletonAnimation skA = null!;
    public SceneObject Bullet = null!;
    public int indexBullet;
    public Quaternion goalRot = Rotations.Yaw(180);
    public float x;
    public float y;
    public string currentAnimation = "";
    public bool movePlayer = true;
    public bool idle = true;
    public bool attack;
    public bool sit;
    public bool jump;
    public bool jumpElevator;
    public bool walk;
    public List<float> posFloor = new();
    public float[] posXFloor = Array.Empty<float>();
    public float betFloor;
    public float startFloor;
    public Sc_DynamiteManager? _DynamiteManager;
    public Shape? coElevator;
    public Shape? coPUp;
    public Shape? coPDown;
    public Shape? coDoor;
    public SceneObject? gmStep;
    public SceneObject? gmDoor;
    public string stateStep = "";
    public int stateMovePlayer = -1;
    public bool loseFall;
    public bool loseFall2;
    public int _floorIndex;
    public Sc_Elevator[] _ElevatorsEndFloor = Array.Empty<Sc_Elevator>();
    public bool dieBoss;
    public string whyDie = "";
    public string stBullet = "";
    public bool bjump;
    public int bfire;
    public bool moveToCar;
    public bool move1;
    public bool Invisible;
    public SceneObject? gmInvisible;
    public Color co = Color.White;

    /// <summary>Held by the on-screen down button: counts as the stick pushed down.</summary>
    public bool downHeld;

    private float _alpha = 1f;

    private static readonly Quaternion FaceLeft = Quaternion.Identity;
    private static readonly Quaternion FaceRight = Rotations.Yaw(180);

    private Prefs Prefs => Engine.Prefs;

    protected override void OnCreate()
    {
        _State = ItemState.Idle;
        posFloor.Clear();
        float h = startFloor;
        posFloor.Add(h);
        for (int i = 0; i < endFloor; i++)
        {
            h -= betFloor;
            posFloor.Add(h);
        }
    }

    protected override void OnStart()
    {
        _DynamiteManager = Scene.Find<Sc_DynamiteManager>();
        _enemyManager ??= Scene.Find<IEnemySpawner>();
        skA.End += HandleEvent;
    }

    protected override void OnFrame()
    {
        if (tx_Test is { } test && test.Object.ActiveInHierarchy)
            test.Text = string.Join("  ", Prefs.GetInt(PrefKeys.Video).ToString(CultureInfo.InvariantCulture), _State.ToString(),
                Prefs.GetInt(PrefKeys.Shield).ToString(CultureInfo.InvariantCulture), skA.CurrentName, dieReason.ToString(CultureInfo.InvariantCulture));
        if (_Death)
            return;
        TrackFloor();
        if (movePlayer && !winPlayer && _manager.Move)
            FreeControl();
        if (rb.Velocity.Y <= -6.5f && !loseFall)
        {
            loseFall = true;
            loseFall2 = true;
        }
        Object.LocalRotation = Rotations.Slerp(Object.LocalRotation, ParentRelative(goalRot), spRot * Clock.DeltaTime);
    }

    // The facing is a world rotation; while riding a car the agent's rotation is local to it.
    private Quaternion ParentRelative(Quaternion world) =>
        Object.Parent is null ? world : Quaternion.Normalize(Quaternion.Inverse(Object.Parent.Rotation) * world);

    private void TrackFloor()
    {
        float py = Object.Position.Y;
        for (int i = 0; i <= endFloor && i < posFloor.Count; i++)
            if (py <= posFloor[i] + 1 && !loseFall)
                _Floor = i;
        if (loseFall || _Floor == floorFake)
            return;
        if (_Floor == 1 && _upGround is { ActiveSelf: false })
            StartSequence(IE_UpGround());
        _DynamiteManager?.CheckFloor(_Floor);
        _floorIndex += 1;
        _enemyManager?.MakeEnemy(_Floor - 1, true);
        floorFake = _Floor;
        if (!dieBoss)
            SetRideLimits();
    }

    private IEnumerator<Wait> IE_UpGround()
    {
        yield return Wait.Seconds(1);
        _upGround?.SetActive(true);
    }

    private void SetRideLimits()
    {
        bool last = _Floor == endFloor;
        var e = _ElevatorsEndFloor;
        switch (Prefs.GetInt(PrefKeys.Level))
        {
            case 1:
                Limit(e, 0, last ? 2 : 3);
                break;
            case 2:
                Limit(e, 0, last ? 2 : 3);
                Limit(e, 1, last ? 2 : 3);
                break;
            case 3:
                Limit(e, 0, last ? 5 : 6);
                break;
            default:
                for (int i = 0; i < 3; i++)
                    Limit(e, i, last ? 5 : 6);
                Limit(e, 3, last ? 4 : 5);
                Limit(e, 4, last ? 3 : 4);
                break;
        }
    }

    private static void Limit(Sc_Elevator[] shafts, int i, int max)
    {
        if (i < shafts.Length)
            shafts[i].max_Floor = max;
    }

    private void FreeControl()
    {
        stateStep = "";
        onPUp = onPDown = onDLeft = onDRight = false;
        var foot = Centre(groundCheck);
        onGround = Physics.OverlapCircle(foot, groundCheckRadius, whatIsGround[0]) != null;
        coElevator = Physics.OverlapCircle(foot, groundCheckRadius, whatIsGround[1]);
        onElevator = coElevator != null;
        if (onGround && !onElevator && _Floor < posXFloor.Length)
            posXFloor[_Floor] = Object.Position.X;
        coPUp = Physics.OverlapCircle(foot, groundCheckRadius, whatIsGround[2]);
        coPDown = Physics.OverlapCircle(foot, groundCheckRadius, whatIsGround[3]);
        coDoor = Physics.OverlapCircle(foot, groundCheckRadius, whatIsGround[4]);

        if ((onGround || onElevator) && loseFall && loseFall2)
        {
            movePlayer = false;
            loseFall2 = false;
            whyDie = "fall";
            DieByLevel(1);
        }
        if (loseFall)
            return;

        if (coPUp != null)
        {
            gmStep = coPUp.Object;
            onPUp = true;
        }
        if (coPDown != null)
        {
            gmStep = coPDown.Object;
            onPDown = true;
        }
        if (coDoor != null)
        {
            gmDoor = coDoor.Object;
            if (gmDoor.Get<Sc_Door>() is { open: true } door)
            {
                if (door._Dir == "Left")
                    onDLeft = true;
                else if (door._Dir == "Right")
                    onDRight = true;
            }
        }
        if (coElevator != null)
        {
            if (!ReferenceEquals(Object.Parent, coElevator.Object.Parent))
                Object.SetParent(coElevator.Object.Parent);
            if (coElevator.Tag == "ElevatorU")
                onElevatorUP = true;
            if (coElevator.Tag == "ElevatorD")
                onElevator = true;
            else
            {
                onElevator = false;
                if (Physics.OverlapCircle(Centre(groundCheckLose), groundCheckRadius2, whatIsGround[0]) != null)
                {
                    onGroundLose = true;
                    Log.Line("loseUP");
                    whyDie = "loseUP";
                    movePlayer = false;
                    loseFall = true;
                    DieByLevel(2);
                    return;
                }
            }
        }
        else
        {
            if (Object.Parent != null)
                Object.SetParent(null);
            onElevator = false;
            onElevatorUP = false;
        }
        if (onGround)
        {
            var head = Physics.OverlapCircle(Centre(groundCheckLose), groundCheckRadius2, whatIsGround[1]);
            if (head != null)
                coElevator = head;
            if (head is { Tag: "ElevatorD" })
            {
                Log.Line("loseDown");
                whyDie = "loseDown";
                movePlayer = false;
                loseFall = true;
                DieByLevel(3);
                return;
            }
        }
        ReadStick();
    }

    private void ReadStick()
    {
        x = _joystick?.Horizontal ?? 0;
        y = _joystick?.Vertical ?? 0;
        if (downHeld)
            y = -1;
        if (x > 0.2f)
            RightWalk();
        else if (x < -0.2f)
            LeftWalk();
        else if (y > 0.2f)
            Stand();
        else if (y < -0.2f && !sit)
            SitDown();
        else if (x == 0 && y == 0 && !sit && idle && !loseFall)
            IdlePose();
    }

    private static Vector2 Centre(SceneObject marker)
    {
        var p = marker.Position;
        return new Vector2(p.X, p.Y);
    }

    private void DieByLevel(int reason)
    {
        SetAnimation(0, "death", false);
        _State = ItemState.Die;
        dieReason = reason;
        _manager.Death();
    }

    /// <summary>The idle pose: standing still, every action flag cleared.</summary>
    public void IdlePose()
    {
        SetAnimation(0, "idle", true);
        idle = true;
        _State = ItemState.Idle;
        attack = sit = jump = jumpElevator = walk = false;
    }

    private void CrouchPose()
    {
        SetAnimation(0, "sit", true);
        sit = true;
        _State = ItemState.Sit;
        idle = attack = jump = jumpElevator = walk = false;
    }

    private bool Hurt => _State is ItemState.Die or ItemState.Die2sit or ItemState.Die2;

    public void RightWalk() => WalkTo(1);

    public void LeftWalk() => WalkTo(-1);

    private void WalkTo(int dir)
    {
        if (jump || attack || Hurt)
            return;
        x = dir;
        goalRot = dir > 0 ? FaceRight : FaceLeft;
        if (sit)
            return;
        SetAnimation(0, "walk2", true);
        _State = ItemState.Walk;
        walk = true;
        idle = false;
    }

    /// <summary>Stick up: enter an open door, climb a stairway, ride a car up, or stand.</summary>
    public void Stand()
    {
        if (_State is ItemState.Die or ItemState.Die2sit)
            return;
        if ((onDLeft || onDRight) && gmDoor?.Get<Sc_Door>() is { } door)
        {
            walk = onDLeft = onDRight = false;
            goalRot = door._Dir == "Right" ? FaceRight : FaceLeft;
            door.SetStart();
            BeginScriptedMove("Door");
            return;
        }
        if (onPDown && gmStep?.Get<Sc_Step>() is { } lower)
        {
            walk = onPDown = false;
            BeginStairs(lower, "DOWN");
            return;
        }
        if (onElevator && CarUnderAgent() is { } car)
        {
            car.UpFloor();
            if (skA.CurrentName != "idle")
            {
                Log.Line("OY");
                IdlePose();
            }
            return;
        }
        if (!jump && !attack)
            IdlePose();
    }

    /// <summary>Stick down: walk down a stairway, ride a car down, or crouch.</summary>
    public void SitDown()
    {
        if (_State == ItemState.Die)
            return;
        if (onPUp && gmStep?.Get<Sc_Step>() is { } upper)
        {
            walk = onPUp = false;
            BeginStairs(upper, "UP");
            return;
        }
        if (onElevator && CarUnderAgent() is { } car)
        {
            car.DownFloor();
            return;
        }
        if (!jump)
            CrouchPose();
    }

    private Sc_Elevator? CarUnderAgent()
    {
        var grand = Object.Parent?.Parent;
        return grand?.Get<Sc_Elevator>() ?? grand?.Parent?.Get<Sc_Elevator>();
    }

    private void BeginStairs(Sc_Step step, string state)
    {
        goalRot = step._Dir == "Left" ? FaceRight : FaceLeft;
        BeginScriptedMove(state);
        var p = Object.Position;
        Object.Position = p with { Z = 1 };
    }

    private void BeginScriptedMove(string state)
    {
        SetAnimation(0, "walk2", true);
        _State = ItemState.Walk;
        stateStep = state;
        rb.Type = BodyType.Static;
        movePlayer = false;
        stateMovePlayer = 1;
    }

    protected override void OnPhysicsStep()
    {
        float step = spRun * Clock.FixedDeltaTime;
        if (!movePlayer && !_Death)
            ScriptedMoves(step);
        if (jumpElevator)
            Glide();
        if (walk && !loseFall && !_Death && !winPlayer && _State is not (ItemState.Die2sit or ItemState.Die2))
            WalkStep(step);
        if (move1)
            EntryWalk(step);
        CheckEscape();
        if (moveToCar)
            WalkToCar(step);
    }

    private void WalkStep(float step)
    {
        if (x != 0)
        {
            goalRot = x > 0 ? FaceRight : FaceLeft;
            var p = Object.Position;
            Object.Position = Moves.Towards(p, new Vector3(p.X + x, p.Y, -4), step);
            SetAnimation(0, "walk2", true);
            _State = ItemState.Walk;
        }
        else
        {
            currentAnimation = "";
            IdlePose();
        }
    }

    private bool PointStep(Vector3 target, float step)
    {
        Object.Position = Moves.Towards(Object.Position, target, step);
        return Object.Position.X == target.X;
    }

    private void ScriptedMoves(float step)
    {
        if (stateStep == "UP")
            StairStep(gmStep?.Get<Sc_Step>()?.posUP, step);
        if (stateStep == "DOWN")
            StairStep(gmStep?.Get<Sc_Step>()?.posDown, step);
        if (stateStep == "Door" && gmDoor?.Get<Sc_Door>() is { } inDoor && PointStep(inDoor.posOn, step))
        {
            stateStep = "Door1";
            onDRight = false;
            inDoor.SetEnd();
            StartSequence(IE_OUTDOOR(""));
            Object.Position = Object.Position with { Z = 2 };
        }
        if (stateStep == "OutDoor" && gmDoor?.Get<Sc_Door>() is { } outDoor && PointStep(outDoor.posLeft, step))
        {
            Object.Position = Object.Position with { Z = -4 };
            stateStep = "";
            movePlayer = true;
            rb.Type = BodyType.Dynamic;
            IdlePose();
            outDoor.SetEnd2();
            _manager.CheckDoor();
            _manager.AddScore(500);
        }
    }

    // A stairway path needs points 1 to 3; a shorter one cannot be walked and leaves the agent where it is.
    private void StairStep(List<Vector3>? path, float step)
    {
        if (path is null || path.Count < 4 || stateMovePlayer < 1 || stateMovePlayer > 3)
            return;
        if (!PointStep(path[stateMovePlayer], step))
            return;
        stateMovePlayer += 1;
        if (stateMovePlayer < 4)
            return;
        Object.Position = Object.Position with { Z = -4 };
        stateStep = "";
        stateMovePlayer = -1;
        movePlayer = true;
        rb.Type = BodyType.Dynamic;
        onPUp = onPDown = false;
        IdlePose();
    }

    private IEnumerator<Wait> IE_OUTDOOR(string _)
    {
        yield return Wait.Seconds(1.5f);
        stateStep = "OutDoor";
        var door = gmDoor!.Get<Sc_Door>()!;
        goalRot = door._Dir == "Right" ? FaceLeft : FaceRight;
        door.SetStart();
        Object.Position = Object.Position with { Z = -4 };
    }

    private void Glide()
    {
        var p = Object.Position;
        Object.Position = Moves.Towards(p, new Vector3(p.X + x * 55f, p.Y, -4), spRun * 1.68f * Clock.FixedDeltaTime);
    }
}

using System.Globalization;
using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.Storage;
using Downshaft.Engine.UI;
using Downshaft.Game.Levels;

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
    public int dieReason = DeathCause.None;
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
    public string stateStep = ScriptedMove.None;
    public int stateMovePlayer = -1;
    public bool loseFall;
    public bool loseFall2;
    public int _floorIndex;
    public Sc_Elevator[] _ElevatorsEndFloor = Array.Empty<Sc_Elevator>();

    /// <summary>Per <see cref="_ElevatorsEndFloor"/> entry, its <c>max_Floor</c> above the lowest floor and on it.</summary>
    public RideLimit[] rideLimits = Array.Empty<RideLimit>();

    /// <summary>Where <see cref="ReachCar"/> seats the agent in the car (x and height).</summary>
    public Vector2 carSeat;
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
        StartBannerCycle();
    }

    protected override void OnFrame()
    {
        if (tx_Test is { } test && test.Object.ActiveInHierarchy)
            test.Text = string.Join("  ", Prefs.GetInt(PrefKeys.Video).ToString(CultureInfo.InvariantCulture), _State.ToString(),
                Prefs.GetInt(PrefKeys.Shield).ToString(CultureInfo.InvariantCulture), skA.CurrentName, dieReason.ToString(CultureInfo.InvariantCulture));
        Blink();
        if (_Death)
            return;
        TrackFloor();
        // A held level (the pause panel, the help) leaves the stick to the panel: its arrows move the focus only.
        if (movePlayer && !winPlayer && _manager.Move && Clock.TimeScale > 0)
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

    private static Vector2 Centre(SceneObject marker)
    {
        var p = marker.Position;
        return new Vector2(p.X, p.Y);
    }
}

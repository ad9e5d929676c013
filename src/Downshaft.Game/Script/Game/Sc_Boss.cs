using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game;

/// <summary>
/// The guard of the level's last floors. Brought in once by the spawner, it walks to its post, faces the agent,
/// fires at it while the agent is on its floor, dodges the agent's shots, flinches when hit and loses health
/// shown in a bar above it; its death pays 300 points and three coins and opens the way to the exit.
/// </summary>
public sealed partial class Sc_Boss : Component
{
    public enum ItemState
    {
        Idle = 0,
        Walk = 1,
        Jump = 2,
        Sit = 3,
        Attack = 4,
        SitAttack = 5,
        Die = 6,
        Die2sit = 7,
        Die2 = 8,
    }

    public int endLevel;
    public ItemState _State;
    public float spWalk;
    public SceneObject gmHealth = null!;
    public float spRot;
    public SkeletonAnimation skA = null!;
    public SceneObject _Bullets = null!;
    public float _health = FullHealth;
    public float _addHealth;
    public SceneObject _gmHealth = null!;
    public BoxShape[] _collider = Array.Empty<BoxShape>();
    public string _Dir = "";
    public Quaternion goalRot = Rotations.Yaw(180);
    public Sc_Player _Player = null!;
    public Sc_GameManager _manager = null!;
    public string currentAnimation = "";
    public bool viewPlayer;
    public float DelayFire;
    public float DetectBullet = 60;
    public Color co = Color.White;
    public Vector2 _vWalkStart;
    public int stateWalkStart = -1;

    /// <summary>Health at the start; the bar's fill stands at this local x when full.</summary>
    public const float FullHealth = 0.35f;

    private static readonly Quaternion FaceLeft = Quaternion.Identity;
    private static readonly Quaternion FaceRight = Rotations.Yaw(-180);

    // The boss is built inactive, so its creation is its first activation.
    protected override void OnCreate()
    {
        _manager ??= Scene.Find<Sc_GameManager>()!;
        _Player ??= Scene.Find<Sc_Player>()!;
        _State = ItemState.Idle;
        StartSequence(IE_Fire(5));
    }

    /// <summary>Starts the walk-in from outside the building to its post on the "Left" or "Right".</summary>
    public void WalkStart(string _pos)
    {
        _vWalkStart = new Vector2(_pos == Sides.Left ? -7 : 7, Position.Y);
        stateWalkStart = 1;
        _State = ItemState.Walk;
        SetAnimation(0, "walk", true);
    }

    protected override void OnFrame()
    {
        var agent = _Player.Object.Position;
        float x = Position.X;
        if (agent.X < x)
            _Dir = Sides.Left;
        else if (agent.X > x)
            _Dir = Sides.Right;
        if (_State != ItemState.Die && !_Player.Invisible)
        {
            viewPlayer = _Player._Floor == endLevel;
            if (_Dir == Sides.Left)
                goalRot = FaceLeft;
            else if (_Dir == Sides.Right)
                goalRot = FaceRight;
            Object.LocalRotation = Rotations.Slerp(Object.LocalRotation, goalRot, spRot * Clock.DeltaTime);
            gmHealth.Rotation = Quaternion.Identity;
        }
        else
            viewPlayer = false;
    }

    protected override void OnPhysicsStep()
    {
        if (stateWalkStart != 1)
            return;
        var p = Position;
        if (MathF.Abs(_vWalkStart.X - p.X) > 0.1f)
        {
            Position = Moves.Towards(p with { Z = 0 }, new Vector3(_vWalkStart, 0), spWalk * Clock.DeltaTime);
            return;
        }
        stateWalkStart = 2;
        SetBoxes(standing: true);
        _State = ItemState.Idle;
        SetAnimation(0, "idle", true);
        Position = new Vector3(_vWalkStart, 0);
    }

    /// <summary>
    /// Plays an animation unless it is already requested; while the boss flinches from a hit, only the
    /// flinch, jump and crouch animations play and other requests are only recorded. The callers set the state.
    /// </summary>
    public void SetAnimation(int n, string name, bool loop)
    {
        if (name == currentAnimation)
            return;
        switch (name)
        {
            case "jump" or "sit" or "death2" or "death2-sit":
                skA.SetAnimation(n, name, loop);
                break;
            case "sit-fire2":
                SetBoxes(standing: false);
                skA.SetAnimation(n, name, loop);
                break;
            default:
                if (_State is not (ItemState.Die2sit or ItemState.Die2))
                    skA.SetAnimation(n, name, loop);
                break;
        }
        currentAnimation = name;
    }

    private void SetBoxes(bool standing)
    {
        if (_collider.Length < 2)
            return;
        _collider[0].Enabled = standing;
        _collider[1].Enabled = !standing;
    }

    private void BoxesOff()
    {
        foreach (var box in _collider)
            box.Enabled = false;
    }
}

using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game;

/// <summary>
/// A hostile agent from the spawner's pools. Once out of its door it faces the agent, walks to the goals the
/// spawner gives it (along its floor, up and down stairways), fires whenever it is level with the agent and
/// dodges the agent's shots; it dies by bullet or dynamite, leaves a coin, fades and goes back to its pool.
/// </summary>
public sealed partial class Sc_Enemy : Component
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
    }

    public int numberEnemy;
    public string enemyName = "";
    public int _Floor;
    public ItemState _State;
    public bool viewPlayer;
    public float spRun;
    public float spRot;
    public Sc_Player _Player = null!;
    public SkeletonAnimation skA = null!;
    public SceneObject _Bullets = null!;
    public BoxShape[] _collider = Array.Empty<BoxShape>();
    public string currentAnimation = "";
    public Sc_GameManager? _manager;
    public Sc_EnemyManager? _enemyManager;
    public bool _Death;
    public Quaternion goalRot = FaceRight;
    public bool fire = true;
    public string _Dir = "";
    public Vector3 posGoal;
    public bool moveEnemy;
    public bool bulletPlayer;
    public int stateMovePlayer = -1;
    public bool _Step;
    public string _DirStep = "";
    public int _fire = 2;
    public float _fireAgain;
    public int _bulletPlayer;

    /// <summary>True when the level's values are its layout's default row, that of every level without values of
    /// its own: each reset then writes the line "default".</summary>
    public bool defaultTuning;
    public bool _handleEventJump;
    public bool _handleEventAttack;
    public bool _handleEventAttackSit;
    public bool checkWlak;
    public float posxback;
    public bool firstLook;
    public bool death;
    public Color co = Color.White;

    private static readonly Quaternion FaceLeft = Quaternion.Identity;
    private static readonly Quaternion FaceRight = Rotations.Yaw(180);

    protected override void OnCreate() => skA.Start += HandleEvent;

    protected override void OnStart()
    {
        _manager ??= Scene.Find<Sc_GameManager>();
        _enemyManager ??= Scene.Find<Sc_EnemyManager>();
    }

    /// <summary>Resets a pooled enemy to a fresh standing state for a new life.</summary>
    public void SetStart()
    {
        if (defaultTuning)
            Log.Line("default");
        StopSequences();
        death = false;
        currentAnimation = "";
        _Death = false;
        goalRot = FaceRight;
        fire = true;
        _Dir = "";
        moveEnemy = false;
        bulletPlayer = false;
        stateMovePlayer = -1;
        _Step = false;
        _DirStep = "";
        posGoal = Vector3.Zero;
        _State = ItemState.Idle;
        SetBoxes(standing: true);
        firstLook = false;
        SetAnimation(0, "idle", true);
        Object.LocalRotation = FaceLeft;
        IE_FOLLOW(Rand.Range(2f, 5f));
    }

    /// <summary>The enemy stands outside its door: from now on it looks for the agent.</summary>
    public void LookFirst()
    {
        if (_State != ItemState.Die)
            firstLook = true;
    }

    protected override void OnFrame()
    {
        var p = Position;
        var agent = _Player.Object.Position;
        if ((p.Y < agent.Y - 9 || p.Y > agent.Y + 9) && !_Death)
        {
            Object.SetActive(false);
            return;
        }
        if (_State == ItemState.Die || _Step)
            return;
        viewPlayer = p.Y <= agent.Y + 0.5f && p.Y >= agent.Y - 0.5f;
        if (agent.X < p.X)
            _Dir = Sides.Left;
        else if (agent.X > p.X)
            _Dir = Sides.Right;
        if (!firstLook)
            return;
        if (_Dir == Sides.Left)
            goalRot = FaceLeft;
        else if (_Dir == Sides.Right)
            goalRot = FaceRight;
        if (fire && viewPlayer && _manager is { _Death: false })
        {
            StartSequence(IE_FIRE());
            fire = false;
        }
        if (viewPlayer)
            Object.LocalRotation = Rotations.Slerp(Object.LocalRotation, goalRot, spRot * Clock.DeltaTime);
    }

    protected override void OnPhysicsStep()
    {
        if (_State == ItemState.Die)
            return;
        if (viewPlayer)
        {
            if (moveEnemy && checkWlak && !bulletPlayer)
            {
                checkWlak = false;
                SetAnimation(0, "idle", true);
            }
            return;
        }
        if (!moveEnemy)
            return;
        float x = Position.X;
        if (x > posxback)
            goalRot = FaceRight;
        else if (x < posxback)
            goalRot = FaceLeft;
        posxback = x;
        Object.LocalRotation = Rotations.Slerp(Object.LocalRotation, goalRot, spRot * Clock.DeltaTime);
        if (!_Step && bulletPlayer)
            return;
        if (!checkWlak)
        {
            checkWlak = true;
            SetAnimation(0, "walk", true);
        }
        Position = Moves.Towards(Position, posGoal, spRun * Clock.DeltaTime);
        if (Position.X != posGoal.X)
            return;
        moveEnemy = false;
        SetAnimation(0, "idle", true);
        // Between stairway points the next one is asked for at once; on the floor the enemy stands a while.
        IE_FOLLOW(_Step ? Rand.Range(0.01f, 0.05f) : Rand.Range(2f, 5f));
    }

    // After t seconds, and then each second while the agent is invisible or the enemy is busy, the next goal. Pooled
    // steps rather than a routine of its own: every enemy on its way starts one every few seconds.
    private void IE_FOLLOW(float t) => StartSequence(Wait.Seconds(t), static (Sc_Enemy e) => e.FollowOn());

    private void FollowOn()
    {
        if (_Player.Invisible || _State is not (ItemState.Walk or ItemState.Idle or ItemState.Sit))
        {
            IE_FOLLOW(1);
            return;
        }
        checkWlak = false;
        posGoal = SetPos();
    }

    /// <summary>Asks the spawner for the next goal; with none, asks again in 2 to 5 seconds.</summary>
    public Vector3 SetPos()
    {
        var p = Position;
        var answer = _enemyManager?.SetPosEnemy(_Floor, p.X > 0 ? Sides.Right : Sides.Left, p.Y, Object) ?? Vector3.Zero;
        if (answer == Vector3.Zero)
            IE_FOLLOW(Rand.Range(2f, 5f));
        else if (_State != ItemState.Die && (_Step || Vector3.DistanceSquared(answer, p) >= 1e-10f))
            moveEnemy = true;
        return answer;
    }

    /// <summary>
    /// Plays an animation and sets the state and the boxes that go with it; nothing in <see cref="ItemState.Die"/>
    /// or for the animation already requested.
    /// </summary>
    public void SetAnimation(int n, string name, bool loop)
    {
        if (_State == ItemState.Die || name == currentAnimation)
            return;
        if (name != "death")
            SetBoxes(standing: true);
        switch (name)
        {
            case "walk": Play(ItemState.Walk, n, name, loop); break;
            case "idle": Play(ItemState.Idle, n, name, loop); break;
            case "jump": Play(ItemState.Jump, n, name, loop); break;
            case "sit": SetBoxes(standing: false); Play(ItemState.Sit, n, name, loop); break;
            case "attack": SetBoxes(standing: false); Play(ItemState.Attack, n, name, loop); break;
            case "sit-fire": Play(ItemState.SitAttack, n, name, loop); break;
            case "sit-fire2": SetBoxes(standing: false); Play(ItemState.SitAttack, n, name, loop); break;
            case "death": StartDeath(n); break;
        }
        currentAnimation = name;
    }

    private void Play(ItemState state, int n, string name, bool loop)
    {
        _State = state;
        skA.SetAnimation(n, name, loop);
    }

    private void SetBoxes(bool standing)
    {
        if (_collider.Length < 2)
            return;
        _collider[0].Enabled = standing;
        _collider[1].Enabled = !standing;
    }
}

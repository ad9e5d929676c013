using Downshaft.Engine.Animation;
using Downshaft.Engine.Core;
using Downshaft.Game.Art;

namespace Downshaft.Game;

// The fire cycle while level with the agent, the return from the shot and jump animations, and the dodge.
public sealed partial class Sc_Enemy
{
    /// <summary>Muzzle height of a standing shot for this kind (<see cref="EnemyKinds"/>); null, for a name that is
    /// no kind, keeps the holder where it is.</summary>
    public static float? StandingMuzzle(string kind) => EnemyKinds.Find(kind)?.StandingMuzzleHeight;

    /// <summary>Muzzle height of a crouched shot for this kind; null keeps the holder where it is.</summary>
    public static float? CrouchedMuzzle(string kind) => EnemyKinds.Find(kind)?.CrouchingMuzzleHeight;

    // The stance is read from the agent at the end of the first wait, not when the bullet leaves.
    private IEnumerator<Wait> IE_FIRE()
    {
        yield return Wait.Seconds(0.6f);
        if (Rand.Range(0, _fire) == 0 && !_Player.Invisible)
        {
            if (_State == ItemState.Die)
                yield break;
            if (_Player.sit)
            {
                SetBoxes(standing: false);
                _State = ItemState.Sit;
                SetAnimation(0, "sit", false);
                StartSequence(IE_SitFire());
            }
            else
            {
                SetBoxes(standing: true);
                _State = ItemState.Idle;
                SetAnimation(0, "idle", false);
                StartSequence(IE_StandFire());
            }
        }
        StartSequence(IE_FIREAGAIN());
    }

    private IEnumerator<Wait> IE_SitFire()
    {
        yield return Wait.Seconds(0.5f);
        if (_State == ItemState.Die)
            yield break;
        SetMuzzle(CrouchedMuzzle(enemyName));
        _handleEventAttackSit = true;
        SetAnimation(0, "sit-fire", false);
        StartSequence(IE_FIRE2("Sit"));
    }

    private IEnumerator<Wait> IE_StandFire()
    {
        yield return Wait.Seconds(0.5f);
        SetMuzzle(StandingMuzzle(enemyName));
        _handleEventAttack = true;
        SetAnimation(0, "attack", false);
        StartSequence(IE_FIRE2("Stand"));
    }

    private IEnumerator<Wait> IE_FIRE2(string st)
    {
        yield return Wait.Seconds(0.05f);
        if (_State == ItemState.Die || _Bullets.ChildCount == 0)
            yield break;
        var shot = _Bullets.GetChild(0);
        shot.SetActive(true);
        shot.Get<Sc_BulletEnemy>()?.SetStart(_Dir == Sides.Left, st, numberEnemy);
    }

    private IEnumerator<Wait> IE_FIREAGAIN()
    {
        yield return Wait.Seconds(_fireAgain);
        fire = true;
    }

    private void SetMuzzle(float? height)
    {
        if (height is float h)
            _Bullets.LocalPosition = _Bullets.LocalPosition with { Y = h, Z = 0 };
    }

    /// <summary>An animation started on the skeleton: an armed shot or jump schedules the way back.</summary>
    public void HandleEvent(TrackEntry entry)
    {
        if (_State == ItemState.SitAttack && _handleEventAttackSit)
        {
            _handleEventAttackSit = false;
            StartSequence(IE_HandleATTACKSIT());
        }
        else if (_State == ItemState.Attack && _handleEventAttack)
        {
            _handleEventAttack = false;
            StartSequence(IE_HandleATTACK());
        }
        else if (_State == ItemState.Jump && _handleEventJump)
        {
            _handleEventJump = false;
            StartSequence(IE_HandleJUMP());
        }
    }

    private IEnumerator<Wait> IE_HandleATTACKSIT()
    {
        yield return Wait.Seconds(0.08f);
        SetAnimation(0, "sit", true);
    }

    private IEnumerator<Wait> IE_HandleATTACK()
    {
        yield return Wait.Seconds(0.05f);
        SetAnimation(0, "idle", true);
    }

    private IEnumerator<Wait> IE_HandleJUMP()
    {
        yield return Wait.Seconds(1);
        SetAnimation(0, "idle", true);
    }

    /// <summary>
    /// A shot of the agent entered the detection box: now and then the enemy jumps over a low one ("Sit") or
    /// crouches under a high one ("Jump"). _dir is true for a bullet flying left, _x its x.
    /// </summary>
    public void BulletPlayer(string state, bool _dir, float _x)
    {
        if (Rand.Range(0, _bulletPlayer) != 0)
            return;
        float x = Position.X;
        bool coming = (_x > x && _dir) || (_x < x && !_dir);
        if (_Player.Invisible || !coming || _State == ItemState.Die || !viewPlayer || !firstLook)
            return;
        if (state == "Sit" && _State is ItemState.Walk or ItemState.Idle or ItemState.Sit)
        {
            StartSequence(IE_BULLETPLAYER());
            bulletPlayer = true;
            _handleEventJump = true;
            SetAnimation(0, "jump", false);
        }
        else if (state == "Jump" && _State is ItemState.Walk or ItemState.Idle)
        {
            StartSequence(IE_BULLETPLAYER());
            bulletPlayer = true;
            SetAnimation(0, "sit", true);
        }
    }

    private IEnumerator<Wait> IE_BULLETPLAYER()
    {
        yield return Wait.Seconds(1.5f);
        bulletPlayer = false;
    }
}

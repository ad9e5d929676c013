/*
 * Runs the boss's combat as a state machine on _State, moved by timed sequences and by the agent's
 * bullets. IE_Fire, started when the boss is created, calls Fire at intervals; an attack sets
 * state, muzzle and animation, then starts one sequence that launches the bullet and another that
 * returns to rest through BackTo. Sc_Bullet calls BoxBulletPlayer at the detection box and
 * CheckHitBulletPlayer at the body, and a hit goes on through Reducehealth and CheckDeath to a
 * flinch or to Death. Die is the end state: the firing loop and BackTo both stop on it.
 */
using System.Globalization;
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Game.Art;

namespace Downshaft.Game;

// The fire draws, the dodge, the hits with their health bar, and the death that opens the exit.
public sealed partial class Sc_Boss
{
    private const float StandingMuzzle = BossRig.StandingMuzzleHeight;
    private const float CrouchedMuzzle = BossRig.CrouchingMuzzleHeight;

    private IEnumerator<Wait> IE_Fire(float t)
    {
        yield return Wait.Seconds(t);
        while (_State != ItemState.Die)
        {
            if (Rand.Range(0, 2) == 0)
                Fire();
            yield return Wait.Seconds(DelayFire);
        }
    }

    /// <summary>
    /// Picks one action from the agent's stance and the boss's own state. Both callers rule out Die
    /// first, which matters because the early exits call ResetToIdle, and that would overwrite Die.
    /// </summary>
    private void Fire()
    {
        Log.Line("FireBoss1");
        if (_Player._State == Sc_Player.ItemState.Die)
        {
            ResetToIdle();
            return;
        }
        // OnFrame clears viewPlayer while the agent is invisible, so a value still true here only
        // holds the shot back until the next frame has run.
        if (_Player.Invisible)
        {
            if (!viewPlayer)
                ResetToIdle();
            return;
        }
        if (!viewPlayer)
        {
            ResetToIdle();
            return;
        }
        if (_State is ItemState.Jump or ItemState.Die or ItemState.Die2sit or ItemState.Die2)
            return;
        // Crouching takes a turn of its own: IE_Fire2 calls Fire again half a second later, and
        // the Sit state then leads to the crouched shot, even if the agent has stood up meanwhile.
        if (_Player._State == Sc_Player.ItemState.Sit && _State != ItemState.Sit)
        {
            Log.Line("FireBoss2");
            SetBoxes(standing: false);
            _State = ItemState.Sit;
            SetAnimation(0, "sit", false);
            StartSequence(IE_Fire2());
        }
        else if (_State == ItemState.Sit)
        {
            Log.Line("FireBoss3");
            _State = ItemState.SitAttack;
            SetMuzzle(CrouchedMuzzle);
            SetAnimation(0, "sit-fire", false);
            StartSequence(IE_FireSitAttack());
            StartSequence(IE_EndAttackSit());
        }
        else
        {
            Log.Line("FireBoss4");
            _State = ItemState.Attack;
            SetMuzzle(StandingMuzzle);
            SetAnimation(0, "attack", false);
            StartSequence(IE_FireAttack());
            StartSequence(IE_EndAttack());
        }
    }

    private void ResetToIdle()
    {
        if (_State == ItemState.Idle)
            return;
        SetBoxes(standing: true);
        // The state must change before the animation request, because SetAnimation only records
        // "idle" while the state is still a flinch.
        _State = ItemState.Idle;
        SetAnimation(0, "idle", true);
    }

    private void SetMuzzle(float height) => _Bullets.LocalPosition = _Bullets.LocalPosition with { Y = height, Z = 0 };

    private IEnumerator<Wait> IE_Fire2()
    {
        yield return Wait.Seconds(0.5f);
        if (_State != ItemState.Die)
            Fire();
    }

    private IEnumerator<Wait> IE_FireAttack()
    {
        yield return Wait.Seconds(0.05f);
        Shoot("Jump");
    }

    private IEnumerator<Wait> IE_FireSitAttack()
    {
        yield return Wait.Seconds(0.05f);
        // The stance is read after the wait, so a boss that has left its crouch by then, for
        // instance by flinching, sends a "Jump" shot.
        Shoot(_State is ItemState.SitAttack or ItemState.Sit ? "Sit" : "Jump");
    }

    private void Shoot(string stance)
    {
        // Bullets are taken from the holder's children; with none there, the attack plays without
        // a shot.
        if (_Bullets.ChildCount == 0)
            return;
        var shot = _Bullets.GetChild(0);
        shot.SetActive(true);
        shot.Get<Sc_BulletBoss>()?.SetStart(_Dir == Sides.Left, stance);
    }

    private IEnumerator<Wait> IE_EndAttack() => BackTo(0.5f, ItemState.Idle, "idle");

    private IEnumerator<Wait> IE_EndAttackSit() => BackTo(0.5f, ItemState.Sit, "sit");

    private IEnumerator<Wait> IE_EndJump() => BackTo(0.8f, ItemState.Idle, "idle");

    private IEnumerator<Wait> IE_EndDie() => BackTo(0.5f, ItemState.Idle, "idle");

    private IEnumerator<Wait> IE_EndDieSit() => BackTo(0.5f, ItemState.Sit, "sit");

    // After an action the boss stands (or crouches) again, looping its rest animation, unless it has died.
    private IEnumerator<Wait> BackTo(float wait, ItemState state, string animation)
    {
        yield return Wait.Seconds(wait);
        if (_State == ItemState.Die)
            yield break;
        SetBoxes(standing: state != ItemState.Sit);
        _State = state;
        SetAnimation(0, animation, true);
    }

    /// <summary>A shot of the agent entered the detection box: the boss may jump a low shot or crouch under a high one.</summary>
    public void BoxBulletPlayer(string st)
    {
        // DetectBullet is a percentage: at 60, a draw of 42 dodges and a draw of 75 does not.
        if (Rand.Range(0f, 100f) >= DetectBullet || _State == ItemState.Die)
            return;
        Log.Line("BoxBulletPlayer:" + st);
        if (st == "Sit")
        {
            // Both boxes stay off during the jump; BackTo turns the standing one on again after
            // 0.8 seconds.
            BoxesOff();
            _State = ItemState.Jump;
            SetAnimation(0, "jump", false);
            StartSequence(IE_EndJump());
        }
        else if (st == "Jump" && _State != ItemState.Jump)
        {
            // No timed return is started here, so the crouch lasts until another action changes
            // the state.
            SetBoxes(standing: false);
            _State = ItemState.Sit;
            SetAnimation(0, "sit", false);
        }
    }

    /// <summary>A shot of the agent touched the body: a hit unless the boss jumped a low shot or crouched under a high one.</summary>
    public void CheckHitBulletPlayer(SceneObject _bullet, string st, SceneObject? _pBullet)
    {
        if (_State == ItemState.Die)
            return;
        // A missed bullet is left untouched and flies on; an unknown stance counts as a miss.
        bool miss = st switch
        {
            "Sit" => _State == ItemState.Jump,
            "Jump" => _State is ItemState.Sit or ItemState.SitAttack or ItemState.Die2sit,
            _ => true,
        };
        if (miss)
            return;
        _manager.tally?.Hit();
        if (_bullet.Get<Sc_Bullet>() is { } shot)
            shot.Return();
        else
        {
            if (_pBullet is { IsAlive: true })
                _bullet.SetParent(_pBullet, keepWorld: false);
            _bullet.SetActive(false);
        }
        Reducehealth();
    }

    private void Reducehealth()
    {
        _health -= _addHealth;
        // Snaps a small or negative remainder to exactly 0, which CheckDeath compares against.
        // With an _addHealth of 0.07, for example, the fifth hit brings 0.35 down to about 0, and
        // any rounding remainder is dropped.
        if (_health < 0.028f)
        {
            _health = 0;
            StartSequence(IE_DelayDestroyHealthGm());
        }
        CheckDeath();
        Log.Line(_health.ToString(CultureInfo.InvariantCulture));
        _gmHealth.LocalPosition = new Vector3(_health, 0, 0);
    }

    /// <summary>After a hit: death when the health is gone, else the flinch that fits the stance.</summary>
    public void CheckDeath()
    {
        if (_health == 0)
        {
            Death();
            return;
        }
        switch (_State)
        {
            case ItemState.Sit or ItemState.SitAttack or ItemState.Die2sit:
                // The flinch keeps the crouch, so high shots still miss, and Fire does nothing
                // until IE_EndDieSit restores Sit.
                _State = ItemState.Die2sit;
                SetAnimation(0, "death2-sit", false);
                StartSequence(IE_EndDieSit());
                break;
            case ItemState.Die:
                break;
            default:
                _State = ItemState.Die2;
                SetAnimation(0, "death2", false);
                StartSequence(IE_EndDie());
                break;
        }
    }

    private void Death()
    {
        if (_State == ItemState.Die)
            return;
        _Player.dieBoss = true;
        BoxesOff();
        // Set before the request for "death", which SetAnimation would not play during a flinch.
        _State = ItemState.Die;
        SetAnimation(0, "death", false);
        var manager = Scene.Find<Sc_GameManager>() ?? _manager;
        manager.tally?.OpponentDown();
        manager.ShowEndFloor();
        manager.AddScore(300);
        var p = Position;
        // The coins appear 1 to 1.2 seconds after death, around the spot where the boss died,
        // before IE_AFTERDIE starts its fade at 2 seconds.
        StartSequence(IE_Money(1, new Vector2(p.X - 0.7f, p.Y)));
        StartSequence(IE_Money(1.1f, new Vector2(p.X, p.Y)));
        StartSequence(IE_Money(1.2f, new Vector2(p.X + 0.7f, p.Y)));
        StartSequence(IE_AFTERDIE());
    }

    private IEnumerator<Wait> IE_DelayDestroyHealthGm()
    {
        yield return Wait.Seconds(1.5f);
        gmHealth.SetActive(false);
    }

    private IEnumerator<Wait> IE_Money(float t, Vector2 pos)
    {
        yield return Wait.Seconds(t);
        _manager.CreateMoney(pos);
    }

    private IEnumerator<Wait> IE_AFTERDIE()
    {
        yield return Wait.Seconds(2);
        float alpha = co.Alpha;
        do
        {
            yield return Wait.PhysicsStep;
            alpha -= 0.04f;
            // The tint is held at 0 while the local alpha may drop below it and end the loop; from
            // full opacity the fade takes about 25 physics steps.
            co = co.WithAlpha(Math.Max(alpha, 0));
            skA.Tint = co;
        }
        while (alpha > 0);
        Object.Destroy();
    }
}

using System.Numerics;
using Downshaft.Engine.Core;

namespace Downshaft.Game;

// Death by the agent's bullet or by dynamite, the coin, the fade and the return to the pool.
public sealed partial class Sc_Enemy
{
    /// <summary>A shot of the agent touched the body: it kills unless the enemy is jumping or on a stairway.</summary>
    public void Death(SceneObject _bullet, SceneObject? _bulletParent, string st)
    {
        if (_State == ItemState.Jump || _Step)
            return;
        BoxesOff();
        if (_bullet.Get<Sc_Bullet>() is { } shot)
            shot.Return();
        else
        {
            if (_bulletParent is { IsAlive: true })
                _bullet.SetParent(_bulletParent, keepWorld: false);
            _bullet.SetActive(false);
        }
        _Death = true;
        _manager?.tally?.Hit();
        _manager?.AddScore(100);
        FacePlayer();
        SetAnimation(0, "death", false);
    }

    /// <summary>The charge of this floor went off: the enemy dies unless it is on a stairway; no score.</summary>
    public void DeathDynamite()
    {
        if (_Step)
            return;
        BoxesOff();
        _Death = true;
        FacePlayer();
        SetAnimation(0, "death", false);
    }

    private void BoxesOff()
    {
        foreach (var box in _collider)
            box.Enabled = false;
    }

    private void FacePlayer() => Object.LocalRotation = _Dir == Sides.Left ? FaceLeft : FaceRight;

    private void StartDeath(int n)
    {
        if (death)
            return;
        Position = Position with { Z = -4 };
        _enemyManager?.CheckDeath(Object);
        _manager?.tally?.OpponentDown();
        death = true;
        _State = ItemState.Die;
        skA.SetAnimation(n, "death", false);
        StartSequence(IE_AFTERDIE());
        StartSequence(IE_Money());
    }

    private IEnumerator<Wait> IE_Money()
    {
        yield return Wait.Seconds(1);
        var p = Position;
        _manager?.CreateMoney(new Vector2(p.X, p.Y));
    }

    private IEnumerator<Wait> IE_AFTERDIE()
    {
        yield return Wait.Seconds(1);
        death = false;
        float alpha = co.Alpha;
        do
        {
            yield return Wait.PhysicsStep;
            alpha -= 0.05f;
            co = co.WithAlpha(Math.Max(alpha, 0));
            skA.Tint = co;
        }
        while (alpha > 0);
        StartSequence(IE_DEATH());
    }

    // Parked out of the way, then back to the pool with its tint restored.
    private IEnumerator<Wait> IE_DEATH()
    {
        yield return Wait.Seconds(1);
        death = false;
        Position = new Vector3(0, 5, 0);
        skA.SetAnimation(0, "idle", true);
        Object.LocalRotation = FaceLeft;
        yield return Wait.Seconds(2);
        co = co.WithAlpha(1);
        skA.Tint = co;
        Object.SetActive(false);
    }
}

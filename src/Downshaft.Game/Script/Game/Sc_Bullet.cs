using System.Numerics;
using Downshaft.Engine.Physics;

namespace Downshaft.Game;

/// <summary>
/// The agent's bullet (also the one its shield throws back): it kills enemies and hurts the boss, gives both the
/// chance to dodge as it enters their detection boxes, brings down ceiling lights and stops at walls.
/// </summary>
public sealed class Sc_Bullet : BulletFlight
{
    public string state = "";

    /// <summary>Fires from the holder: true flies left, false right; st is the stance ("Sit" or "Jump").</summary>
    public void SetStart(bool Dir, string st)
    {
        Launch(Dir, null);
        state = st;
    }

    /// <summary>Fires from the point where an enemy bullet hit the shield.</summary>
    public void SetStartBack(bool Dir, string st, Vector2 pos)
    {
        Launch(Dir, pos);
        state = st;
    }

    protected override void OnTouch(Shape other)
    {
        switch (other.Tag)
        {
            case "Boss":
                Log.Line("Pbullet: " + state);
                other.Object.Get<Sc_Boss>()?.CheckHitBulletPlayer(Object, state, _Parent);
                break;
            case "BossBox":
                other.Object.Parent?.Get<Sc_Boss>()?.BoxBulletPlayer(state);
                break;
            case "WallBullet":
                Return();
                break;
            case "Enemy":
                other.Object.Get<Sc_Enemy>()?.Death(Object, _Parent, state);
                break;
            case "EnemyBox":
                other.Object.Parent?.Get<Sc_Enemy>()?.BulletPlayer(state, _Dir, Position.X);
                break;
            case "LightL":
                HitLight(other, 0);
                break;
            case "LightR":
                HitLight(other, 1);
                break;
        }
    }

    private void HitLight(Shape light, int child)
    {
        if (light.Object.Get<Body>() is { Type: BodyType.Static } body)
        {
            body.Type = BodyType.Dynamic;
            light.Object.Parent?.GetChild(child).SetActive(true);
            light.Object.Get<Sc_Light>()?.SetStart();
            (_audio ?? Sc_AudioManager.Find(Engine))?.PlayLight();
        }
        Return();
    }
}

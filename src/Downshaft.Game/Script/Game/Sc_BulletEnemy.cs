using Downshaft.Engine.Physics;

namespace Downshaft.Game;

/// <summary>An enemy's bullet: it hurts the agent by stance ("Sit" low, "Stand" high) and stops at walls.</summary>
public sealed class Sc_BulletEnemy : BulletFlight
{
    public string _state = "";
    public int _enemy;

    /// <summary>Fires from the holder: true flies left; str is the stance, e the number of the enemy that fired.</summary>
    public void SetStart(bool Dir, string str, int e)
    {
        _state = str;
        _enemy = e;
        Launch(Dir, null);
    }

    protected override void OnTouch(Shape other)
    {
        if (other.Tag == "WallBullet")
            Return();
        else if (other.Tag == "Player" && other.Object.Get<Sc_Player>() is { } p && Hits(p, _state, "Stand"))
            HitPlayer(p, _state);
    }
}

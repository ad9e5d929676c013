using Downshaft.Engine.Physics;

namespace Downshaft.Game;

/// <summary>The boss's bullet: it hurts the agent by stance ("Sit" low, "Jump" high) and stops at walls.</summary>
public sealed class Sc_BulletBoss : BulletFlight
{
    public string _state = "";

    /// <summary>Fires from the holder: true flies left; str is the stance.</summary>
    public void SetStart(bool Dir, string str)
    {
        _state = str;
        Launch(Dir, null);
    }

    protected override void OnTouch(Shape other)
    {
        if (other.Tag == "WallBullet")
            Return();
        else if (other.Tag == "Player" && other.Object.Get<Sc_Player>() is { } p && Hits(p, _state, "Jump"))
            HitPlayer(p, _state);
    }
}

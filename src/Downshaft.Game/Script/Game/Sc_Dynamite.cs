using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Physics;

namespace Downshaft.Game;

/// <summary>A dynamite charge: ticks three times once lit, then blows up its floor, the agent and enemies on it, and brings its lights down.</summary>
public sealed class Sc_Dynamite : Component
{
    public SceneObject? _dynamite;
    public SceneObject _Fire = null!;
    public Sc_AudioManager? _audio;
    public SceneObject? _LightLeft;
    public SceneObject? _LightRight;
    public Sc_EnemyManager? _enemyManager;
    public Sc_Player? _Player;
    public int counter = 3;
    public int counter2 = 3;

    /// <summary>The fuse spark shown while the charge counts down (the charge's animator).</summary>
    public SceneObject? fuse;

    /// <summary>True once lit; a charge is lit only once.</summary>
    public bool Lit { get; private set; }

    /// <summary>Lights the charge for floor f.</summary>
    public void SetDynamite(int f)
    {
        Lit = true;
        _Player = Scene.Find<Sc_Player>();
        _enemyManager = Scene.Find<Sc_EnemyManager>();
        _audio = Sc_AudioManager.Find(Engine);
        fuse?.SetActive(true);
        StartSequence(IE_Sound(0.3f, f));
        StartSequence(IE_Sound2(0.6f));
    }

    private IEnumerator<Wait> IE_Sound2(float t)
    {
        yield return Wait.Seconds(t);
        _audio?.PlayDynamite();
        counter2 -= 1;
        if (counter2 > 0)
            StartSequence(IE_Sound2(1.3f));
    }

    private IEnumerator<Wait> IE_Sound(float t, int f)
    {
        yield return Wait.Seconds(t);
        counter -= 1;
        if (counter > 0)
            StartSequence(IE_Sound(1.8f, f));
        else
            Explode(f);
    }

    private void Explode(int f)
    {
        _audio?.PlayDynamiteBomb();
        _audio?.PlayDynamiteBomb();
        SpawnFire(Object.Position);
        if (_dynamite != null)
            SpawnFire(_dynamite.Position);
        Log.Line("Boooom");
        DropLight(_LightLeft, 0);
        DropLight(_LightRight, 1);
        _audio?.PlayLight();
        if (_Player != null && _Player._Floor == f)
            _Player.DeatchDynamite();
        if (_enemyManager != null)
        {
            KillEnemies(_enemyManager.Enemy1, f);
            KillEnemies(_enemyManager.Enemy2, f);
        }
        Object.Destroy();
    }

    private static void KillEnemies(List<SceneObject> pool, int f)
    {
        foreach (var e in pool)
            if (e.ActiveInHierarchy && e.Get<Sc_Enemy>() is { } enemy && enemy._Floor == f)
                enemy.DeathDynamite();
    }

    private void SpawnFire(Vector3 at)
    {
        var fire = _Fire.Clone();
        // At the charge, at the template's depth: a blast lights even a floor whose lamps it has just brought down.
        fire.Position = at with { Z = _Fire.Position.Z };
        fire.Rotation = Quaternion.Identity;
        fire.SetActive(true);
        fire.Destroy(1);
    }

    private static void DropLight(SceneObject? light, int child)
    {
        if (light is null || !light.IsAlive)
            return;
        if (light.Get<Body>() is { } body)
            body.Type = BodyType.Dynamic;
        light.Parent?.GetChild(child).SetActive(true);
        light.Get<Sc_Light>()?.SetStart();
    }
}

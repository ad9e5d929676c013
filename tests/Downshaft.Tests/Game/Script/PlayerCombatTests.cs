/*
 * Checks the agent's gun, shields, deaths and invisibility in a running level. Each test places
 * the agent on a floor, triggers an action directly or through the stick, and lets simulated time
 * pass before reading the agent's fields, the preferences or the sounds played. Bullets are
 * children of the gun while idle and scene roots in flight, which several checks rely on. Shield
 * and invisibility stocks are kept in preferences, so tests compare them with a value read
 * beforehand.
 */
using System.Numerics;
using Downshaft.Engine.Storage;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public class PlayerCombatTests
{
    [Fact]
    public void FireIsLockedForAQuarterSecondAfterAShot()
    {
        using var run = new LevelRun().Play();
        run.PlaceOnFloor(2, -6);
        // Counts all shots since the run began, so the expected values add up.
        int Shots() => run.Host.Sounds.Count(s => s == "fire");
        run.Player.Fire();
        run.Host.RunSeconds(0.1);
        Assert.Equal(1, Shots());
        // Pressed 0.1 seconds after the first shot, this must be ignored, so the count stays at 1
        // at 0.2 seconds. By 0.3 seconds bfire is 0 again and the next press fires.
        run.Player.Fire();
        run.Host.RunSeconds(0.1);
        Assert.Equal(1, Shots());
        run.Host.RunSeconds(0.1);
        Assert.Equal(0, run.Player.bfire);
        run.Player.Fire();
        run.Host.RunSeconds(0.1);
        Assert.Equal(2, Shots());
    }

    [Fact]
    public void APlayerBulletStopsAtTheFloorsWallAndReturnsToTheGun()
    {
        using var run = new LevelRun().Play();
        // The shot flies right until the floor's end wall (or a lamp) stops it.
        run.PlaceOnFloor(0, 6);
        var gun = run.Player.Bullet;
        // Taken before the shot. An equal count at the end shows that the bullet went back to the
        // gun and that no extra one was left there.
        int idle = gun.ChildCount;
        run.Player.Fire();
        run.Host.RunSeconds(0.1);
        var bullet = run.Host.Context.Scenes.Roots.First(o => o.Get<Sc_Bullet>() != null && o.ActiveSelf);
        Assert.Equal(0, bullet.Position.Z);
        run.Host.RunSeconds(2);
        Assert.False(bullet.ActiveSelf);
        Assert.Same(gun, bullet.Parent);
        Assert.Equal(idle, gun.ChildCount);
    }

    [Fact]
    public void ATwoHitShieldAbsorbsTwoBulletsAndTheThirdKills()
    {
        using var run = new LevelRun();
        run.Manager.Btnshield2();
        run.RunUntil(() => run.Player.movePlayer, 10);
        run.PlaceOnFloor(2, -6);
        // Read with the shield already on, and still one more than after the two hits: the shield
        // is charged to the stock while it is being used up, not when it is put on.
        int stock = run.Prefs.GetInt(PrefKeys.Shield2);
        for (int hit = 0; hit < 2; hit++)
        {
            run.Player.CheckDeathBullet(new Vector2(-6, run.Player.posFloor[2] + 1), true, "Stand");
            // Die2 is the state of a hit that the shield absorbs; _Death must stay false.
            Assert.Equal(Sc_Player.ItemState.Die2, run.Player._State);
            Assert.False(run.Player._Death);
            run.Host.RunSeconds(1);
        }
        // After the second hit the active shield is cleared and its gadget hidden, so the third
        // identical hit goes through and kills with reason 4.
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.Shield));
        Assert.Equal(stock - 1, run.Prefs.GetInt(PrefKeys.Shield2));
        Assert.False(run.Manager.gmGadget[0].ActiveSelf);
        run.Player.CheckDeathBullet(new Vector2(-6, run.Player.posFloor[2] + 1), true, "Stand");
        Assert.True(run.Player._Death);
        Assert.Equal(4, run.Player.dieReason);
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.Health));
    }

    // The gun flashes for its own shot; a bullet the shield throws back leaves from the hit, so the gun stays dark.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheGunFlashesForItsShotsButNotForAShieldsThrowBack(bool shieldHit, bool lit)
    {
        using var run = new LevelRun();
        run.Manager.Btnshield2();
        run.RunUntil(() => run.Player.movePlayer, 10);
        run.PlaceOnFloor(2, -6);
        // A first shot readies the gun's holder, as in play; its flash is long gone once the shot has met the wall.
        run.Player.Fire();
        run.Host.RunSeconds(0.5);
        run.RunUntil(() => run.Flying<Sc_Bullet>().Count == 0, 2);
        var flash = run.Player.Bullet.Get<MuzzleFlash>()!;
        Assert.False(flash.Lit);
        // A throw-back happens inside CheckDeathBullet, so its bullet is in flight at once. A
        // normal shot needs up to 0.2 seconds to leave, and stopping at that moment catches the
        // flash while it is lit.
        if (shieldHit)
            run.Player.CheckDeathBullet(new Vector2(-6, run.Player.posFloor[2] + 1), true, "Stand");
        else
        {
            run.Player.Fire();
            run.RunUntil(() => run.Flying<Sc_Bullet>().Count > 0, 0.2);
        }
        // One bullet must be in flight in both cases; otherwise a dark gun could simply mean that
        // nothing was fired.
        Assert.Single(run.Flying<Sc_Bullet>());
        Assert.Equal(lit, flash.Lit);
    }

    [Fact]
    public void ABulletDeathRespawnsWhereTheAgentLastStoodOnThatFloor()
    {
        using var run = new LevelRun().Play();
        run.PlaceOnFloor(2, -5);
        // Half a second of walking right moves the remembered x away from the starting -5, so the
        // respawn check can tell the last standing place from the place where the agent was put.
        run.Host.Input.SetStick(1, 0);
        run.Host.RunSeconds(0.5);
        run.Host.Input.SetStick(0, 0);
        run.Host.RunSeconds(0.1);
        float stood = run.Player.posXFloor[2];
        Assert.True(stood > -5);
        run.Player.Death();
        // Repeated on purpose: a second death call during the first must not take Health below 1.
        run.Player.Death();
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.Health));
        run.RunUntil(() => run.Player.movePlayer, 4);
        Assert.Equal(new Vector3(stood, run.Player.posFloor[2], -4), run.Player.Object.Position);
    }

    [Fact]
    public void AFallDeathRespawnsByTheFloorTable()
    {
        using var run = new LevelRun().Play();
        var p = run.Player;
        p.Object.SetParent(null);
        p.Object.Position = new Vector3(4.2f, p.posFloor[3] + 0.9f, -4);
        // Starts 0.9 above floor 3 and drops at 8 units a second, so that the landing counts as a
        // deadly fall.
        p.rb.Velocity = new Vector2(0, -8);
        run.RunUntil(() => p._Death || p.dieReason == 1, 3);
        Assert.Equal("fall", p.whyDie);
        Assert.Equal(3, p._Floor);
        run.RunUntil(() => p.movePlayer, 4);
        // The agent fell at x 4.2 but comes back at 1.7, so the position comes from the table for
        // floor 3 and not from where it landed.
        Assert.Equal(1.7f, p.Object.Position.X);
        Assert.Equal(p.posFloor[3], p.Object.Position.Y, 3);
    }

    [Fact]
    public void InvisibilityFadesHoldsAndReturns()
    {
        using var run = new LevelRun().Play();
        int stock = run.Prefs.GetInt(PrefKeys.Invisible);
        run.Player.BtnInvisible();
        Assert.True(run.Player.Invisible);
        Assert.Equal(stock - 1, run.Prefs.GetInt(PrefKeys.Invisible));
        run.Host.RunSeconds(0.5);
        // Half a second in, the fade has settled near its lowest alpha. The effect still holds at
        // 9.5 seconds and is over by 10.1, with full alpha and gmInvisible active again.
        Assert.InRange(run.Player.skA.Tint.Alpha, 0.35f, 0.42f);
        run.Host.RunSeconds(9);
        Assert.True(run.Player.Invisible);
        run.Host.RunSeconds(0.6);
        Assert.False(run.Player.Invisible);
        Assert.Equal(1f, run.Player.skA.Tint.Alpha);
        Assert.True(run.Player.gmInvisible!.ActiveSelf);
    }
}

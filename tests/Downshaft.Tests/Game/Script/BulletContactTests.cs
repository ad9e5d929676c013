/*
 * Checks what bullets of the agent, the enemies and the boss do on contact, in a played level. For
 * each row of the table, Target places and poses what is to be hit and returns a function that
 * tells whether it was harmed; Shoot then launches a bullet three units short of it, at the height
 * MuzzleHeight gives for the shooter and stance. After 0.4 s the test compares the harm, and
 * whether the bullet is still in flight, with the outcome named in the row. A second test follows
 * a lamp from the shot through its fall to its removal.
 */
using System.Numerics;
using Downshaft.Engine.Physics;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public class BulletContactTests
{
    /// <summary>
    /// An index into posFloor, which gives the height of the floor that targets and shots are
    /// measured from.
    /// </summary>
    private const int Floor = 5;
    /// <summary>
    /// The x of an enemy or boss that is the target; the bullet for it starts at -1.5.
    /// </summary>
    private const float Ahead = 1.5f;

    // What each kind of bullet does to what it meets, shot along floor 5 of Level1 at a target three units away:
    // "hit" (enemy dead, boss hurt, agent shot), "passes" (the bullet flies on and the target is unharmed), "dodged"
    // (the target jumped or crouched and the bullet flew on), "stopped" (the bullet is back under its holder).
    [Theory]
    [InlineData("agent", "Jump", "enemy", "hit")]
    [InlineData("agent", "Sit", "enemy", "hit")]
    [InlineData("agent", "Jump", "jumping enemy", "passes")]
    [InlineData("agent", "Jump", "enemy on a stairway", "passes")]
    [InlineData("agent", "Sit", "dodging enemy", "dodged")]
    [InlineData("agent", "Jump", "dodging enemy", "dodged")]
    [InlineData("agent", "Jump", "boss", "hit")]
    [InlineData("agent", "Jump", "crouched boss", "passes")]
    [InlineData("agent", "Sit", "crouched boss", "hit")]
    [InlineData("agent", "Sit", "dodging boss", "dodged")]
    [InlineData("agent", "Jump", "wall", "stopped")]
    [InlineData("agent", "Jump", "lamp", "stopped")]
    [InlineData("enemy", "Stand", "agent", "hit")]
    [InlineData("enemy", "Sit", "agent", "hit")]
    [InlineData("enemy", "Stand", "crouched agent", "passes")]
    [InlineData("enemy", "Sit", "crouched agent", "hit")]
    [InlineData("enemy", "Sit", "jumping agent", "passes")]
    [InlineData("enemy", "Stand", "jumping agent", "hit")]
    [InlineData("enemy", "Stand", "invisible agent", "passes")]
    [InlineData("enemy", "Stand", "agent on a stairway", "passes")]
    [InlineData("enemy", "Stand", "dead agent", "passes")]
    [InlineData("enemy", "Stand", "wall", "stopped")]
    [InlineData("boss", "Jump", "agent", "hit")]
    [InlineData("boss", "Jump", "crouched agent", "passes")]
    [InlineData("boss", "Sit", "crouched agent", "hit")]
    [InlineData("boss", "Sit", "jumping agent", "passes")]
    [InlineData("boss", "Stand", "agent", "passes")]
    [InlineData("boss", "Jump", "dead agent", "passes")]
    [InlineData("boss", "Jump", "wall", "stopped")]
    public void EachBulletDoesWhatItsContactTableSays(string shooter, string stance, string target, string outcome)
    {
        using var run = new LevelRun().Play();
        // The agent stands at 0 when it is the target and at -6, behind the bullet's start, when
        // it is not. The two tests on the name are both needed: "crouched agent" ends with the
        // word, "agent on a stairway" has it in front.
        run.PlaceOnFloor(Floor, target.EndsWith("agent", StringComparison.Ordinal) || target.Contains("agent ") ? 0 : -6);
        float y = run.Player.posFloor[Floor];
        // The target has to be in its pose before the bullet exists, and its x decides where the
        // bullet starts: the wall at 9.35 gives 6.35.
        var harmed = Target(run, target, y, out float targetX);
        float from = targetX - 3;
        // A lamp hangs above the muzzles' line, so its shot is sent at the height of the shade
        // instead.
        float height = target == "lamp" ? run.LampShadeHeight(Floor) : MuzzleHeight(shooter, stance);
        var bullet = Shoot(run, shooter, stance, new Vector3(from, y + height, 0));

        run.Host.RunSeconds(0.4);

        // A bullet in flight is active and has no parent; a spent one goes back under its holder.
        // Both are checked, since either alone could hold for a bullet that is not flying.
        bool flying = bullet.Object.ActiveSelf && bullet.Object.Parent is null;
        switch (outcome)
        {
            case "hit":
                Assert.True(harmed(), $"the {target} was not hit");
                Assert.False(flying);
                break;
            case "passes":
                Assert.False(harmed(), $"the {target} was hit");
                // Being past the target matters here: a bullet that had not reached it yet would
                // leave it unharmed too.
                Assert.True(flying && bullet.Position.X > targetX, "the bullet did not fly on");
                break;
            case "dodged":
                Assert.False(harmed(), $"the {target} was hit");
                Assert.True(flying);
                break;
            default:
                Assert.False(flying);
                Assert.NotNull(bullet.Object.Parent);
                if (target == "lamp")
                {
                    // A struck lamp's body turns dynamic, which lets it fall, and the second child
                    // of its parent is switched on to darken that half of the floor.
                    Assert.Equal(BodyType.Dynamic, run.Lamp(Floor).Get<Body>()!.Type);
                    Assert.True(run.Lamp(Floor).Parent!.GetChild(1).ActiveSelf, "the right half did not go dark");
                }
                break;
        }
    }

    // A lamp shot down goes out, falls onto its own floor (not through it into the storeys below) and lies there
    // under every shot until it is gone.
    [Fact]
    public void AShotLampGoesOutAndComesToRestOnItsOwnFloor()
    {
        using var run = new LevelRun().Play();
        run.Manager._EndCreateEnemy = true;
        run.PlaceOnFloor(Floor, -6);
        var lamp = run.Lamp(Floor);
        var light = lamp.Get<Sc_Light>()!;
        float floor = run.Player.posFloor[Floor];
        run.ShootFrom(new Vector2(3, floor + run.LampShadeHeight(Floor)), false, "Jump");
        // The fall begins when the body turns dynamic, and the frames counted below start from
        // there.
        run.RunUntil(() => lamp.Get<Body>()!.Type == BodyType.Dynamic, 0.5);
        Assert.False(light.glow!.ActiveSelf, "the lamp still shines");

        // The lowest point over the second is kept as well as the last: a lamp that dipped into
        // the floor and was pushed back up would end at the right height but fail on the lowest.
        float lowest = float.MaxValue;
        for (int i = 0; i < 60; i++)
        {
            run.Host.Step();
            lowest = MathF.Min(lowest, lamp.Position.Y - floor);
        }
        Assert.Equal(light.restHeight, lowest, 3);
        Assert.Equal(light.restHeight, lamp.Position.Y - floor, 3);

        // Fired at the height of the agent's crouched muzzle, the lowest in MuzzleHeight: if this
        // shot clears the fallen lamp, the higher ones do too.
        var low = run.ShootFrom(new Vector2(3, floor + 0.516f), false, "Sit");
        run.Host.RunSeconds(0.25);
        Assert.True(lamp.IsAlive);
        Assert.True(low.Object.ActiveSelf && low.Position.X > lamp.Position.X, "the fallen lamp stopped a shot over it");
        // The lamp is still there about 1.25 s after it came loose and gone by about 1.55 s, so
        // its removal falls between the two.
        run.Host.RunSeconds(0.3);
        Assert.False(lamp.IsAlive);
    }

    // Sets the target up at x 0 (the agent) or 1.5 (the others, short of the lamp at 4.6) and answers whether it
    // has been harmed.
    private static Func<bool> Target(LevelRun run, string target, float y, out float x)
    {
        var p = run.Player;
        x = Ahead;
        switch (target)
        {
            // Wall and lamp cannot be harmed in this sense, so their function is a constant; the
            // "stopped" outcome looks at the bullet and the lamp's body instead.
            case "wall":
                x = 9.35f;
                return () => false;
            case "lamp":
                x = 4.6f;
                return () => false;
            case "enemy" or "jumping enemy" or "enemy on a stairway" or "dodging enemy":
            {
                var e = run.PutEnemy(Floor, Ahead);
                e._fire = int.MaxValue;
                // This value is the one difference between the enemy that is hit and the one that
                // dodges, so it decides whether the enemy reacts to the bullet.
                e._bulletPlayer = target == "dodging enemy" ? 1 : int.MaxValue;
                if (target == "jumping enemy")
                    e.SetAnimation(0, "jump", false);
                e._Step = target == "enemy on a stairway";
                // One frame runs with the pose and flags set before the shot is fired.
                run.Host.Step();
                return () => e._Death;
            }
            case "boss" or "crouched boss" or "dodging boss":
            {
                var boss = run.Boss();
                boss.Object.Position = new Vector3(Ahead, y, 0);
                boss.Object.SetActive(true);
                // The order matters: DetectBullet is 100 while BoxBulletPlayer announces a jump
                // shot, so that the boss crouches, and then drops to 0 so that it does not react
                // to the test's own bullet. The dodging boss keeps 100.
                boss.DetectBullet = 100;
                if (target == "crouched boss")
                    boss.BoxBulletPlayer("Jump");
                boss.DetectBullet = target == "dodging boss" ? 100 : 0;
                return () => boss._health < Sc_Boss.FullHealth;
            }
        }
        x = 0;
        if (target == "crouched agent")
        {
            // Crouching goes through the input and takes effect in a frame, hence the step and the
            // check that the agent really sits before it is shot at.
            run.Host.Input.SetStick(0, -1);
            run.Host.Step();
            Assert.True(p.sit);
        }
        else if (target == "jumping agent")
            p.Jump();
        else if (target == "invisible agent")
            p.BtnInvisible();
        else if (target is "agent on a stairway" or "dead agent")
        {
            // The stairway and the dead agent are set by their fields, without climbing or dying,
            // and movement is switched off first.
            p.movePlayer = false;
            p.stateStep = target == "dead agent" ? "" : "UP";
            p._Death = target == "dead agent";
        }
        // The dead agent has _Death set but not the Die state, so this stays false for it unless
        // the bullet harms it again.
        return () => p._State == Sc_Player.ItemState.Die;
    }

    // Each shot flies at the height of the muzzle that fires it.
    private static float MuzzleHeight(string shooter, string stance) => (shooter, stance) switch
    {
        ("agent", "Sit") => 0.516f,
        ("agent", _) => 0.917f,
        ("enemy", "Sit") => 0.689f,
        ("enemy", _) => 0.997f,
        (_, "Sit") => 0.705f,
        _ => 0.915f,
    };

    /// <summary>
    /// Launches the bullet from the given point, wherever the shooter stands. An enemy or boss is
    /// parked at x -8.5, behind the start of every shot in the table, so that it is not in the
    /// bullet's way; it is needed because the bullet comes from its holder and returns there.
    /// </summary>
    private static BulletFlight Shoot(LevelRun run, string shooter, string stance, Vector3 at)
    {
        switch (shooter)
        {
            case "agent":
                return run.ShootFrom(new Vector2(at.X, at.Y), false, stance);
            case "enemy":
            {
                var e = run.PutEnemy(Floor, -8.5f, 5);
                e._fire = int.MaxValue;
                return Opponents.ShootFromHolder<Sc_BulletEnemy>(e._Bullets, at, b => b.SetStart(false, stance, e.numberEnemy));
            }
            default:
            {
                var boss = run.Boss();
                boss.Object.Position = new Vector3(-8.5f, at.Y - 0.5f, 0);
                boss.Object.SetActive(true);
                return Opponents.ShootFromHolder<Sc_BulletBoss>(boss._Bullets, at, b => b.SetStart(false, stance));
            }
        }
    }
}

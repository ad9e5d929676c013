/*
 * Checks how an enemy sees, shoots at and dodges the agent. Facing sets up one enemy to the
 * agent's right on the same floor, and each test then changes one thing, such as the height, the
 * stance or the enemy's state. Sight comes first: without it the enemy neither fires nor dodges.
 * Dodges are triggered by calling BulletPlayer directly with the shot's stance, its direction and
 * its x, so no real shot has to fly.
 */
using System.Numerics;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public class EnemyCombatTests
{
    // The agent on floor 5 at x 0 with an enemy four units to its right, certain to fire on every draw.
    private static (LevelRun Run, Sc_Enemy Enemy) Facing(float dy = 0, int index = 0)
    {
        var run = new LevelRun();
        run.PlaceOnFloor(5, 0);
        var e = run.PutEnemy(5, 4, index);
        e.Object.Position += new Vector3(0, dy, 0);
        e._fire = 1;
        // Set to 1 like the firing value above, so that the dodge is not left to chance either.
        e._bulletPlayer = 1;
        run.Host.Step();
        return (run, e);
    }

    [Theory]
    [InlineData(false, "Stand", Sc_Enemy.ItemState.Idle)]
    [InlineData(true, "Sit", Sc_Enemy.ItemState.Sit)]
    public void AnEnemyAimsLowAtACrouchedAgentAndHighAtAStandingOne(bool crouched, string stance, Sc_Enemy.ItemState aiming)
    {
        var (run, e) = Facing();
        // The run comes out of a tuple, so this discard-like variable is what disposes it when the
        // test ends.
        using var _ = run;
        run.Player.sit = crouched;
        // By 0.62 s the enemy has taken its aiming pose but not fired yet, so pose and shot can be
        // checked one after the other.
        run.Host.RunSeconds(0.62);
        Assert.Equal(aiming, e._State);
        Assert.Empty(run.Flying<Sc_BulletEnemy>());
        run.RunUntil(() => run.Flying<Sc_BulletEnemy>().Count > 0, 1);
        var shot = run.Flying<Sc_BulletEnemy>().Single();
        Assert.Equal(stance, shot._state);
        Assert.True(shot._Dir, "the agent is on the enemy's left");
        Assert.Equal(e.numberEnemy, shot._enemy);
        // The muzzle height is looked up by the enemy's name and can be null, so the test needs an
        // enemy that has a value for both stances.
        float muzzle = crouched ? Sc_Enemy.CrouchedMuzzle(e.enemyName)!.Value : Sc_Enemy.StandingMuzzle(e.enemyName)!.Value;
        Assert.Equal(e.Position.Y + muzzle, shot.Position.Y, 0.01f);
    }

    [Theory]
    [InlineData(0.49f, true)]
    [InlineData(-0.49f, true)]
    [InlineData(0.52f, false)]
    [InlineData(-0.52f, false)]
    public void AnEnemySeesTheAgentOnlyWithinHalfAUnitOfItsHeight(float dy, bool sees)
    {
        var (run, e) = Facing(dy);
        using var _ = run;
        run.Host.RunSeconds(1.5);
        Assert.Equal(sees, e.viewPlayer);
        Assert.Equal(sees, run.Host.Sounds.Contains("fire"));
    }

    [Fact]
    public void AnEnemyNotYetOutOfItsDoorNeitherTurnsFiresNorDodges()
    {
        var (run, e) = Facing();
        using var _ = run;
        // With firstLook off the enemy counts as still in its doorway, though it already stands in
        // the agent's line of sight.
        e.firstLook = false;
        e.Object.LocalRotation = Quaternion.Identity;
        run.Host.RunSeconds(2);
        Assert.Empty(run.Flying<Sc_BulletEnemy>());
        // A low shot at x 1 flying right towards the enemy at x 4, which an enemy that has left
        // its door would jump over.
        e.BulletPlayer("Sit", false, 1);
        Assert.NotEqual(Sc_Enemy.ItemState.Jump, e._State);
    }

    // A low shot is jumped from walking, standing or crouching; a high one is crouched under from walking or
    // standing; a shot flying away, or with the agent out of sight, is ignored.
    [Theory]
    [InlineData(Sc_Enemy.ItemState.Idle, "Sit", true, Sc_Enemy.ItemState.Jump)]
    [InlineData(Sc_Enemy.ItemState.Walk, "Sit", true, Sc_Enemy.ItemState.Jump)]
    [InlineData(Sc_Enemy.ItemState.Sit, "Sit", true, Sc_Enemy.ItemState.Jump)]
    [InlineData(Sc_Enemy.ItemState.Idle, "Jump", true, Sc_Enemy.ItemState.Sit)]
    [InlineData(Sc_Enemy.ItemState.Walk, "Jump", true, Sc_Enemy.ItemState.Sit)]
    [InlineData(Sc_Enemy.ItemState.Sit, "Jump", true, Sc_Enemy.ItemState.Sit)]
    [InlineData(Sc_Enemy.ItemState.Attack, "Sit", true, Sc_Enemy.ItemState.Attack)]
    [InlineData(Sc_Enemy.ItemState.Idle, "Sit", false, Sc_Enemy.ItemState.Idle)]
    [InlineData(Sc_Enemy.ItemState.Idle, "Stand", true, Sc_Enemy.ItemState.Idle)]
    public void AnEnemyDodgesByTheShotsStance(Sc_Enemy.ItemState before, string stance, bool coming, Sc_Enemy.ItemState after)
    {
        var (run, e) = Facing();
        using var _ = run;
        string animation = before switch
        {
            Sc_Enemy.ItemState.Walk => "walk",
            Sc_Enemy.ItemState.Sit => "sit",
            Sc_Enemy.ItemState.Attack => "attack",
            _ => "idle",
        };
        // The state follows from the animation's name, so it is set this way and then checked
        // before the shot comes.
        e.SetAnimation(0, animation, true);
        Assert.Equal(before, e._State);
        // The agent's shot flies right, from the agent's side when it comes at the enemy.
        e.BulletPlayer(stance, false, coming ? 1 : 6);
        Assert.Equal(after, e._State);
        // The flag is raised only by a dodge that changes the state: an enemy already crouching
        // under a high shot stays as it is and leaves it false.
        Assert.Equal(after != before, e.bulletPlayer);
        if (after == Sc_Enemy.ItemState.Jump)
        {
            // A jump is over after about a second, so the enemy must not be stuck in that state.
            run.Host.RunSeconds(1.05);
            Assert.NotEqual(Sc_Enemy.ItemState.Jump, e._State);
        }
    }

    [Fact]
    public void AnEnemyOutOfSightOfTheAgentDoesNotDodge()
    {
        // Raised by 1.5 units, three times the half unit within which an enemy sees the agent.
        var (run, e) = Facing(1.5f);
        using var _ = run;
        e.BulletPlayer("Sit", false, 1);
        Assert.NotEqual(Sc_Enemy.ItemState.Jump, e._State);
    }

    [Fact]
    public void AnEnemyKilledDuringItsAimFiresNothingAndIsNeverReArmed()
    {
        var (run, e) = Facing();
        using var _ = run;
        run.Host.RunSeconds(0.3);
        // fire is already false while the enemy aims. It must still be false two seconds after the
        // death, when a living enemy would have been ready to shoot again.
        Assert.False(e.fire);
        e.DeathDynamite();
        run.Host.RunSeconds(2);
        Assert.Empty(run.Flying<Sc_BulletEnemy>());
        Assert.False(e.fire);
    }
}

/*
 * Plays a level with random stick positions and button presses and checks after every frame that
 * the agent and the clock are in a permitted state. The seed feeds both the level and the input,
 * so a failing case can be run again with the same presses.
 */
using Downshaft.Engine.Hosting;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public class InputMashingTests
{
    private static readonly string[] Buttons =
    {
        InputButtons.Fire, InputButtons.Jump, InputButtons.Down, InputButtons.Invisible, InputButtons.Pause,
        InputButtons.Submit, InputButtons.Cancel, InputButtons.Help,
    };

    /// <summary>
    /// The values stateStep may hold; the empty string means that no scripted move is under way.
    /// </summary>
    private static readonly string[] Moves = { "", "UP", "DOWN", "Door", "Door1", "OutDoor" };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void MashingEveryControlKeepsTheAgentInAStateTheGameAllows(int seed)
    {
        using var run = new LevelRun(seed: seed);
        var random = new Random(seed);
        var p = run.Player;
        for (int frame = 0; frame < 60 * 90; frame++)
        {
            // The upper bound of Next is exclusive, so each axis gets -1, 0 or 1, held for six
            // frames.
            if (frame % 6 == 0)
                run.Host.Input.SetStick(random.Next(-1, 2), random.Next(-1, 2));
            if (random.Next(8) == 0)
                run.Host.Input.Press(Buttons[random.Next(Buttons.Length)]);
            run.Host.Step();

            Assert.Contains(p.stateStep, Moves);
            // During a scripted move the player must not have control as well.
            if (p.stateStep != "")
                Assert.False(p.movePlayer);
            Assert.True(Enum.IsDefined(p._State));
            Assert.InRange(p.bfire, 0, 2);
            Assert.InRange(p.Object.Position.X, -12f, 12f);
            // The pause panel and the help overlay are what hold the level (of the level now loaded: Enter on the
            // lose panel restarts it).
            if (run.Host.Context.Clock.TimeScale == 0)
                Assert.True(run.Host.Find<Sc_GameManager>()!.panelPause.ActiveSelf || run.Host.Find<LevelControls>()!.HelpOpen);
        }
    }
}

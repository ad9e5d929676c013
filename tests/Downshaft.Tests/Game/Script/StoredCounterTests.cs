/*
 * Checks that stored counters stop at int.MaxValue instead of wrapping. Each starts one below the
 * limit, then the level start, the manager's add methods and the next-level button push it on.
 */
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public sealed class StoredCounterTests
{
    [Fact]
    public void Counters_at_the_32_bit_limit_stay_there_instead_of_turning_negative()
    {
        // Set before the level loads, because its start is what raises these three; the others are
        // set afterwards, since the start would overwrite them.
        using var run = new LevelRun(prepare: p =>
        {
            foreach (var key in new[] { PrefKeys.Shield1, PrefKeys.Shield2, PrefKeys.Invisible })
                p.SetInt(key, int.MaxValue - 1);
        });
        // The level's start fills in the run's keys; the run has played long since.
        foreach (var key in new[] { PrefKeys.Score, PrefKeys.Money, PrefKeys.TotalMoney, PrefKeys.Level })
            run.Prefs.SetInt(key, int.MaxValue - 1);

        run.Manager.AddScore(500);
        run.Manager.AddMoney(15);

        foreach (var key in new[] { PrefKeys.Shield1, PrefKeys.Shield2, PrefKeys.Invisible, PrefKeys.Score, PrefKeys.Money, PrefKeys.TotalMoney })
            Assert.Equal((key, int.MaxValue), (key, run.Prefs.GetInt(key)));
        Assert.Equal(Sc_GameManager.PadScore(int.MaxValue), run.Manager.txScore.Text);

        // Level is raised by this button, so it is checked apart from the rest.
        run.Manager.BtnNextLevel();
        run.Host.Step();
        Assert.Equal(int.MaxValue, run.Prefs.GetInt(PrefKeys.Level));
    }
}

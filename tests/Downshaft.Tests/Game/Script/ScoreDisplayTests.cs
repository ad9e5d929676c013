/*
 * Pins the padding of PadScore: zero shows four digits, the other sampled scores six, so 500 reads
 * 000500.
 */
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script;

public class ScoreDisplayTests
{
    [Theory]
    [InlineData(0, "0000")]
    [InlineData(500, "000500")]
    [InlineData(999, "000999")]
    [InlineData(1000, "001000")]
    [InlineData(99999, "099999")]
    [InlineData(100000, "100000")]
    public void ScoreIsPaddedByItsSize(int score, string shown) => Assert.Equal(shown, Sc_GameManager.PadScore(score));
}

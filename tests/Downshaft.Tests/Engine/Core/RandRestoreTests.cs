using Downshaft.Engine.Core;

namespace Downshaft.Tests.Engine.Core;

public class RandRestoreTests
{
    // A source restored from its seed and its count goes on exactly as the one it was counted from, whatever mix of
    // draws came before: integers, reals, a range wider than 2^31 - 1 (two samples), and empty ranges (none).
    [Theory]
    [InlineData(7, 0)]
    [InlineData(7, 1)]
    [InlineData(-3, 25)]
    [InlineData(123456, 400)]
    public void A_restored_source_goes_on_as_the_one_it_was_counted_from(int seed, int draws)
    {
        var played = new Rand(seed);
        for (int i = 0; i < draws; i++)
        {
            _ = (i % 4) switch
            {
                0 => played.Range(0, 10),
                1 => played.Range(-1f, 1f),
                2 => played.Range(int.MinValue, int.MaxValue),
                _ => played.Range(5, 5),
            };
        }
        var restored = new Rand(seed + 1);
        restored.Restore(played.Seed, played.Draws);

        for (int i = 0; i < 20; i++)
        {
            Assert.Equal(played.Range(0, 1000), restored.Range(0, 1000));
            Assert.Equal(played.Value, restored.Value);
        }
        Assert.Equal(played.Draws, restored.Draws);
    }

    [Fact]
    public void A_source_without_a_seed_tells_the_seed_it_drew()
    {
        var drawn = new Rand();
        var again = new Rand(drawn.Seed);
        Assert.Equal(again.Range(0, int.MaxValue), drawn.Range(0, int.MaxValue));
    }
}

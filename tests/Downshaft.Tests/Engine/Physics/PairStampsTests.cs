using Downshaft.Engine.Physics;

namespace Downshaft.Tests.Engine.Physics;

/// <summary>
/// The table of the pass each pair last touched in, against a plain set of the previous pass's pairs, over many
/// passes of pairs that come and go: enough of them at once to make the table grow, and enough that leave for their
/// slots to be taken again and the table filed anew.
/// </summary>
public sealed class PairStampsTests
{
    [Theory]
    [InlineData(10, 0.5)]
    [InlineData(300, 0.2)]
    [InlineData(3000, 0.05)]
    public void TellsStartsLikeASetOfThePreviousPass(int live, double turnover)
    {
        var stamps = new PairStamps();
        var rand = new Random(live);
        var current = new HashSet<(int, int)>();
        int nextId = 1;
        var ids = Enumerable.Range(0, live).Select(_ => nextId++).ToList();
        for (long pass = 1; pass <= 400; pass++)
        {
            // Some shapes leave for good and new ones come: new registration numbers, as in the world.
            for (int k = 0; k < ids.Count; k++)
                if (rand.NextDouble() < turnover)
                    ids[k] = nextId++;
            var now = new HashSet<(int, int)>();
            for (int k = 0; k < ids.Count; k++)
            {
                if (rand.NextDouble() < 0.3)
                    continue;
                int a = ids[k], b = ids[(k + 1) % ids.Count];
                var pair = (Math.Min(a, b), Math.Max(a, b));
                bool started = stamps.Mark(a, b, pass);
                // The same pair marked twice in a pass starts at most once.
                bool again = stamps.Mark(b, a, pass);
                Assert.Equal(!current.Contains(pair) && !now.Contains(pair), started);
                Assert.False(again);
                now.Add(pair);
            }
            current = now;
        }
    }
}

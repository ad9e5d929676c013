/*
 * Checks that hosts in one process share no state, and that the random source repeats itself for a
 * given seed and keeps to its ranges. The first test runs two hosts from one catalog and seed,
 * drives them differently and compares clock, preferences, draws, scene and data folder. The
 * others use Rand alone, with fixed seeds so that each run sees the same draws.
 */
using Downshaft.Engine.Core;

namespace Downshaft.Tests.Engine.Core;

public sealed class HostIsolationTests
{
    [Fact]
    public void TwoHostsSideBySideKeepTheirOwnState()
    {
        var catalog = new TestCatalog()
            .Scene("One", ctx => ctx.Scenes.Create("One").Add(new Marker("one")))
            .Scene("Two", ctx => ctx.Scenes.Create("Two").Add(new Marker("two")));
        using var a = catalog.Start(seed: 7);
        using var b = catalog.Start(seed: 7);
        b.LoadScene("Two");

        a.Context.Clock.TimeScale = 0;
        for (int i = 0; i < 10; i++)
        {
            a.Step();
            // Host b steps on i = 0, 2, 4, 6 and 8, so it ends with 5 frames against 10.
            if (i % 2 == 0)
                b.Step();
        }
        a.Prefs.SetInt("Score", 300);
        // ToList takes all five draws of a before the first of b, so a single shared source would
        // hand b later numbers and the lists would differ.
        var drawsA = Enumerable.Range(0, 5).Select(_ => a.Context.Rand.Range(0, 1000)).ToList();
        var drawsB = Enumerable.Range(0, 5).Select(_ => b.Context.Rand.Range(0, 1000)).ToList();

        Assert.Equal((10L, 5L), (a.Context.Clock.FrameCount, b.Context.Clock.FrameCount));
        Assert.Equal(0.0, a.Context.Clock.Time);
        Assert.Equal(5 / 60.0, b.Context.Clock.Time, 5);
        Assert.NotEqual(a.DataDir, b.DataDir);
        Assert.Equal(300, a.Prefs.GetInt("Score"));
        Assert.False(b.Prefs.HasKey("Score"));
        Assert.Equal(drawsA, drawsB);
        Assert.Equal("one", a.Find<Marker>()!.Name);
        Assert.Equal("two", b.Find<Marker>()!.Name);
        Assert.Equal(("One", "Two"), (a.Context.Scenes.ActiveName, b.Context.Scenes.ActiveName));
        Assert.Same(a.Context, a.Find<Marker>()!.Engine);
    }

    [Fact]
    public void SameSeedGivesTheSameDrawsAndAnotherSeedOthers()
    {
        var one = new Rand(42);
        var two = new Rand(42);
        var other = new Rand(43);

        var a = Enumerable.Range(0, 50).Select(_ => (one.Range(0, 100), one.Range(-1f, 1f))).ToList();
        var b = Enumerable.Range(0, 50).Select(_ => (two.Range(0, 100), two.Range(-1f, 1f))).ToList();
        var c = Enumerable.Range(0, 50).Select(_ => (other.Range(0, 100), other.Range(-1f, 1f))).ToList();

        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        one.Reseed(42);
        // After 50 pairs of draws, reseeding must lead back to the very first pair.
        Assert.Equal(a[0], (one.Range(0, 100), one.Range(-1f, 1f)));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void IntegerRangeCoversLowToJustBelowHigh(int lo, int hi)
    {
        var rand = new Rand(1);

        // With at most four possible values, 2000 draws reach each of them; for -2 and 2 the set
        // must be -2, -1, 0, 1.
        var seen = Enumerable.Range(0, 2000).Select(_ => rand.Range(lo, hi)).ToHashSet();

        Assert.Equal(Enumerable.Range(lo, hi - lo).ToHashSet(), seen);
    }

    [Fact]
    public void IntegerRangeWithNoRoomGivesLow() => Assert.Equal(4, new Rand(1).Range(4, 4));

    [Fact]
    public void RealRangeStaysWithinBothEndsAndReachesEach()
    {
        var rand = new Rand(3);
        // BitIncrement gives the next float above 1, so only two results are possible. Both must
        // turn up, which shows that the real range includes its high end, unlike the integer one.
        float lo = 1f, hi = MathF.BitIncrement(1f);

        var values = Enumerable.Range(0, 400).Select(_ => rand.Range(lo, hi)).ToHashSet();
        var wide = Enumerable.Range(0, 5000).Select(_ => rand.Range(-2f, 3f)).ToList();

        Assert.Equal(new HashSet<float> { lo, hi }, values);
        Assert.All(wide, v => Assert.InRange(v, -2f, 3f));
        Assert.True(wide.Min() < -1.99f && wide.Max() > 2.99f);
        Assert.Equal(2.5f, rand.Range(2.5f, 2.5f));
    }
}

namespace Downshaft.Engine.Core;

/// <summary>
/// The one seedable source of a host; every draw of the game goes through it. It knows its seed and how many
/// draws it has made, so that a recorded run can start again from the very point its first frame saw.
/// </summary>
public sealed class Rand
{
    private Random _random;

    /// <summary>Creates a source; a null seed draws one from the system (and <see cref="Seed"/> tells which).</summary>
    public Rand(int? seed = null)
    {
        Seed = seed ?? Random.Shared.Next();
        _random = new Random(Seed);
    }

    /// <summary>The seed the sequence started from.</summary>
    public int Seed { get; private set; }

    /// <summary>Samples drawn since the sequence started: one a draw, two for an integer range wider than 2^31 - 1.</summary>
    public long Draws { get; private set; }

    /// <summary>Restarts the sequence from a seed.</summary>
    public void Reseed(int seed) => Restore(seed, 0);

    /// <summary>Puts the source where it was after <paramref name="draws"/> samples (see <see cref="Draws"/>) from <paramref name="seed"/>.</summary>
    public void Restore(int seed, long draws)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(draws);
        Seed = seed;
        _random = new Random(seed);
        // A seeded source advances by one sample whatever a sample was drawn for.
        for (long i = 0; i < draws; i++)
            _random.NextDouble();
        Draws = draws;
    }

    /// <summary>Uniform integer in [lo, hi); returns lo when hi ≤ lo.</summary>
    public int Range(int lo, int hi)
    {
        if (hi <= lo)
            return lo;
        Draws += (long)hi - lo > int.MaxValue ? 2 : 1;
        return _random.Next(lo, hi);
    }

    /// <summary>Uniform real number in [lo, hi], both ends included.</summary>
    public float Range(float lo, float hi)
    {
        Draws++;
        // NextDouble never reaches 1; scaling by the next value above 1 lets hi itself come out.
        double t = Math.Min(1.0, _random.NextDouble() * (1.0 + 1e-7));
        return (float)(lo + (hi - lo) * t);
    }

    /// <summary>Uniform real number in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}

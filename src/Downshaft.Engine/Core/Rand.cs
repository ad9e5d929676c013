namespace Downshaft.Engine.Core;

/// <summary>The one seedable random source of a host; every draw of the game goes through it.</summary>
public sealed class Rand
{
    private Random _random;

    /// <summary>Creates a source; a null seed draws one from the system.</summary>
    public Rand(int? seed = null) => _random = seed is int s ? new Random(s) : new Random();

    /// <summary>Restarts the sequence from a seed.</summary>
    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>Uniform integer in [lo, hi); returns lo when hi ≤ lo.</summary>
    public int Range(int lo, int hi) => hi <= lo ? lo : _random.Next(lo, hi);

    /// <summary>Uniform real number in [lo, hi], both ends included.</summary>
    public float Range(float lo, float hi)
    {
        // NextDouble never reaches 1; scaling by the next value above 1 lets hi itself come out.
        double t = Math.Min(1.0, _random.NextDouble() * (1.0 + 1e-7));
        return (float)(lo + (hi - lo) * t);
    }

    /// <summary>Uniform real number in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}

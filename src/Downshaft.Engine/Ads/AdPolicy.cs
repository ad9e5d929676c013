namespace Downshaft.Engine.Ads;

/// <summary>
/// What the local ad layer does with a request: how often it fills one, how long a load takes (seconds of real
/// time), and how often a load or a show fails outright. The defaults keep ads rare and quick.
/// </summary>
public sealed record AdPolicy
{
    /// <summary>Rare ads, loaded in a second, never failing otherwise.</summary>
    public static AdPolicy Default { get; } = new();

    /// <summary>How often a request is filled; unfilled ones fail to load with a "no fill" error.</summary>
    public AdFill Fill { get; init; } = AdFill.AtRate(0.3);

    /// <summary>Seconds of real time from a load request to its answer.</summary>
    public float LoadLatency { get; init; } = 1f;

    /// <summary>Share of loads, 0 to 1, that fail with a server error before filling is even tried.</summary>
    public double LoadFailures { get; init; }

    /// <summary>Share of shows, 0 to 1, that fail to open their full-screen content.</summary>
    public double ShowFailures { get; init; }
}

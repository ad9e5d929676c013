using System.Globalization;

namespace Downshaft.Engine.Ads;

/// <summary>How often an ad request is filled: always, never, or at a rate between.</summary>
public readonly record struct AdFill
{
    private AdFill(double rate) => Rate = rate;

    /// <summary>Every request is filled.</summary>
    public static AdFill Always { get; } = new(1);

    /// <summary>No request is filled.</summary>
    public static AdFill Never { get; } = new(0);

    /// <summary>The share of requests filled, 0 to 1.</summary>
    public double Rate { get; }

    /// <summary>A fill rate from 0 to 1.</summary>
    public static AdFill AtRate(double rate) =>
        rate is >= 0 and <= 1 ? new AdFill(rate) : throw new ArgumentOutOfRangeException(nameof(rate), rate, "a fill rate is from 0 to 1");

    /// <summary>Reads "always", "never" or a number from 0 to 1 (invariant culture); false for anything else.</summary>
    public static bool TryParse(string? text, out AdFill fill)
    {
        fill = Never;
        switch (text?.Trim().ToLowerInvariant())
        {
            case "always":
                fill = Always;
                return true;
            case "never":
                return true;
        }
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var rate) && rate is >= 0 and <= 1)
        {
            fill = new AdFill(rate);
            return true;
        }
        return false;
    }

    /// <summary>"always", "never" or the rate.</summary>
    public override string ToString() => Rate switch
    {
        >= 1 => "always",
        <= 0 => "never",
        _ => Rate.ToString(CultureInfo.InvariantCulture),
    };
}

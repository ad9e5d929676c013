using System.Globalization;
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// The strip under the win and lose panels that sums up the level's play: time, shots, hits, opponents down,
/// doors entered and coins picked up. Its figures are read from the tally each time the panel opens.
/// </summary>
public sealed class RunFigures : Component
{
    private static readonly string[] Captions = { "TIME", "SHOTS", "HITS", "DOWN", "DOORS", "COINS" };

    /// <summary>The tally the figures come from.</summary>
    public RunTally Tally { get; set; } = null!;

    /// <summary>The figures' labels, in the order of <see cref="Captions"/>.</summary>
    public Label[] Values { get; set; } = Array.Empty<Label>();

    /// <summary>Adds the strip just below a panel of the given height; it shows and hides with the panel.</summary>
    internal static RunFigures Build(Ui ui, Panel panel, RunTally tally)
    {
        const float height = 84f, gap = 12f;
        float width = panel.Size.X;
        var strip = ui.Add("RunFigures", panel.Object, new ImageWidget { Color = UiColors.Field, CornerRadius = 16, BlocksPointer = false })
            .Place(Anchor.Bottom, new Vector2(0, gap + height), new Vector2(width, height));
        float cell = width / Captions.Length;
        var values = new Label[Captions.Length];
        for (int i = 0; i < Captions.Length; i++)
        {
            float x = -width / 2f + cell * (i + 0.5f);
            values[i] = ui.Text(strip.Object, "0", 30, Anchor.Top, new Vector2(x, 10), new Vector2(cell, 40), UiColors.Accent);
            ui.Text(strip.Object, Captions[i], 16, Anchor.Top, new Vector2(x, 52), new Vector2(cell, 24), UiColors.Text.WithAlpha(0.8f));
        }
        return strip.Object.Add(new RunFigures { Tally = tally, Values = values });
    }

    /// <summary>Minutes and seconds, "2:05"; an hour or more as "1:02:05".</summary>
    public static string TimePlayed(float seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, Math.Floor(seconds)));
        return t.TotalHours >= 1
            ? string.Create(CultureInfo.InvariantCulture, $"{(int)t.TotalHours}:{t.Minutes:00}:{t.Seconds:00}")
            : string.Create(CultureInfo.InvariantCulture, $"{t.Minutes}:{t.Seconds:00}");
    }

    protected override void OnEnabled() => Refresh();

    /// <summary>Shows the tally's figures as they stand now.</summary>
    public void Refresh()
    {
        Values[0].Text = TimePlayed(Tally.Seconds);
        Values[1].Text = Int(Tally.Shots);
        Values[2].Text = Int(Tally.Hits);
        Values[3].Text = Int(Tally.Down);
        Values[4].Text = Int(Tally.Doors);
        Values[5].Text = Int(Tally.Coins);
    }

    private static string Int(int v) => v.ToString(CultureInfo.InvariantCulture);
}

using System.Globalization;
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// The heads-up bar's floor readout: the agent's floor ("ROOF" above the first) and how many floors are left to
/// the exit level below the lowest floor; "EXIT" once the agent rides down to it. The texts change only when
/// the floor does.
/// </summary>
public sealed class FloorReadout : Component
{
    private int _shown = int.MinValue;

    /// <summary>The agent whose floor is read.</summary>
    public Sc_Player Player { get; set; } = null!;

    /// <summary>The floor's text.</summary>
    public Label Floor { get; set; } = null!;

    /// <summary>The text of the floors left.</summary>
    public Label Left { get; set; } = null!;

    /// <summary>Floors from the agent's to the exit level: 1 on the lowest floor, 0 on the way to the car.</summary>
    public int FloorsLeft => Player.winPlayer ? 0 : Player.endFloor + 1 - Player._Floor;

    protected override void OnStart() => Refresh();

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        int key = Player.winPlayer ? -1 : Player._Floor;
        if (key == _shown)
            return;
        _shown = key;
        Floor.Text = key switch
        {
            -1 => "EXIT",
            0 => "ROOF",
            _ => "FLOOR " + key.ToString(CultureInfo.InvariantCulture),
        };
        int left = FloorsLeft;
        Left.Text = left == 0 ? "TO THE CAR" : left.ToString(CultureInfo.InvariantCulture) + " TO EXIT";
    }
}

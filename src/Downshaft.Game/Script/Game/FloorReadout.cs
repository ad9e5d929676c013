using System.Globalization;
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// The heads-up bar's floor readout: the agent's floor, counted from 1 at the top storey ("ROOF" above it), and
/// how many floors are left to the exit level below the lowest floor; "EXIT" once the agent rides down to it.
/// The texts change only when the floor does.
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
        bool onRoof = Player.posFloor.Count > 0 && Player.Object.Position.Y > Player.posFloor[0] + 1;
        int key = Player.winPlayer ? -1 : onRoof ? -2 : Player._Floor;
        if (key == _shown)
            return;
        _shown = key;
        Floor.Text = key switch
        {
            -1 => "EXIT",
            -2 => "ROOF",
            _ => "FLOOR " + (key + 1).ToString(CultureInfo.InvariantCulture),
        };
        int left = FloorsLeft;
        Left.Text = left == 0 ? "TO THE CAR" : left.ToString(CultureInfo.InvariantCulture) + " TO EXIT";
    }
}

using Downshaft.Engine.Core;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// The caption of a sound or music switch on the pause panel: it reads the switch's icon, which the level
/// controller swaps between the "on" and "off" pictures, and says "ON" in the accent colour or "OFF" dimmed,
/// so the state reads at a glance.
/// </summary>
public sealed class SwitchPlate : Component
{
    public ImageWidget Icon { get; set; } = null!;
    public Picture OnPicture { get; set; } = null!;
    public Label Caption { get; set; } = null!;
    public string OnText { get; set; } = "";
    public string OffText { get; set; } = "";

    protected override void OnFrame()
    {
        bool on = ReferenceEquals(Icon.Picture, OnPicture);
        Caption.Text = on ? OnText : OffText;
        Caption.Color = on ? UiColors.Accent : UiColors.Text.WithAlpha(0.6f);
        Icon.Color = on ? Color.White : Color.White.WithAlpha(0.55f);
    }
}

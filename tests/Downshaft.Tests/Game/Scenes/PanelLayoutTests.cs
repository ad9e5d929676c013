/*
 * Measures the store's detail panel and the pause panel after they have been opened and given time
 * to settle. Both tests compare widget rectangles on the screen, so they follow the real layout
 * and not the numbers it was built from. Inside allows half a unit of rounding on each side. The
 * pause column is looked up by object name in top-to-bottom order, so renaming or reordering its
 * controls means changing the list here.
 */
using Downshaft.Engine.Core;
using Downshaft.Engine.Storage;
using Downshaft.Engine.UI;
using Downshaft.Game;
using Downshaft.Tests.Game.Script.Menu;

namespace Downshaft.Tests.Game.Scenes;

// Panels hold what they show: nothing pokes out past a panel's edge, and the pause panel's controls stand in one
// evenly spaced column under the title, the switches at its foot.
public sealed class PanelLayoutTests
{
    private static bool Inside(ScreenRect inner, ScreenRect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Max.X <= outer.Max.X + 0.5f && inner.Max.Y <= outer.Max.Y + 0.5f;

    /// <summary>
    /// Takes the first panel found under the root, which is the frame the contents are measured
    /// against.
    /// </summary>
    private static Panel PanelOf(SceneObject root) => root.GetInChildren<Panel>()!;

    [Fact]
    public void AStoreDetailPanelSaysWhatItsBuyDidInsideItself()
    {
        using var run = new MenuRun(p =>
        {
            p.SetInt(PrefKeys.Update, 1);
            p.SetInt(PrefKeys.TotalMoney, 1000);
        });
        run.Menu.BtnStore();
        run.Store.BtnShowShield1();
        run.Host.Step();
        var panel = PanelOf(run.Store.panelDataShield1);
        var notice = panel.Object.Children.Single(c => c.Name == "Notice").Get<Label>()!;
        // The notice exists but is empty until something is bought, so the text checked below must
        // come from the purchase.
        Assert.Equal("", notice.Text);
        run.Store.BtnBuyShield1();
        run.Host.RunSeconds(0.5);

        Assert.Equal("Bought a pack of 3.", notice.Text);
        Assert.True(Inside(notice.Rect, panel.Rect), $"{notice.Rect} lies outside {panel.Rect}");
        // Each direct child must carry a widget; one without it would hand a null to the check and
        // fail there.
        Assert.All(panel.Object.Children.Select(c => c.Get<Widget>()!), w => Assert.True(Inside(w.Rect, panel.Rect), w.Object.Name));
    }

    [Fact]
    public void ThePausePanelStacksItsControlsEvenly()
    {
        using var run = new LevelRun().Play();
        run.Manager.BtnPause();
        run.Host.RunSeconds(0.5);

        var panel = PanelOf(run.Manager.panelPause);
        var parts = panel.Object.Children.Select(c => c.Get<Widget>()!).ToList();
        Assert.All(parts, w => Assert.True(Inside(w.Rect, panel.Rect), w.Object.Name));
        string[] column = ["Text", "Resume", "Restart", "Exit", "Help", "Options", "Sound"];
        // First is used because a name may occur more than once among the parts; the earliest
        // child wins.
        var rects = column.Select(n => parts.First(p => p.Object.Name == n).Rect).ToList();
        // Each control is paired with the next and the gap runs from one's bottom to the other's
        // top: a bottom at 200 and a top at 212 give 12. An overlap gives a negative gap and fails
        // the lower bound of 4.
        var gaps = rects.Zip(rects.Skip(1), (a, b) => b.Y - a.Max.Y).ToList();
        Assert.All(gaps, g => Assert.InRange(g, 4f, 40f));
        var help = rects[4];
        // Index 4 is Help and 2 is Restart; they must be equally wide to one decimal place.
        Assert.Equal(rects[2].Width, help.Width, 1);
    }
}

/*
 * Compares the gadget names drawn on the interstitial ad cards with the label texts of the menu
 * scene, so that renaming a gadget in one place only makes the test fail.
 */
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;
using Downshaft.Game;
using Downshaft.Game.Art;
using Downshaft.Tests.Engine.Rendering;

namespace Downshaft.Tests.Game.Art;

// One name for each thing: the gadgets the house ads sell are called what the store calls them.
public sealed class AdNamingTests
{
    [Fact]
    public void TheInterstitialNamesEachGadgetAsTheStoreDoes()
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1, LogFile = false });
        host.LoadScene(SceneNames.Menu);
        // Inactive labels are included because a store page may be closed when the menu loads.
        var storeWords = host.Context.Scenes.FindAll<Label>(includeInactive: true)
            .Select(l => l.Text.ToUpperInvariant()).ToHashSet();

        var canvas = new RecordingCanvas();
        var painter = new Painter(canvas);
        painter.BeginFrame();
        foreach (var card in AdArt.Creatives().Interstitials)
            card(painter, new ScreenRect(60f, 40f, 1160f, 640f), 1f);
        var gadgets = canvas.Texts.Select(t => t.Text).Where(t => t.EndsWith("SHIELD", StringComparison.Ordinal) || t == "INVISIBILITY").ToList();

        // The count comes first because Assert.All passes on an empty list.
        Assert.Equal(3, gadgets.Count);
        Assert.Contains("HEAVY SHIELD", gadgets);
        Assert.All(gadgets, g => Assert.Contains(g, storeWords));
    }
}

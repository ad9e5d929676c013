/*
 * Checks the help overlay's layout twice, once from the label rectangles in the scene tree and
 * once from the text that is really drawn. The first test gathers the labels with Collect and
 * compares their rectangles with the panel and with each other. The second records the drawing
 * calls and builds a rectangle for each drawn line, which also catches text that wraps beyond its
 * label. Both take the bindings from the desktop key map, so a longer binding list is tested as
 * soon as it is added there.
 */
using Downshaft.Desktop;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.UI;
using Downshaft.Game;
using Downshaft.Tests.Engine.Rendering;

namespace Downshaft.Tests.Game.Scenes;

public sealed class HelpLayoutTests
{
    [Fact]
    public void Every_line_of_the_help_overlay_has_a_place_of_its_own_inside_the_panel()
    {
        using var run = new LevelRun(options: new HostOptions
        {
            Seed = 1,
            LogFile = false,
            Catalog = new GameScenes { Controls = KeyMap.Help },
        });
        // The overlay is opened through the level's controls, and the wait after it lets the panel
        // settle before its rectangles are read.
        run.Host.Find<LevelControls>()!.OpenHelp();
        run.Host.RunSeconds(0.5);
        var panel = run.Host.Context.Scenes.Roots.Single(o => o.Name == "Help").GetInChildren<Panel>()!;
        var texts = new List<Label>();
        Collect(panel.Object, texts);
        // Two labels per binding plus at least one more, such as a title. With 10 bindings at
        // least 21 labels are needed, so an empty or half-built panel can't pass the loops below.
        Assert.True(texts.Count > 2 * KeyMap.Help.Count, "every binding has its input and its action");

        var box = panel.Rect;
        foreach (var t in texts)
        {
            var r = t.Rect;
            Assert.True(r.X >= box.X && r.Y >= box.Y && r.Max.X <= box.Max.X && r.Max.Y <= box.Max.Y, $"'{t.Text}' leaves the panel");
        }
        // Starting j at i + 1 compares each pair once and keeps a label from being tested against
        // itself.
        for (int i = 0; i < texts.Count; i++)
            for (int j = i + 1; j < texts.Count; j++)
                Assert.False(Overlap(texts[i].Rect, texts[j].Rect), $"'{texts[i].Text}' overlaps '{texts[j].Text}'");
    }

    // Drawn on a canvas whose glyphs are half the text size wide: a row that wraps to more lines than its place
    // holds runs into the row below.
    [Fact]
    public void The_drawn_lines_of_the_help_never_touch_one_another_and_the_goal_names_the_boss()
    {
        // The canvas must be handed to the host options before the level is built, as it collects
        // the text while frames are drawn.
        var canvas = new RecordingCanvas();
        using var run = new LevelRun(options: new HostOptions
        {
            Seed = 1,
            LogFile = false,
            Canvas = canvas,
            Catalog = new GameScenes { Controls = KeyMap.Help },
        });
        run.Host.Find<LevelControls>()!.OpenHelp();
        run.Host.RunSeconds(0.5);

        // SkipWhile drops what was drawn before the title first appeared, and the colour test
        // drops the black shadows, which would otherwise touch their own lines. A line's width is
        // estimated as length times size times glyph width: 10 characters at size 20 come to 100.
        // Frames are not separated in the recording.
        var panel = run.Host.Context.Scenes.Roots.Single(o => o.Name == "Help").GetInChildren<Panel>()!.Rect;
        // The help's lines are drawn after its title, each over its own dark shadow.
        var lines = canvas.Texts
            .SkipWhile(t => t.Text != "CONTROLS")
            .Where(t => panel.Contains(t.TopLeft) && (t.Color.R, t.Color.G, t.Color.B) != (0, 0, 0))
            .Select(t => (t.Text, Rect: new ScreenRect(t.TopLeft.X, t.TopLeft.Y, t.Text.Length * t.Size * RecordingCanvas.GlyphWidth, t.Size)))
            .ToList();
        Assert.Contains(lines, l => l.Text.Contains("boss", StringComparison.Ordinal));
        for (int i = 0; i < lines.Count; i++)
            for (int j = i + 1; j < lines.Count; j++)
                Assert.False(Overlap(lines[i].Rect, lines[j].Rect), $"'{lines[i].Text}' touches '{lines[j].Text}'");
    }

    // The panel's own lines; a button's caption lies on its button and is left out.
    private static void Collect(SceneObject obj, List<Label> texts)
    {
        // Returning here skips the button's whole subtree, so a caption held in a child object is
        // left out too.
        if (obj.Get<Button>() != null)
            return;
        if (obj.Get<Label>() is { } label)
            texts.Add(label);
        foreach (var child in obj.Children)
            Collect(child, texts);
    }

    /// <summary>
    /// Rectangles must intrude by more than half a unit on both axes to count. If a ends at 100, a
    /// b that starts at 99.5 only touches it, while one that starts at 99.4 overlaps.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.Max.X - 0.5f && b.X < a.Max.X - 0.5f && a.Y < b.Max.Y - 0.5f && b.Y < a.Max.Y - 0.5f;
}

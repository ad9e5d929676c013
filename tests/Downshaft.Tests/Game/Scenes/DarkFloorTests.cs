using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Rendering;
using Downshaft.Game;
using Downshaft.Game.Art;
using Downshaft.Game.Levels;
using Downshaft.Tests.Engine.Rendering;
using Downshaft.Tests.Game.Script;

namespace Downshaft.Tests.Game.Scenes;

public class DarkFloorTests
{
    private const int Floor = 5;
    private static readonly Color Darkness = Color.Hex("#070B1E");

    // A character under a darkened half of a floor is drawn a second time over the darkness, with a rim of cold
    // light; on the lit half, or once the floor is lit, it is not.
    [Theory]
    [InlineData("agent")]
    [InlineData("opponent")]
    public void ACharacterOnADarkHalfIsDrawnOverItWithARimOfLight(string who)
    {
        var canvas = new RecordingCanvas();
        using var run = new LevelRun(options: new HostOptions { Seed = 1, LogFile = false, Canvas = canvas }).Play();
        run.Manager._EndCreateEnemy = true;
        run.PlaceOnFloor(Floor, who == "agent" ? 6 : -6);
        if (who == "opponent")
            run.PutEnemy(Floor, 6)._fire = int.MaxValue;
        var dark = run.Host.Context.Scenes.FindObject("Floor" + Floor)!.FindChild("Lights")!.FindChild("DarkRight")!;

        run.Host.Step();
        Assert.Empty(canvas.AlphasOf(Palette.Moonlight));

        dark.SetActive(true);
        run.Host.Step();
        int overlay = canvas.Batches.FindIndex(b => b.Colors.Length > 0 && b.Colors[0] with { A = 0 } == Darkness with { A = 0 });
        int rim = canvas.Batches.FindIndex(b => b.Colors.Length > 0 && b.Colors[0] with { A = 0 } == Palette.Moonlight with { A = 0 });
        Assert.True(overlay >= 0, "the darkness was not drawn");
        Assert.True(rim > overlay, $"the rim (batch {rim}) is not drawn over the darkness (batch {overlay})");

        dark.SetActive(false);
        run.Host.Step();
        Assert.Empty(canvas.AlphasOf(Palette.Moonlight));
    }

    // A car carries its own light: no floor's darkness covers a shaft that runs past the floor, so a car passing a
    // dark floor is drawn whole, not half lit and half dark, and the agent riding in it is not drawn as in the dark.
    [Theory]
    [InlineData(SceneNames.Level1)]
    [InlineData(SceneNames.Level2)]
    [InlineData(SceneNames.Level3)]
    [InlineData(SceneNames.Endless)]
    public void NoDarknessCoversAShaftThatRunsPastItsFloor(string scene)
    {
        using var run = new LevelRun(scene);
        var shafts = run.Host.Context.Scenes.FindAll<Sc_Elevator>().ToList();
        int checkedGaps = 0;
        foreach (var storey in run.Host.Context.Scenes.FindObject("Building")!.Children.Where(c => c.FindChild("Lights") != null))
        {
            float floor = storey.Position.Y;
            var lights = storey.FindChild("Lights")!;
            foreach (var shaft in shafts.Where(s => Passes(s, floor)))
            {
                float half = shaft.Elevator.GetInChildren<Downshaft.Engine.Physics.BoxShape>()!.Size.X / 2f;
                float from = shaft.Object.Position.X - half + 0.05f, to = shaft.Object.Position.X + half - 0.05f;
                foreach (var dark in new[] { lights.GetChild(0), lights.GetChild(1) })
                {
                    var points = dark.Get<PictureRenderer>()!.Picture!.Prepare().Points;
                    for (int t = 0; t + 2 < points.Length; t += 3)
                    {
                        float lo = MathF.Min(points[t].X, MathF.Min(points[t + 1].X, points[t + 2].X));
                        float hi = MathF.Max(points[t].X, MathF.Max(points[t + 1].X, points[t + 2].X));
                        Assert.False(lo < to && hi > from, $"{scene} {storey.Name}: {dark.Name} covers the shaft at x {shaft.Object.Position.X} ({lo} to {hi})");
                    }
                    dark.SetActive(true);
                    Assert.False(dark.Get<DarkHalf>()!.Covers(new Vector2(shaft.Object.Position.X, floor + 0.7f)), $"{scene} {storey.Name}: a rider in the shaft at x {shaft.Object.Position.X} counts as in the dark");
                    dark.SetActive(false);
                    checkedGaps++;
                }
            }
        }
        Assert.True(checkedGaps > 10, $"only {checkedGaps} shafts were checked");
    }

    // The edge where a dark half meets the other half is soft, and where both halves are dark the two soft edges
    // together let through what either half alone does: no lighter seam down the middle of the floor.
    [Fact]
    public void TheSoftEdgesOfBothDarkHalvesMeetWithoutASeam()
    {
        var left = Alphas(BuildingArt.DarkOverlay(-9.8f, 0, 2.58f, []));
        var right = Alphas(BuildingArt.DarkOverlay(9.8f, 0, 2.58f, []));
        float full = BuildingArt.DarkOpacity, soft = BuildingArt.DarkSoftEdge;
        Assert.Equal(full, left[-9.8f], 2);
        Assert.Equal(0f, left[soft], 2);
        Assert.InRange(left[0], 0.2f, full - 0.2f);
        foreach (var (x, a) in left.Where(p => p.Key >= -soft && p.Key <= soft))
            Assert.Equal(1f - full, (1f - a) * (1f - right[x]), 2);
    }

    private static bool Passes(Sc_Elevator shaft, float floor) =>
        shaft.posStart + shaft.bet_Floor > floor + 0.1f && shaft.posStart - shaft.bet_Floor * (shaft.max_Floor + 1) < floor + 2f;

    // The alpha of the darkness at each x where its picture has points (rounded, so both halves' points match).
    private static Dictionary<float, float> Alphas(Picture dark)
    {
        var prepared = dark.Prepare();
        var alphas = new Dictionary<float, float>();
        for (int i = 0; i < prepared.Points.Length; i++)
            alphas[MathF.Round(prepared.Points[i].X, 3)] = prepared.Colors[i].Alpha;
        return alphas;
    }
}

/*
 * Loads real scenes and inspects what is drawn against the sky. The first test compares the top of
 * each shaft's back picture with the roof height from that level's layout, and the second reads
 * the tint of the animated figures on the splash and the menu. Both first require that something
 * was found, because a check over an empty list would pass without testing anything.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Rendering;
using Downshaft.Game;
using Downshaft.Game.Levels;

namespace Downshaft.Tests.Game.Scenes;

// What stands against the sky: nothing of the building's shafts rises above its roof, and the front end's
// backdrop has no half-transparent figure standing in it.
public sealed class SkylineClearTests
{
    [Theory]
    [MemberData(nameof(LevelValidatorScenes))]
    public void NoShaftRisesAboveTheRoof(string scene)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1, LogFile = false });
        host.LoadScene(scene);
        float roof = LevelLayoutLoader.Load(scene).Entry.RoofHeight;

        var backs = host.Context.Scenes.FindAll<PictureRenderer>().Where(r => r.Object.Name == "ShaftBack").ToList();

        Assert.NotEmpty(backs);
        foreach (var back in backs)
        {
            // The top edge is the object's height plus the upper bound of its picture: an object
            // at 4 with a bound of 1.5 reaches 5.5. This sum takes no account of scaling.
            var top = back.Object.Position.Y + back.Picture!.Bounds.Max.Y;
            Assert.True(top <= roof + 0.01f, $"{back.Object.Parent!.Name} reaches {top}, above the roof at {roof}");
        }
    }

    /// <summary>
    /// The names come from the layout loader, so a level added there is covered without a change
    /// here.
    /// </summary>
    public static TheoryData<string> LevelValidatorScenes => new(LevelLayoutLoader.SceneNames);

    [Theory]
    [InlineData(SceneNames.Splash)]
    [InlineData(SceneNames.Menu)]
    public void TheFrontEndBackdropHasNoFaintFigure(string scene)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1, LogFile = false });
        host.LoadScene(scene);
        // The alpha is read after half a second of play, when the scene has had frames to set its
        // figures up.
        host.RunSeconds(0.5);

        var figures = host.Context.Scenes.FindAll<Downshaft.Engine.Animation.SkeletonAnimation>();
        Assert.NotEmpty(figures);
        Assert.All(figures, f => Assert.True(f.Tint.Alpha >= 0.99f, $"{f.Object.Name} is drawn at alpha {f.Tint.Alpha}"));
    }
}

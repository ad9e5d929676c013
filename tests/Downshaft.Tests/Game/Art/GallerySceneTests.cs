using Downshaft.Engine.Animation;
using Downshaft.Engine.Hosting;

namespace Downshaft.Tests.Game.Art;

public sealed class GallerySceneTests
{
    // A figure asked for a clip its rig does not have stands in its rest pose without a word; every figure of the
    // preview scenes must be playing the clip it shows.
    [Theory]
    [InlineData("RigGallery", 10)]
    [InlineData("OpponentGallery", 28)]
    [InlineData("FightGallery", 9)]
    public void EveryFigureOfAPreviewPlaysItsClip(string scene, int figures)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1, LogFile = false });
        host.LoadScene(scene);
        host.RunSeconds(0.5);

        var skeletons = host.Context.Scenes.FindAll<SkeletonAnimation>();

        Assert.Equal(figures, skeletons.Count);
        Assert.All(skeletons, s => Assert.True(s.Data.Has(s.CurrentName), $"{s.Object.Name} plays \"{s.CurrentName}\""));
    }
}

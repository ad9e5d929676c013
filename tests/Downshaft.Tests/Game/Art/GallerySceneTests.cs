using Downshaft.Engine.Animation;
using Downshaft.Engine.Hosting;
using Downshaft.Game.Art;

namespace Downshaft.Tests.Game.Art;

public sealed class GallerySceneTests
{
    // The opponents' preview holds, for each kind, the agent for size and the kind's eight clips, then the boss's ten.
    public static TheoryData<string, int> Previews() => new()
    {
        { "RigGallery", 10 },
        { "OpponentGallery", EnemyKinds.All.Count * 9 + 10 },
        { "FightGallery", 9 },
    };

    // A figure asked for a clip its rig does not have stands in its rest pose without a word; every figure of the
    // preview scenes must be playing the clip it shows.
    [Theory]
    [MemberData(nameof(Previews))]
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

/*
 * Checks what Rig, Clip and SkeletonData accept, and how a track is read between and outside its
 * keys. Bones go into a rig before the parts that hang on them, clips are built on their own, and
 * SkeletonData joins the two, checks that they fit and closes the rig to changes. Only the last
 * test plays a clip, through SkeletonAnimation.
 */
using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Rendering;

namespace Downshaft.Tests.Engine.Animation;

public sealed class RigDataTests
{
    [Fact]
    public void PartsAreKeptInDrawOrderAndAddedOrderBreaksTies()
    {
        var rig = new Rig();
        rig.AddBone("root", null, Vector2.Zero);
        var a = new Picture();
        var b = new Picture();
        var c = new Picture();
        var d = new Picture();
        rig.AddPart("root", a, 5).AddPart("root", b, 1).AddPart("root", c, 5).AddPart("root", d, -3);

        // The orders are -3, 1, 5 and 5. The two parts at 5 keep the order in which they were
        // added, so a comes before c.
        Assert.Equal(new[] { d, b, a, c }, rig.Parts.Select(p => p.Picture));
    }

    [Fact]
    public void BonesNeedUniqueNamesAndKnownParents()
    {
        var rig = new Rig();
        rig.AddBone("root", null, Vector2.Zero);

        Assert.Throws<ArgumentException>(() => rig.AddBone("root", null, Vector2.Zero));
        // A parent has to be in the rig already, so bones are added from the root outwards.
        Assert.Throws<ArgumentException>(() => rig.AddBone("arm", "body", Vector2.Zero));
        Assert.Throws<ArgumentException>(() => rig.AddPart("body", new Picture(), 0));
        Assert.Equal(-1, rig.IndexOf("arm"));
    }

    /// <summary>
    /// The rows hold functions and not clips, because building a bad clip throws and that must
    /// happen inside the test, where it is recorded.
    /// </summary>
    public static TheoryData<string, Func<Clip>> BadClips => new()
    {
        { "no length", () => new Clip("c", 0f) },
        { "no keys", () => new Clip("c", 1f).Angle("root") },
        { "key after the end", () => new Clip("c", 1f).Angle("root", (0f, 0f), (1.5f, 10f)) },
        { "keys out of order", () => new Clip("c", 1f).Offset("root", (0.5f, 0f, 0f), (0.2f, 1f, 1f)) },
        { "two angle tracks for a bone", () => new Clip("c", 1f).Angle("root", (0f, 0f)).Angle("root", (0f, 5f)) },
    };

    [Theory]
    [MemberData(nameof(BadClips))]
    public void AMalformedClipIsRefusedWhenBuilt(string why, Func<Clip> build) =>
        Assert.True(Record.Exception(build) is ArgumentException, why);

    [Fact]
    public void SkeletonDataRefusesClipsThatDoNotFitTheRigAndFreezesTheRig()
    {
        var rig = new Rig();
        rig.AddBone("root", null, Vector2.Zero);

        // The clip is valid by itself; it is refused because the rig has no bone called "hand".
        Assert.Throws<ArgumentException>(() => new SkeletonData(rig, new[] { new Clip("wave", 1f).Angle("hand", (0f, 0f)) }));
        Assert.Throws<ArgumentException>(() => new SkeletonData(rig, new[] { new Clip("a", 1f), new Clip("a", 2f) }));

        var data = new SkeletonData(rig, new[] { new Clip("a", 1f).Angle("root", (0f, 0f)) });
        Assert.True(data.Has("a"));
        Assert.False(data.Has("b"));
        Assert.Throws<InvalidOperationException>(() => rig.AddBone("arm", "root", Vector2.One));
    }

    [Fact]
    public void AnOffsetIsHeldBeforeTheFirstKeyAndAfterTheLast()
    {
        var rig = new Rig();
        rig.AddBone("root", null, Vector2.Zero);
        var data = new SkeletonData(rig, new[]
        {
            new Clip("hop", 1f).Offset("root", Interpolation.Linear, (0.25f, 0f, 2f), (0.75f, 0f, 4f)),
        });
        var skeleton = new SkeletonAnimation(data);
        skeleton.SetAnimation(0, "hop", false);

        var heights = new List<float>();
        // The steps reach 0.1, 0.5, 0.7 and 0.99 seconds. The first lies before the key at 0.25
        // and holds 2, the second is halfway and gives 3, the third is 0.45 / 0.5 = 0.9 of the way
        // and gives 3.8, and the last is past the key at 0.75 and holds 4.
        foreach (var step in new[] { 0.1f, 0.4f, 0.2f, 0.29f })
        {
            skeleton.Advance(step);
            heights.Add(skeleton.BoneFrame("root").Translation.Y);
        }

        Assert.Equal(new[] { 2f, 3f, 3.8f, 4f }, heights.Select(h => MathF.Round(h, 4)));
    }
}

/*
 * Guards the sharing of pictures between hosts: static ones must be frozen, SharedArt must build a
 * shape once for the same function and argument, and a level loaded twice must draw its building
 * with the same instances. Reflection finds the static fields, while BuildingPictures loads a
 * level in its own host and collects what the building draws.
 */
using System.Reflection;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Game;
using Downshaft.Game.Art;

namespace Downshaft.Tests.Game.Art;

public sealed class SharedArtTests
{
    // Tests run hosts on parallel threads: a picture kept in a static is drawn by all of them at once, so it must
    // be complete and unchangeable before any of them sees it.
    [Fact]
    public void EveryPictureTheGameKeepsInAStaticIsFrozen()
    {
        // Private fields count too; DeclaredOnly lists a field under the type that declares it.
        var statics = typeof(GameScenes).Assembly.GetTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => f.FieldType == typeof(Picture) && !f.IsLiteral)
            .ToList();

        // Without a single field found, the loop below would pass without checking anything.
        Assert.NotEmpty(statics);
        foreach (var field in statics)
        {
            Assert.True(field.IsInitOnly, $"{field.DeclaringType!.Name}.{field.Name} can be replaced");
            // Reading the field first runs its type's static initialiser, so the value seen is the
            // finished one.
            var picture = (Picture?)field.GetValue(null);
            Assert.True(picture is { IsFrozen: true }, $"{field.DeclaringType!.Name}.{field.Name} is not frozen");
        }
    }

    [Fact]
    public void AShapeIsBuiltOnceForEachFunctionAndArgumentsAndFrozen()
    {
        int built = 0;
        Picture Dot(float size)
        {
            built++;
            return new Picture().Rect(0, 0, size, size, Color.White);
        }
        Picture Bar(float size) => new Picture().Rect(0, 0, size, 1, Color.White);

        var first = SharedArt.Get(Dot, 0.5f);
        var again = SharedArt.Get(Dot, 0.5f);
        var larger = SharedArt.Get(Dot, 0.75f);
        var other = SharedArt.Get(Bar, 0.5f);

        Assert.Same(first, again);
        // Three requests for Dot with two sizes: the repeated 0.5 must not raise the count.
        Assert.Equal(2, built);
        Assert.NotSame(first, larger);
        Assert.NotSame(first, other);
        Assert.True(first.IsFrozen && other.IsFrozen);
    }

    [Theory]
    [InlineData(SceneNames.Level2)]
    [InlineData(SceneNames.Endless)]
    public void ALevelLoadedAgainDrawsItsBuildingWithThePicturesTheFirstLoadBuilt(string level)
    {
        // The first host is disposed before the second is made, so shared pictures must outlive a
        // host.
        var first = BuildingPictures(level);
        var second = BuildingPictures(level);

        // More than 50 pictures shows that the walk really reached the building.
        Assert.True(first.Count > 50, $"{first.Count} pictures");
        Assert.All(first, p => Assert.True(p.IsFrozen));
        Assert.Equal(first.Count, second.Count);
        for (int i = 0; i < first.Count; i++)
            Assert.Same(first[i], second[i]);
    }

    private static List<Picture> BuildingPictures(string level)
    {
        using var host = new HeadlessHost(new HostOptions { Seed = 1, LogFile = false });
        host.LoadScene(level);
        var pictures = new List<Picture>();
        // Visits a parent before its children, in order, so equal buildings give lists that can be
        // compared index by index.
        void Collect(SceneObject o)
        {
            if (o.Get<PictureRenderer>()?.Picture is { } p)
                pictures.Add(p);
            foreach (var child in o.Children)
                Collect(child);
        }
        Collect(host.Context.Scenes.FindObject("Building")!);
        return pictures;
    }
}

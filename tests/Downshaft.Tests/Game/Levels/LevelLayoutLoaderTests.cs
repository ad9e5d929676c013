using System.Text.Json;
using Downshaft.Game.Levels;

namespace Downshaft.Tests.Game.Levels;

public class LevelLayoutLoaderTests
{
    [Fact]
    public void EveryEmbeddedLayoutBelongsToAKnownScene()
    {
        var resources = typeof(LevelLayoutLoader).Assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith("Levels.", StringComparison.Ordinal)).Order();

        Assert.Equal(LevelLayoutLoader.SceneNames.Select(s => $"Levels.{s}.json").Order(), resources);
    }

    [Theory]
    [MemberData(nameof(LevelLayoutValidatorTests.Scenes), MemberType = typeof(LevelLayoutValidatorTests))]
    public void LoadReadsTheSceneItIsAskedFor(string scene)
    {
        var layout = LevelLayoutLoader.Load(scene);

        Assert.Equal(scene, layout.Name);
        Assert.Equal(layout.EndFloor + 1, layout.Floors.Count);
        Assert.NotSame(layout, LevelLayoutLoader.Load(scene));
    }

    [Theory]
    [InlineData("Level4")]
    [InlineData("../Level1")]
    [InlineData("level1")]
    [InlineData("")]
    public void LoadRefusesNamesOutsideTheSceneList(string scene)
    {
        Assert.Throws<ArgumentException>(() => LevelLayoutLoader.Load(scene));
    }

    [Fact]
    public void WriteThenParseKeepsEveryValue()
    {
        var text = LevelLayoutLoader.Write(LevelLayoutLoader.Load("SceneGame"));

        Assert.Equal(text, LevelLayoutLoader.Write(LevelLayoutLoader.Parse(text)));
    }

    [Fact]
    public void ParseReadsPointsAndRangesFromArrays()
    {
        var layout = LevelLayoutLoader.Parse("""
            { "entry": { "spawn": [-11, 2.5, -4], "upGround": [-9.2, -7.6] },
              "floors": [ { "ground": [[-9.5, -1], [1, 9.5]],
                            "stairs": [ { "upperTrigger": [3, -1], "posUP": [[3, -1, -4], [3.4, -1, 1]] } ] } ] }
            """);

        Assert.Equal(new System.Numerics.Vector3(-11, 2.5f, -4), layout.Entry.Spawn);
        Assert.Equal(new XRange(-9.2f, -7.6f), layout.Entry.UpGround);
        Assert.Equal([new XRange(-9.5f, -1), new XRange(1, 9.5f)], layout.Floors[0].Ground);
        Assert.Equal(new System.Numerics.Vector2(3, -1), layout.Floors[0].Stairs[0].UpperTrigger);
        Assert.Equal(new System.Numerics.Vector3(3.4f, -1, 1), layout.Floors[0].Stairs[0].PosUp[1]);
    }

    [Theory]
    [InlineData("""{ "betFlor": 2.9 }""")]
    [InlineData("""{ "entry": { "spawn": [1, 2] } }""")]
    [InlineData("""{ "entry": { "spawn": [1, 2, 3, 4] } }""")]
    [InlineData("""{ "floors": [ { "ground": [[1, "a"]] } ] }""")]
    [InlineData("""{ "floors": [ { "doors": [ { "kind": "Secret" } ] } ] }""")]
    [InlineData("""{ "name": null }""")]
    public void ParseRejectsMalformedText(string json)
    {
        Assert.ThrowsAny<JsonException>(() => LevelLayoutLoader.Parse(json));
    }
}

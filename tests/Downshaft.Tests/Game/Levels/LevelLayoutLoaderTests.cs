/*
 * Tests how level layouts are read from embedded JSON and written back. Load takes a scene name
 * from a fixed list, Parse takes the text itself, and Write turns a layout into text again. Small
 * JSON snippets probe the strict parts of the format, above all the interval text for ranges, and
 * must fail with JsonException when malformed.
 */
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

        // Both lists are sorted and compared whole, so a scene without a layout fails as well as a
        // layout without a scene.
        Assert.Equal(LevelLayoutLoader.SceneNames.Select(s => $"Levels.{s}.json").Order(), resources);
    }

    [Theory]
    [MemberData(nameof(LevelLayoutValidatorTests.Scenes), MemberType = typeof(LevelLayoutValidatorTests))]
    public void LoadReadsTheSceneItIsAskedFor(string scene)
    {
        var layout = LevelLayoutLoader.Load(scene);

        Assert.Equal(scene, layout.Name);
        // EndFloor is the index of the last floor, counted from 0: an EndFloor of 4 needs five
        // floors.
        Assert.Equal(layout.EndFloor + 1, layout.Floors.Count);
        // A second load must give a new object, so callers do not share one layout.
        Assert.NotSame(layout, LevelLayoutLoader.Load(scene));
    }

    /// <summary>
    /// Names must match exactly: another case, a path or an empty name is refused with
    /// ArgumentException itself, not a subclass.
    /// </summary>
    [Theory]
    [InlineData("Level9")]
    [InlineData("../Level1")]
    [InlineData("level1")]
    [InlineData("")]
    public void LoadRefusesNamesOutsideTheSceneList(string scene)
    {
        Assert.Throws<ArgumentException>(() => LevelLayoutLoader.Load(scene));
    }

    // A range of ground holds both its ends: written as the exit regions' interval text, closed and finite.
    [Theory]
    [InlineData("[-9.2, -7.6]", null)]
    [InlineData("[-9.2,-7.6]", null)]
    [InlineData("[-9.2, -7.6)", "holds both of its ends")]
    [InlineData("(-9.2, -7.6]", "holds both of its ends")]
    [InlineData("[-inf, -7.6]", "holds both of its ends")]
    [InlineData("[-7.6, -9.2]", "ends below where it starts")]
    [InlineData("[-9.2]", "needs two ends")]
    public void AnXRangeIsReadFromClosedIntervalTextOnly(string text, string? refusal)
    {
        // With two dollar signs only the doubled braces insert a value; the single ones are JSON.
        string json = $$"""{ "entry": { "upGround": "{{text}}" } }""";

        // A null refusal marks text that must parse; otherwise the message must contain the given
        // words, so rewording it in the loader breaks these rows.
        if (refusal is null)
            Assert.Equal(new XRange(-9.2f, -7.6f), LevelLayoutLoader.Parse(json).Entry.UpGround);
        else
            Assert.Contains(refusal, Assert.Throws<JsonException>(() => LevelLayoutLoader.Parse(json)).Message);
    }

    [Fact]
    public void AnXRangeWrittenAsANumberPairIsRefused() =>
        Assert.Throws<JsonException>(() => LevelLayoutLoader.Parse("""{ "entry": { "upGround": [-9.2, -7.6] } }"""));

    /// <summary>
    /// Starts from a real layout and compares text with text, so a value that changes on the way
    /// through Parse shows up as a difference.
    /// </summary>
    [Fact]
    public void WriteThenParseKeepsEveryValue()
    {
        var text = LevelLayoutLoader.Write(LevelLayoutLoader.Load("SceneGame"));

        Assert.Equal(text, LevelLayoutLoader.Write(LevelLayoutLoader.Parse(text)));
    }

    [Fact]
    public void ParseReadsPointsFromArraysAndRangesFromIntervalText()
    {
        // Properties left out here, such as the name, are no error. Points are arrays of two or
        // three numbers, while ranges are strings.
        var layout = LevelLayoutLoader.Parse("""
            { "entry": { "spawn": [-11, 2.5, -4], "upGround": "[-9.2, -7.6]" },
              "floors": [ { "ground": ["[-9.5, -1]", "[1, 9.5]"],
                            "stairs": [ { "upperTrigger": [3, -1], "posUP": [[3, -1, -4], [3.4, -1, 1]] } ] } ] }
            """);

        Assert.Equal(new System.Numerics.Vector3(-11, 2.5f, -4), layout.Entry.Spawn);
        Assert.Equal(new XRange(-9.2f, -7.6f), layout.Entry.UpGround);
        Assert.Equal([new XRange(-9.5f, -1), new XRange(1, 9.5f)], layout.Floors[0].Ground);
        Assert.Equal(new System.Numerics.Vector2(3, -1), layout.Floors[0].Stairs[0].UpperTrigger);
        Assert.Equal(new System.Numerics.Vector3(3.4f, -1, 1), layout.Floors[0].Stairs[0].PosUp[1]);
    }

    /// <summary>
    /// The rows cover an unknown property, points with too few and too many numbers, a range given
    /// as an array, an unknown door kind and a null name.
    /// </summary>
    [Theory]
    [InlineData("""{ "betFlor": 2.9 }""")]
    [InlineData("""{ "entry": { "spawn": [1, 2] } }""")]
    [InlineData("""{ "entry": { "spawn": [1, 2, 3, 4] } }""")]
    [InlineData("""{ "floors": [ { "ground": [[1, "a"]] } ] }""")]
    [InlineData("""{ "floors": [ { "doors": [ { "kind": "Secret" } ] } ] }""")]
    [InlineData("""{ "name": null }""")]
    public void ParseRejectsMalformedText(string json)
    {
        // ThrowsAny also accepts types derived from JsonException, unlike the exact Throws used
        // above.
        Assert.ThrowsAny<JsonException>(() => LevelLayoutLoader.Parse(json));
    }
}

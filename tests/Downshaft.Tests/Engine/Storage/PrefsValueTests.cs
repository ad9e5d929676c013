/*
 * Checks what a store returns for the integers, strings and keys put into it, both in the same
 * store and after reopening. Tests about lasting values close the first store in an inner block,
 * so the second one has to read them from the file. A new test object with its own temporary
 * folder is made for each case, so keys cannot leak from one to the next.
 */
using Downshaft.Engine.Storage;

namespace Downshaft.Tests.Engine.Storage;

public sealed class PrefsValueTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();

    public void Dispose() => _folder.Dispose();

    private Prefs Open() => new(_folder.Path, _log.Add);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(1200)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void IntegerSurvivesReopening(int value)
    {
        using (var prefs = Open())
        {
            prefs.SetInt("TotalMoeny", value);
            Assert.Equal(value, prefs.GetInt("TotalMoeny"));
        }

        using var reopened = Open();
        Assert.Equal(value, reopened.GetInt("TotalMoeny"));
        // HasKey tells a stored 0 from a missing key, as GetInt returns 0 for both.
        Assert.True(reopened.HasKey("TotalMoeny"));
        Assert.Empty(_log);
    }

    /// <summary>
    /// Values that careless storing would alter: an empty string that could be taken for missing,
    /// characters outside ASCII, quotes, line breaks, and a nul that could cut the text short.
    /// </summary>
    public static TheoryData<string> Strings => new()
    {
        "",
        "Player",
        "Ünïcødé 名前 🎮",
        "it's \"quoted\"; -- not SQL",
        "two\nlines\twith tab",
        "nul\0inside",
        new string('x', 10_000),
    };

    [Theory]
    [MemberData(nameof(Strings))]
    public void StringSurvivesReopening(string value)
    {
        using (var prefs = Open())
        {
            prefs.SetString("Name", value);
            Assert.Equal(value, prefs.GetString("Name"));
        }

        using var reopened = Open();
        Assert.Equal(value, reopened.GetString("Name"));
        Assert.True(reopened.HasKey("Name"));
    }

    /// <summary>
    /// Several of these keys would change the meaning of a statement built by joining text; handled
    /// as data they are only names. The empty key is valid as well.
    /// </summary>
    public static TheoryData<string> Keys => new()
    {
        "",
        "N1",
        "x'); DROP TABLE prefs; --",
        "' OR '1'='1",
        "Robert\"; DELETE FROM prefs WHERE \"1\"=\"1",
        "名前Score1",
        new string('k', 1000),
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void KeyIsStoredLiterally(string key)
    {
        using (var prefs = Open())
        {
            prefs.SetInt("Level", 3);
            prefs.SetInt(key, 77);
            // With the key N1 this stores N1 = 77 and N1s = "N1", while N1x is not written and
            // must be missing below.
            prefs.SetString(key + "s", key);
        }

        using var reopened = Open();
        Assert.Equal(77, reopened.GetInt(key));
        Assert.Equal(key, reopened.GetString(key + "s"));
        // Level would be gone or changed if a key had been run as SQL.
        Assert.Equal(3, reopened.GetInt("Level"));
        Assert.False(reopened.HasKey(key + "x"));
        Assert.Empty(_log);
    }

    [Fact]
    public void MissingKeysReadAsDefaults()
    {
        using var prefs = Open();
        prefs.SetInt("Score", 5);

        Assert.Equal(0, prefs.GetInt("Update"));
        Assert.Equal("", prefs.GetString("Name"));
        Assert.False(prefs.HasKey("Update"));
        Assert.False(prefs.HasKey("Name"));
    }

    [Fact]
    public void KeysAreCaseSensitive()
    {
        using var prefs = Open();
        prefs.SetInt("Score", 5);
        prefs.SetInt("score", 6);

        Assert.Equal(5, prefs.GetInt("Score"));
        Assert.Equal(6, prefs.GetInt("score"));
        // A lookup that ignored case would find one of the two keys here.
        Assert.False(prefs.HasKey("SCORE"));
    }

    [Fact]
    public void IntegersAndStringsShareOneKey()
    {
        using var prefs = Open();

        // A key holds one value, of the type written last. Reading it as the other type gives that
        // type's default, 0 or an empty string, although the key exists.
        prefs.SetInt("NPlayer", 1);
        prefs.SetString("NPlayer", "Player");
        Assert.Equal(0, prefs.GetInt("NPlayer"));
        Assert.Equal("Player", prefs.GetString("NPlayer"));

        prefs.SetInt("NPlayer", 1);
        Assert.Equal(1, prefs.GetInt("NPlayer"));
        Assert.Equal("", prefs.GetString("NPlayer"));
        Assert.True(prefs.HasKey("NPlayer"));
    }

    [Fact]
    public void LaterWriteWins()
    {
        using var prefs = Open();
        prefs.SetInt("Health", 2);
        prefs.SetInt("Health", 1);
        prefs.SetString("Name", "A");
        prefs.SetString("Name", "B");

        Assert.Equal(1, prefs.GetInt("Health"));
        Assert.Equal("B", prefs.GetString("Name"));
    }

    [Fact]
    public void DeleteAllRemovesEveryKeyForGood()
    {
        using (var prefs = Open())
        {
            prefs.SetInt("Update", 1);
            prefs.SetString("Name", "Player");
            prefs.SetInt("PlayerScore1", 900);
            prefs.DeleteAll();

            Assert.False(prefs.HasKey("Update"));
            Assert.Equal("", prefs.GetString("Name"));
            // Written after the deletion, to show that the store still takes values and that
            // DeleteAll does not reach later ones.
            prefs.SetInt("Level", 1);
        }

        using var reopened = Open();
        Assert.False(reopened.HasKey("Update"));
        Assert.False(reopened.HasKey("Name"));
        Assert.False(reopened.HasKey("PlayerScore1"));
        Assert.Equal(1, reopened.GetInt("Level"));
    }

    [Fact]
    public void StoresOnTheSameFileSeeEachOthersWritesAtOnce()
    {
        using var first = Open();
        using var second = Open();
        // Reading before the write gives the second store a chance to remember 0, so the 15 below
        // proves that it looks again.
        Assert.Equal(0, second.GetInt("Moeny"));

        first.SetInt("Moeny", 15);
        Assert.Equal(15, second.GetInt("Moeny"));

        second.SetString("Moeny", "x");
        // The key now holds a string, so the integer read falls back to 0.
        Assert.Equal(0, first.GetInt("Moeny"));
        Assert.Equal("x", first.GetString("Moeny"));

        second.DeleteAll();
        Assert.False(first.HasKey("Moeny"));
    }

    [Fact]
    public void MissingDataFolderIsCreated()
    {
        // None of the three nested folders exists yet, so the store has to create the whole path.
        string nested = _folder.File(Path.Combine("a", "b", "downshaft"));
        using (var prefs = new Prefs(nested, _log.Add))
            prefs.SetInt("Music", 1);

        Assert.True(File.Exists(Path.Combine(nested, "prefs.db")));
        using var reopened = new Prefs(nested, _log.Add);
        Assert.Equal(1, reopened.GetInt("Music"));
        Assert.Empty(_log);
    }
}

/*
 * Pins the literal text of the preference keys, misspellings included, because a value saved under
 * one spelling is not found under another; numbers are appended unpadded, so 12 gives N12.
 */
using Downshaft.Game;

namespace Downshaft.Tests.Game.Shared;

public sealed class PrefKeysTests
{
    [Fact]
    public void MisspeltKeysKeepTheirStoredSpelling()
    {
        Assert.Equal("Moeny", PrefKeys.Money);
        Assert.Equal("TotalMoeny", PrefKeys.TotalMoney);
        Assert.Equal("SFX", PrefKeys.Sfx);
    }

    [Fact]
    public void BuiltKeysFollowTheStoredPatterns()
    {
        Assert.Equal("N1", PrefKeys.NameIndex(1));
        Assert.Equal("N12", PrefKeys.NameIndex(12));
        Assert.Equal("NPlayer", PrefKeys.NameMarker("Player"));
        Assert.Equal("PlayerScore1", PrefKeys.ScoreRow("Player", 1));
        Assert.Equal("AnnaScore10", PrefKeys.ScoreRow("Anna", 10));
    }
}

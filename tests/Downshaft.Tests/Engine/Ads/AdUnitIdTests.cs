using System.Text.RegularExpressions;
using Downshaft.Engine.Ads;

namespace Downshaft.Tests.Engine.Ads;

public sealed class AdUnitIdTests
{
    // The form as a pattern, the way it was first written: the hand check must agree with it on every case.
    private static readonly Regex Form = new("^[A-Za-z0-9][A-Za-z0-9._-]*/[A-Za-z0-9][A-Za-z0-9._-]*$");

    [Theory]
    [InlineData("pub-0000000000000000/0000000001", true)]
    [InlineData("a/b", true)]
    [InlineData("A.b_c-d/9.z_-", true)]
    [InlineData("pub/unit\n", true)]
    [InlineData("pub/unit\n\n", false)]
    [InlineData("pub/unit\r\n", false)]
    [InlineData("\npub/unit", false)]
    [InlineData("pub/unit ", false)]
    [InlineData(" pub/unit", false)]
    [InlineData("", false)]
    [InlineData("\n", false)]
    [InlineData("/", false)]
    [InlineData("pub/", false)]
    [InlineData("/unit", false)]
    [InlineData("pub//unit", false)]
    [InlineData("pub/unit/2", false)]
    [InlineData("-pub/unit", false)]
    [InlineData("pub/.unit", false)]
    [InlineData("_a/b", false)]
    [InlineData("pub\\unit", false)]
    [InlineData("pubunit", false)]
    [InlineData("pübl/unit", false)]
    [InlineData("pub/ünit", false)]
    [InlineData("pub/１２", false)]
    [InlineData("pub/unit\u2028", false)]
    [InlineData("pub:1/unit", false)]
    public void AnIdentifierIsWellFormedExactlyWhenThePatternMatchesIt(string text, bool wellFormed)
    {
        Assert.Equal(wellFormed, Form.IsMatch(text));
        Assert.Equal(wellFormed, AdUnitId.IsWellFormed(text));
    }

    [Fact]
    public void NoIdentifierIsNotWellFormed() => Assert.False(AdUnitId.IsWellFormed(null));
}

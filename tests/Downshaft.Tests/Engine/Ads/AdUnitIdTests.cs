/*
 * Runs AdUnitId.IsWellFormed over a table of ids, where two parts joined by one slash pass and a
 * missing part, a second slash, a space or a leading sign fails.
 */
using Downshaft.Engine.Ads;
using Xunit;

namespace Downshaft.Tests.Engine.Ads;

public class AdUnitIdTests
{
    /// <summary>
    /// The row ending in a newline matters because a $ anchor in a .NET regular expression would
    /// let it through.
    /// </summary>
    [Theory]
    [InlineData("pub-0000000000000000/0000000001", true)]
    [InlineData("a/b", true)]
    [InlineData("9.x_y-z/unit.2_b-c", true)]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("/", false)]
    [InlineData("pub/", false)]
    [InlineData("/unit", false)]
    [InlineData("-pub/unit", false)]
    [InlineData("pub/.unit", false)]
    [InlineData("pub/unit/2", false)]
    [InlineData("pub//unit", false)]
    [InlineData("pub unit/2", false)]
    [InlineData("pubé/2", false)]
    [InlineData("pub/2\n", false)]
    [InlineData(" pub/2", false)]
    public void AWellFormedIdIsTwoPartsOfLettersDigitsAndSignsJoinedByOneSlash(string? text, bool wellFormed) =>
        Assert.Equal(wellFormed, AdUnitId.IsWellFormed(text));
}

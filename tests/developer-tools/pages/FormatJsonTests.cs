/*
 * Checks that indenting JSON leaves commas inside strings alone and that unbalanced brackets still
 * give output, not an exception.
 */
namespace PimoStore.Tests;

public sealed class FormatJsonTests
{
    [Theory]
    [InlineData("""{"a":[1,2],"b":"x,y"}""", "{|    \"a\":[|        1,|        2|    ],|    \"b\":\"x,y\"|}")]
    [InlineData("]]{1}", "|]|]{|    1|}")]
    public void AnyTextIsIndented(string json, string lines) =>
        Assert.Equal(lines, StoreWebServicePrefsDevUI.FormatJson(json).ReplaceLineEndings("|"));
}

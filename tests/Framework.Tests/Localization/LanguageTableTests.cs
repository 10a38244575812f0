/*
 * Checks that LanguageTable.Parse takes a flat JSON object of strings and that
 * LanguageCodes.IsKnown matches shipped codes exactly.
 */
namespace Quorvex.Framework.Tests.Localization;

public sealed class LanguageTableTests
{
    [Fact]
    public void A_flat_object_of_strings_is_a_table()
    {
        var table = LanguageTable.Parse("""{ "Start": "Play", "Score": "Score: {0}" }""");

        Assert.Equal("Play", table["Start"]);
        Assert.Equal("Score: {0}", table["Score"]);
    }

    /// <summary>
    /// Empty text, cut-off JSON, an array, a number value and a nested object all end in the same
    /// exception type, so a caller has one to catch.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"Start\": ")]
    [InlineData("[\"Start\"]")]
    [InlineData("{ \"Start\": 3 }")]
    [InlineData("{ \"Nested\": { \"a\": \"b\" } }")]
    public void Anything_else_is_invalid_data(string json) =>
        Assert.Throws<InvalidDataException>(() => LanguageTable.Parse(json));

    /// <summary>
    /// Case counts, and null is answered with false instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("en", true)]
    [InlineData("ja", true)]
    [InlineData("EN", false)]
    [InlineData("../en", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_shipped_codes_are_known(string? code, bool known) =>
        Assert.Equal(known, LanguageCodes.IsKnown(code));
}

/*
 * Checks the JSON, date and query helpers. Where the project's JsonConvert should behave like
 * Newtonsoft's, the alias Library gives the expected result and both run on the same input. The
 * remaining tests compare with fixed texts, since snake case, unwrapped dictionaries, clock
 * readings and query parsing follow rules of their own.
 */
using Newtonsoft.Json.Linq;
using PimoUtils;
using static PimoUtils.JsonConvert;
using Library = Newtonsoft.Json.JsonConvert;

namespace Glenmo.Foundation.Tests;

public sealed class TextFormatTests : WorldTest
{
    [Fact]
    public void SnakeCaseSplitsAtEveryCapitalAlsoInDictionaryKeys()
    {
        var payload = new Payload { URLString = "a\"b", Vector2D = 1, Extras = new() { ["ContentName"] = null } };

        // A split comes before each capital after the first character, so URLString becomes
        // u_r_l_string, while the digit in Vector2D starts no new part.
        var json = SerializeObject(payload, Formatting.None, Settings.CSharpToJson);

        Assert.Equal("""{"u_r_l_string":"a\"b","vector2_d":1.0,"extras":{"content_name":null}}""", json);
        // Reading expects the snake case name, so URLString finds no member and stays null;
        // VECTOR2_D matches because case is ignored.
        var read = DeserializeObject<Payload>("""{"URLString":"no","VECTOR2_D":2}""", Settings.JsonToCSharp)!;
        Assert.Equal((null, 2), (read.URLString, read.Vector2D));
        // Empty parts between or around underscores are dropped.
        Assert.Equal("AB", "__a__b_".UnderscoreWordsToPascalCase());
    }

    [Fact]
    public void AnUnwrappedDictionaryEscapesTextsAndSkipsWhatItCannotWrite()
    {
        // The array and the nested null are left out along with their keys. As list comes last,
        // skipping it must not leave a comma behind 0.5.
        var text = UnwrapDictionary(new Dictionary<string, object?>
        {
            ["a\""] = "x\n",
            ["on"] = true,
            ["inner"] = new Dictionary<string, object?> { ["none"] = null },
            ["n"] = 0.5f,
            ["list"] = new[] { 1 },
        });

        Assert.Equal("{\n\"a\\\"\": \"x\\n\",\n\"on\": true,\n\"inner\": {\n\n},\n\"n\": 0.5\n}", text);
    }

    /// <summary>
    /// Values where a hand-written writer easily differs from the library: line separators, extreme
    /// numbers, NaN, a decimal's trailing zero, fractions of a second, date kinds, and dictionaries
    /// holding something not plain.
    /// </summary>
    public static TheoryData<object?> PlainData => new(
        (object?)null,
        "a\"b\u2028é\n</script>",
        int.MinValue,
        long.MaxValue,
        0.1f,
        1.0,
        1e21,
        double.NaN,
        12.50m,
        true,
        new DateTime(2021, 3, 4, 5, 6, 7, 890, DateTimeKind.Utc).AddTicks(1234),
        new DateTime(2021, 3, 4, 5, 6, 7, DateTimeKind.Unspecified),
        JToken.Parse("""{"list":[1,"two",null],"at":"2021-03-04T05:06:07Z"}"""),
        new Dictionary<string, object?>
        {
            ["App Name"] = "Glenmo",
            ["Count"] = 3,
            ["Inner"] = new Dictionary<string, object?> { ["none"] = null, ["half"] = 0.5f },
        },
        new Dictionary<string, object?> { ["not plain"] = new[] { 1, 2 } },
        new { time = 1, @event = "Anonymous" });

    [Theory]
    [MemberData(nameof(PlainData))]
    public void PlainDataIsWrittenAsTheSerializerWritesIt(object? value)
    {
        // Compact and indented output are both compared, as line breaks and spacing differ between
        // them.
        Assert.Equal(Library.SerializeObject(value), SerializeObject(value));
        Assert.Equal(
            Library.SerializeObject(value, Newtonsoft.Json.Formatting.Indented),
            SerializeObject(value, Formatting.Indented));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"at":"2021-03-04T05:06:07Z","n":12345678901234,"x":0.5,"on":false,"none":null,"kept":"new"}""")]
    [InlineData("""{"big":123456789012345678901234567890,"list":[1,{}],"inner":{"at":"2021-03-04T05:06:07Z"}}""")]
    public void AnObjectIsReadIntoADictionaryAsTheSerializerReadsIt(string json)
    {
        // kept must be overwritten and other left alone, as when populating an existing object.
        Dictionary<string, object?> ours = new() { ["kept"] = "old", ["other"] = 1 };
        Dictionary<string, object?> theirs = new(ours);

        PopulateDictionary(json, ours);
        // Date parsing is switched off so that the library keeps dates as text, which is what
        // PopulateDictionary is expected to do.
        Library.PopulateObject(json, theirs, new() { DateParseHandling = Newtonsoft.Json.DateParseHandling.None });

        Assert.Equal(Describe(theirs), Describe(ours));
    }

    /// <summary>
    /// Three rows are valid JSON of the wrong kind, and two are objects cut off before a value or
    /// before the closing brace.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("\"text\"")]
    [InlineData("{\"a\":")]
    [InlineData("{\"a\":1")]
    public void WhatIsNoObjectCannotBeReadIntoADictionary(string json)
    {
        Dictionary<string, object?> values = [];

        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => PopulateDictionary(json, values));
    }

    [Fact]
    public void DatesKeepTheirClockReading()
    {
        // The local time is written with a Z but without shifting the hours, so 05:06:07 survives
        // the round trip in any time zone. DateTime equality ignores the kind.
        var date = new DateTime(2021, 3, 4, 5, 6, 7, DateTimeKind.Local);

        Assert.Equal("2021-03-04 05:06:07Z", DateTimeUtil.ToString(date));
        Assert.Equal(date, DateTimeUtil.ToDateTime(DateTimeUtil.ToString(date)));
        Assert.Equal(date, DateTimeUtil.ToDateTime("2021-03-04T05:06:07Z"));
        Assert.Equal(date, DateTimeUtil.Iso8601StringToDateTime(DateTimeUtil.ToIso8601String(date)));
        // Half a millisecond is rounded up, from 1500.5 to 1501.
        Assert.Equal(1501, DateTimeUtil.ToUtcMillisecondsSinceEpoch(DateTimeUtil.ToUtcDateTime(1500.5)));
        // French month names are lower case in .NET, so the expected Mars has been capitalised.
        Assert.Equal("Mars 2021", DateTimeUtil.ToLocalizedString(date, "fr", "MMMM yyyy", true));
    }

    [Fact]
    public void AQueryIsHtmlDecodedBeforeItIsSplit()
    {
        // Were &amp; decoded after splitting, the second key would be amp;b. The repeated a is
        // joined with a comma, %u00e9 becomes é, and the lone percent sign stays.
        var query = HttpUtility.ParseQueryString("?a=1&amp;b=x%20y+%u00e9%&a=2");

        Assert.Equal(("1,2", "x y é%"), (query["a"], query["b"]));
    }

    /// <summary>Each value with its type, so that a long read as an int, or a date read from a text, shows.</summary>
    private static string Describe(Dictionary<string, object?> values) =>
        string.Join(", ", values.Select(pair => $"{pair.Key}={pair.Value?.GetType().Name}:{pair.Value}"));

    /// <summary>
    /// Mixes fields and a property, with names that have a run of capitals and a digit, to exercise
    /// the naming rules.
    /// </summary>
    private sealed class Payload
    {
        public string? URLString;
        public float Vector2D;

        public Dictionary<string, object?>? Extras { get; set; }
    }
}

using PimoUtils;
using static PimoUtils.JsonConvert;

namespace Glenmo.Foundation.Tests;

public sealed class TextFormatTests : WorldTest
{
    [Fact]
    public void SnakeCaseSplitsAtEveryCapitalAlsoInDictionaryKeys()
    {
        var payload = new Payload { URLString = "a\"b", Vector2D = 1, Extras = new() { ["ContentName"] = null } };

        var json = SerializeObject(payload, Formatting.None, Settings.CSharpToJson);

        Assert.Equal("""{"u_r_l_string":"a\"b","vector2_d":1.0,"extras":{"content_name":null}}""", json);
        var read = DeserializeObject<Payload>("""{"URLString":"no","VECTOR2_D":2}""", Settings.JsonToCSharp)!;
        Assert.Equal((null, 2), (read.URLString, read.Vector2D));
        Assert.Equal("AB", "__a__b_".UnderscoreWordsToPascalCase());
    }

    [Fact]
    public void AnUnwrappedDictionaryEscapesTextsAndSkipsWhatItCannotWrite()
    {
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

    [Fact]
    public void DatesKeepTheirClockReading()
    {
        var date = new DateTime(2021, 3, 4, 5, 6, 7, DateTimeKind.Local);

        Assert.Equal("2021-03-04 05:06:07Z", DateTimeUtil.ToString(date));
        Assert.Equal(date, DateTimeUtil.ToDateTime(DateTimeUtil.ToString(date)));
        Assert.Equal(date, DateTimeUtil.ToDateTime("2021-03-04T05:06:07Z"));
        Assert.Equal(date, DateTimeUtil.Iso8601StringToDateTime(DateTimeUtil.ToIso8601String(date)));
        Assert.Equal(1501, DateTimeUtil.ToUtcMillisecondsSinceEpoch(DateTimeUtil.ToUtcDateTime(1500.5)));
        Assert.Equal("Mars 2021", DateTimeUtil.ToLocalizedString(date, "fr", "MMMM yyyy", true));
    }

    [Fact]
    public void AQueryIsHtmlDecodedBeforeItIsSplit()
    {
        var query = HttpUtility.ParseQueryString("?a=1&amp;b=x%20y+%u00e9%&a=2");

        Assert.Equal(("1,2", "x y é%"), (query["a"], query["b"]));
    }

    private sealed class Payload
    {
        public string? URLString;
        public float Vector2D;

        public Dictionary<string, object?>? Extras { get; set; }
    }
}

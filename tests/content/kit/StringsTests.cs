/*
 * Checks that string tables added to a catalog can be loaded as the app loads them, and that a
 * faulty language file is named in the error. The constructor, which xUnit runs before each test
 * case, writes a valid file for each default language, and the tests build on those files.
 */
using PimoCore.Resources;
using PimoLocalization;

namespace Glenmo.Content.Kit.Tests;

public sealed class StringsTests : WorldTest
{
    public StringsTests()
    {
        foreach (var language in Language.DefaultLanguages)
        {
            var forms = Enumerable.Range(0, LocalizedString.GetPluralCount(language))
                .Select(i => $"\"{{0}} form {i}\"");
            Write(language.Identifier, $$"""{ "hello": "in {{language}}", "days": [{{string.Join(',', forms)}}] }""");
        }
    }

    [Fact]
    public void TheAppReadsWhatWasAdded()
    {
        var catalog = new Catalog(BuiltIn);
        catalog.AddStrings("Test/Strings", DataFolder);
        // Resources.Load goes by resource path, and this map is what leads from that path to the
        // asset's guid.
        BuiltIn.Add("ResourceMap", new ResourceMap
        {
            Values = [.. catalog.Assets.Select(it => new ResourceMapValue(it.AssetPath, it.Guid, "", it.ResourcePath))],
        });
        Locale.Current = new Locale("ru-RU");

        var table = Resources.Load<LocalizedStringReference>("Test/Strings")!;

        // Russian puts 5 in its third plural form, index 2, so the text is "{0} form 2" with 5
        // filled in.
        Assert.Equal(("in ru", "5 form 2"), (table.GetString("hello"), table.GetPluralStringFormat("days", 5, 5)));
    }

    [Theory]
    [InlineData("""{ "days": ["{0}", "{0}"] }""", "\"hello\" is missing")]
    [InlineData("""{ "hello": "", "days": ["{0}", "{0}"] }""", "\"hello\" is missing")]
    [InlineData("""{ "hello": "a", "days": "{0}" }""", "\"days\" needs 2")]
    [InlineData("""{ "hello": "a", "days": ["{0}", "{1}"] }""", "placeholders")]
    [InlineData("""{ "hello": "a", "hello": "b", "days": ["{0}", "{0}"] }""", "hello")]
    [InlineData("{", "")]
    public void AFaultyFileIsNamed(string french, string problem)
    {
        // The other languages keep their valid files, so only this one can cause the fault.
        Write("fr", french);

        var fault = Assert.Throws<InvalidDataException>(() => new Catalog().AddStrings("Test/Strings", DataFolder));

        Assert.Contains("fr.json: ", fault.Message);
        Assert.Contains(problem, fault.Message);
    }

    private void Write(string language, string json) =>
        File.WriteAllText(Path.Combine(DataFolder, $"{language}.json"), json);
}

/*
 * Checks how the language order is derived and how texts, plural forms and assets are looked up
 * along it. The tests set the device's locales or Locale.Current first, then query. Table writes
 * text assets into BuiltIn and lists them in the shared m_Map, so a reference resolves from
 * language to guid to asset.
 */
using PimoCore.Resources;
using PimoLocalization;

namespace Glenmo.Foundation.Tests;

public sealed class LocalizationTests : WorldTest
{
    private readonly ResourceMap m_Map = new();

    public LocalizationTests() => BuiltIn.Add("ResourceMap", m_Map);

    /// <summary>
    /// A parent language follows its last listed relative: in the second row fr waits until after
    /// de because the system lists it itself. English closes the list once, es-419 is left out, and
    /// zh-TW gains its script, so its parent is zh-Hant.
    /// </summary>
    [Theory]
    [InlineData("fr-CA es-419 en-US", "fr-CA", "fr-CA fr en-US en")]
    [InlineData("fr-CA de-DE fr", "fr-CA", "fr-CA de-DE de fr en")]
    [InlineData("zh-TW", "zh-Hant-TW", "zh-Hant-TW zh-Hant en")]
    [InlineData("en_US EN", "en-US", "en")]
    public void TheSystemsLanguagesAreTriedWithTheirParentsThenEnglish(string system, string identifier, string order)
    {
        Device.Current.PreferredLocales = system.Split(' ');

        Assert.Equal(identifier, Locale.Current.Identifier);
        Assert.Equal(order, string.Join(' ', Locale.Current.PreferredLanguages));
    }

    [Fact]
    public void AnOverrideComesFirstAndAMalformedOneIsIgnored()
    {
        List<string> changes = [];
        Locale.OnLocaleDidChange += (previous, current) => changes.Add($"{previous}>{current}");
        // Assigning the current locale again must raise no event; the final list holds just the
        // two real changes.
        Locale.Current = Locale.Current;
        // Writing the preference alone changes nothing until GetLocale reads it. The stored
        // languages then go ahead of the system's, giving ja before en-US and en.
        LocaleProvider.WriteToPlayerPrefs("de-DE", ["ja"]);
        Locale.Current = LocaleProvider.GetLocale();
        Assert.Equal("ja en-US en", string.Join(' ', Locale.Current.PreferredLanguages));

        // Unparsable JSON in the preference falls back to the system's locale, en-US.
        Preferences.SetString(LocaleProvider.PlayerPrefsKey, "{");
        Locale.Current = LocaleProvider.GetLocale();

        Assert.Equal(["en-US>de-DE", "de-DE>en-US"], changes);
    }

    [Fact]
    public void AFrenchSystemShowsFrenchTextsAndEnglishForTheRest()
    {
        Device.Current.PreferredLocales = ["fr-CA", "de"];
        // A null reference has to be tolerated.
        LocalizationUtil.AddLocalizedStringReference(null);
        LocalizationUtil.AddLocalizedStringReference(Table(
            ("fr", Texts(("yes", ["Oui"]), ("no", [""]), ("days", ["{0} jour", "{0} jours"]), ("slip", ["{1}"]))),
            ("de", "not JSON"),
            ("en", Texts(("yes", ["Yes"]), ("no", ["No"])))));
        // The key yes is already in the first table, and the earlier table wins, so Si must not
        // appear.
        LocalizationUtil.AddLocalizedStringReference(Table(("fr", Texts(("yes", ["Si"])))));

        Assert.Equal("Oui", LocalizationUtil.GetString("[EXTERN].yes", "?"));
        // An empty French text counts as missing, so the English one is used.
        Assert.Equal("No", LocalizationUtil.GetString("no", "?"));
        Assert.Equal("Yes", LocalizationUtil.GetStringFormat("yes", "?", new Language("en"), 1));
        // French takes the singular form for 0, so the first of the two texts is chosen.
        Assert.Equal("0 jour", LocalizationUtil.GetPluralStringFormat("days", "?", 0, 0));
        Assert.Empty(Logged);

        // These three lookups log one message apiece: an unknown key formats its fallback, a
        // language without the text returns the fallback, and a format asking for a second
        // argument returns unformatted.
        Assert.Equal("3 left", LocalizationUtil.GetStringFormat("left", "{0} left", 3));
        Assert.Equal("?", LocalizationUtil.GetString("yes", "?", new Language("ja")));
        Assert.Equal("{1}", LocalizationUtil.GetStringFormat("slip", "?", 3));
        Assert.Equal(3, Logged.Count);
    }

    /// <summary>
    /// The columns are the form indexes for 0, 1, 2, 11, 12, 21, 111 and 112. Russian gives 11 and
    /// 12 form 2 but 21 form 0, while plain pt yields -1 throughout, unlike pt-BR.
    /// </summary>
    [Theory]
    [InlineData("en-GB", new[] { 1, 0, 1, 1, 1, 1, 1, 1 })]
    [InlineData("pt-BR", new[] { 0, 0, 1, 1, 1, 1, 1, 1 })]
    [InlineData("ja", new[] { 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData("ru", new[] { 2, 0, 1, 2, 2, 0, 0, 1 })]
    [InlineData("pt", new[] { -1, -1, -1, -1, -1, -1, -1, -1 })]
    public void PluralFormsFollowTheLanguage(string language, int[] forms) => Assert.Equal(
        forms,
        new float[] { 0, 1, 2, 11, 12, 21, 111, 112 }.Select(
            LocalizedString.GetPluralizationRule(new Language(language)).Invoke));

    [Fact]
    public void ALocalizedAssetSkipsLanguagesWithoutOneAndFailsIfNoneIsLeft()
    {
        Locale.Current = new Locale("de-AT");
        var table = Table(("en", "hello"));
        // A null guid means no asset for German, so de-AT passes over de and ends at en.
        table.Add("de", null);

        var request = table.LoadAsync();
        Assert.False(request.isDone);
        Step();
        Assert.Equal("hello", request.asset!.Text);

        // With no language left the request is finished on return, without a Step.
        table.Reset();
        Assert.True(table.LoadAsync() is { isDone: true, asset: null, error: "Invalid resource reference: " });
    }

    private static string Texts(params (string Key, string[] Values)[] entries) =>
        FieldJson.Write(new LocalizedStringDictionary.Json
        {
            localizedStrings =
                [.. entries.Select(entry => new LocalizedString.Json { key = entry.Key, values = entry.Values })],
        });

    private LocalizedStringReference Table(params (string Language, string Text)[] files)
    {
        var table = new LocalizedStringReference();
        foreach (var (language, text) in files)
        {
            // The map's length serves as the guid, which stays unique across tables because they
            // share m_Map.
            var guid = $"{m_Map.Values.Length}";
            BuiltIn.Add(guid, new TextAsset { Text = text });
            m_Map.Values = [.. m_Map.Values, new($"Assets/{guid}", guid, "", guid)];
            table.Add(language, guid);
        }

        return table;
    }
}

/*
 * Steps the tool through its views once per language, reports progress to it, and hands each view
 * to the chosen capture if pictures are wanted. Run prepares the capture and the list of
 * languages, ShowAll does the rounds, and CapturePages takes a view page by page. At the end the
 * starting language is put back, the view is closed and the capture completes its output. The
 * tool's Index is shared state: each step moves it, and the file suffix is worked out from it.
 */
using PimoLocalization;

namespace PimoStore.Dev;

/// <summary>One run of the localization tool through every screen, in one language or in all.</summary>
internal sealed class ViewCycle(StoreLocalizationViewController tool, AutoPlayConfig config)
{
    /// <summary>
    /// A marker for the round of keys, recognised by comparison and not passed to SwitchLanguage.
    /// </summary>
    private static readonly Language s_Keys = new("key");

    private int m_Captures;

    public ILocalizationScreenCapture Capture { get; } =
        tool.CaptureOutputType == CaptureOutputTypes.CSVCapture ? new CSVViewCapture() : new DefaultViewCapture();

    public IEnumerator Run()
    {
        Capture.InitializeCapture();
        (tool.AutoPlayProgress, tool.AutoPlayInfo) = (0, "Starting");
        if (config.Restart)
        {
            // ShowAll steps before it shows, so starting at the last view makes the first step
            // wrap to 0. With 5 views, 4 + 1 gives 0.
            tool.Index = tool.m_Views.Length - 1;
            yield return tool.CloseView();
        }

        yield return Wait.Seconds(config.DelaySeconds);
        // Taken before any switch, as switching overwrites both the current locale and the saved
        // choice.
        var home = new Language(Locale.Current.LanguageCode, Locale.Current.ScriptCode, Locale.Current.CountryCode);
        List<Language> languages = config.IncludeAllLanguages ? [.. Language.DefaultLanguages] : [home];
        if (config.IncludeKeysForStrings)
        {
            languages.Insert(0, s_Keys);
        }

        yield return ShowAll(languages);
        StoreLocalizationViewController.SwitchLanguage(home);
        yield return tool.CloseView();
        (tool.AutoPlayProgress, tool.AutoPlayInfo) = (1, "Complete");
        Capture.CompleteCapture();
    }

    private IEnumerator ShowAll(List<Language> languages)
    {
        var seen = 0;
        foreach (var language in languages)
        {
            // Set anew for each language. The round of keys comes first and a real language
            // follows it, which turns the keys off again.
            LocalizedString.LocalizeToKeys = language == s_Keys;
            if (language != s_Keys)
            {
                StoreLocalizationViewController.SwitchLanguage(language);
            }

            for (var i = 0; i < tool.m_Views.Length; i++)
            {
                yield return tool.StepView(1);
                // Counts over all rounds: with 2 languages and 5 views, the seventh view gives 7 /
                // 10 = 0.7.
                tool.AutoPlayProgress = (float)++seen / (languages.Count * tool.m_Views.Length);
                tool.AutoPlayInfo = $"[{language}] {tool.View?.GetType().Name ?? "n/a"}";
                var suffix = PlaceAmongItsType() + config.ScreenshotFileSuffix;
                if (config.CaptureScreenshots && tool.View is { } view)
                {
                    yield return CapturePages(view, suffix, language);
                }

                yield return Wait.Seconds(config.DelaySeconds);
            }
        }

        if (config.CaptureScreenshots)
        {
            Log.Info(
                $"Captured {m_Captures} screenshots in {languages.Count} language(s) of {seen} StoreLocalizationView",
                StoreContext.Store);
        }
    }

    /// <summary>Empty for the only template of its type.</summary>
    private string PlaceAmongItsType()
    {
        var template = tool.m_Views[tool.Index];
        var type = template.GetType().Name;
        // Keeps the templates' order, so the place follows from it: for types A, B, A, the third
        // template gives "-2of2" and the second gives an empty suffix.
        var alike = Array.FindAll(tool.m_Views, other => other.GetType().Name == type);
        if (alike.Length == 1)
        {
            return "";
        }

        var (place, count) = (Array.LastIndexOf(alike, template) + 1, alike.Length);
        Log.Info($"View type {type} is used {count} times; {template.Name} is {place}/{count}", StoreContext.Store);
        return $"-{place}of{count}";
    }

    private IEnumerator CapturePages(View view, string suffix, Language language)
    {
        // The sheet's file names carry no page number, so further pages would go to the same path.
        var pages = Capture is CSVViewCapture ? 1 : view.NumberOfPages;
        for (var page = 0; page < pages; page++, m_Captures++)
        {
            if (pages > 1)
            {
                yield return tool.ShowPage(page);
                // Gives the new page one more frame before the capture starts its own wait.
                yield return null;
            }

            yield return Capture.CaptureScreenshot(
                pages > 1 ? $"{suffix} (page {page + 1})" : suffix, new ViewStruct(view), language);
        }
    }
}

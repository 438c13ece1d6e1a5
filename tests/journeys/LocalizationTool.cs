/*
 * Enters the localization tool through the overlay, steps through it by hand, lets it cycle by
 * itself through the screens in all languages, and returns to the title and the restaurant. Cycle
 * collects the words of each screen as it passes and judges them only after the cycle has ended.
 * It must run to that end before Play starts a second cycle to try Escape on.
 */
using Glenmo.Engine.UI;
using PimoLocalization;
using PimoStore;
using PimoStore.Dev;
using StandaloneStore;

namespace Glenmo.Journeys;

/// <summary>A tester goes from the restaurant into the localization tool, sees every screen, and comes back.</summary>
public sealed class LocalizationTool : Journey
{
    public override void Play(Child tester)
    {
        tester.EnterRestaurant();
        tester.OpenOverlay("Localization");
        tester.Picture("the way in");
        tester.Click("Open the localization tool");
        tester.ArriveAt<StoreLocalizationSceneController>();
        var tool = tester.WaitFor<StoreLocalizationViewController>();
        tester.Expect(World.FindAll<View>() is [_], "no screen but the tool's");
        tester.Click(">");
        tester.PressKey(Key.Right);
        tester.PressKey(Key.Right);
        tester.PressKey(Key.Comma);
        // One click and two presses of Right make the index 3; the comma key acts on the language
        // instead.
        tester.Expect(tool.Index == 3 && Locale.Current.PreferredLanguages[0].Identifier == "pt-BR");
        tester.Picture("stepping by hand");

        Cycle(tester, tool);
        tester.Click("Start Cycling Through Screens");
        tester.PressKey(Key.Escape);
        // The tool must stay visible and the app must not ask to be minimised, though Escape was
        // pressed.
        tester.Expect(tool.IsGuiVisible && Device.Current.MinimiseRequests == 0, "Escape only to stop the cycle");

        tester.PressKey(Key.Space);
        tester.OpenOverlay("Localization", from: "Localization");
        tester.Click("Back to the title");
        tester.WaitForScreen<TitleView>();
        tester.EnterRestaurant();
    }

    private static void Cycle(Child tester, StoreLocalizationViewController tool)
    {
        var time = tester.Read("Cycle Time");
        tester.Drag((250, time.Center.Y), onto: (0, time.Center.Y));
        tester.Click("Include All languages", "Restart Cycle From First Screen", "Start Cycling Through Screens");
        // Keyed by language and the actual type of the view, so each screen is read once in each
        // language.
        Dictionary<(string Language, Type Screen), string> words = [];
        while (tool.IsCycling)
        {
            var language = Locale.Current.PreferredLanguages[0].Identifier;
            // TryAdd comes before the picture's conditions because it does the recording: a pair
            // seen before ends the test there. A picture follows only when a new Russian entry
            // brings the count to a multiple of six, such as 12 or 18.
            if (tool.View is { } view && words.TryAdd((language, view.GetType()), WordsOn(view))
                && language is "ru" && words.Count % 6 == 0)
            {
                tester.Picture(tool.AutoPlayInfo);
            }

            tester.Step();
        }

        foreach (var screen in StorePrefs.Instance.Views.ViewResourceGuidDict.Keys)
        {
            // The view on show may be of a type derived from the registered one, so the match is
            // by assignability.
            var seen = words.Where(entry => entry.Key.Screen.IsAssignableTo(screen)).ToList();
            tester.Expect(
                Language.DefaultLanguages.All(each => seen.Exists(entry => entry.Key.Language == each.Identifier)),
                $"{screen.Name} in every language");
            // Taking the first entry relies on the check above having found some; a missing
            // English or Japanese entry would throw here.
            var (english, japanese) = (words[("en", seen[0].Key.Screen)], words[("ja", seen[0].Key.Screen)]);
            // A screen without any English text has nothing to compare, and WebErrorView is exempt
            // by name.
            var hasOwnWords = english != "" && screen != typeof(WebErrorView);
            tester.Expect(!hasOwnWords || english != japanese, $"the words of {screen.Name} to follow the language");
        }
    }

    /// <summary>
    /// Joins the texts without separators and gives an empty string for a view without labels,
    /// which Cycle tests for.
    /// </summary>
    private static string WordsOn(View view) => string.Concat(view.FindAllBelow<Label>().Select(label => label.Text));
}

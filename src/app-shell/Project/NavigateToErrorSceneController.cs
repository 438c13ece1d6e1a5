/*
 * Shows a message for the navigator's current error and wires two buttons back to the navigator.
 * OnStart picks a key and an English fallback, SetText colours the bold parts, and Retry and Close
 * ask for the next navigation.
 */
using System.Text.RegularExpressions;
using Glenmo.Engine.UI;
using PimoLocalization;
using PimoNavigation;

namespace PimoApp.Project;

/// <summary>Says why a content could not be entered, and offers to try again or to go back.</summary>
public sealed class NavigateToErrorSceneController : SceneController
{
    private const string KeyPrefix = "NavigateToErrorSceneController.Error.Text.";

    [Stored] internal Rgba m_TextHighlightColor;
    [Stored] internal Button? m_CloseButton;
    [Stored] internal Button? m_RetryButton;
    [Stored] internal Label? m_ErrorText;
    [Stored] internal LocalizedStringReference? m_LocalizedStringReference;

    /// <summary>Colours what is bold; some scripts read badly in bold and can keep the colour alone.</summary>
    public static string? ReplaceBoldInString(string? text, Rgba color, bool disableForUnsupportedLanguages)
    {
        if (string.IsNullOrEmpty(text))
        {
            return text;
        }

        // The lookarounds leave the bold tags outside the match, so the colour tags land inside
        // them. A match cannot run past the next opening tag, so two bold parts are coloured one
        // by one.
        text = Regex.Replace(
            text, "(?<=<b>)(((?!<b>).)*)(?=</b>)", $"<color=#{color.ToHex()}>$&</color>", RegexOptions.IgnoreCase);
        // Only the first preferred language is looked at. Taking the bold tags out comes after the
        // colouring, which needs them to find its place.
        return disableForUnsupportedLanguages
            && Locale.Current.PreferredLanguages is [var first, ..] && Regex.IsMatch(first.LanguageCode, "^ja|zh|ru$")
            ? Regex.Replace(text, "(<(b|/b)>)", "", RegexOptions.IgnoreCase)
            : text;
    }

    public void SetText(string text) => m_ErrorText?.Text = ReplaceBoldInString(text, m_TextHighlightColor, true)!;

    public void Retry()
    {
        var navigator = ProjectNavigator.Instance;
        if (navigator?.ContentInfo is { } failed && navigator.TryNavigateToContent(failed))
        {
            // Cleared only once the navigator has accepted, so a refused attempt leaves the button
            // working and a second press cannot start another.
            m_RetryButton?.Clicked.Clear();
        }
    }

    public void Close()
    {
        if (ProjectNavigator.Instance?.TryNavigateToProject() == true)
        {
            m_CloseButton?.Clicked.Clear();
        }
    }

    protected override void OnStart()
    {
        var error = ProjectNavigator.Instance?.Error;
        m_CloseButton?.Clicked.Add(Close);
        m_RetryButton?.Clicked.Add(Retry);

        // Trying again cannot bring a host that the app does not name.
        m_RetryButton?.SceneObject.SetActive(error != ProjectNavigatorError.NotSetUp);
        var (key, fallback) = error switch
        {
            ProjectNavigatorError.OdrErrorNoWiFi => ("OdrErrorNoWiFi", "Please turn on WiFi to continue downloading!"),
            ProjectNavigatorError.OdrErrorNoInternet => ("OdrErrorNoInternet", "Oops. No internet connection!"),
            ProjectNavigatorError.LowDiskSpace => ("LowDiskSpace", "No space left. Try clearing some unused apps!"),
            ProjectNavigatorError.NotSetUp =>
                ("NotSetUp", "This needs our online service, which is <b>not set up</b> in this app."),
            _ => ("Default", "Something went wrong. Please try again!"),
        };
        // The fallback serves both without a string reference and when the lookup gives null.
        SetText(m_LocalizedStringReference?.GetString(KeyPrefix + key, fallback) ?? fallback);
    }
}

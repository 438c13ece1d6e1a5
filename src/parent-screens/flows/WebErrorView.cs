namespace PimoStore;

/// <summary>Shows the account service's own words for what it refused.</summary>
[ReferenceableView]
public sealed class WebErrorView : ActionView
{
    private const int LongestMessage = 160;

    public string? ErrorMessageText { get; set; }

    public override int NumberOfPages => 3;

    /// <summary>
    /// The words come from outside: neither their length nor mark-up may push the button off the screen.
    /// </summary>
    public override string? GetBodyText()
    {
        var text = ErrorMessageText?.ReplaceLineEndings(" ").Replace('<', '‹').Replace('>', '›');
        return text?.Length > LongestMessage ? $"{text[..LongestMessage]}…" : text;
    }

    public override void InitializeDummyValues()
    {
        base.InitializeDummyValues();
        ErrorMessageText = "A password needs at least 6 characters.";
    }

    /// <summary>Each page provokes another refusal from the staging service, to show how that words it.</summary>
    public override IEnumerator ShowPage(int pageIndex)
    {
        if (pageIndex is >= 0 and <= 2)
        {
            var staging = new SampleConfig(StorePrefs.Instance.GetWebServicePrefs(StoreEnvironment.Staging));
            AccountCredentialsOperation refused = pageIndex switch
            {
                0 => new AccountCreationOperation("parent@example.com", "x", staging),
                1 => new AccountCreationOperation("not an address", "x", staging),
                _ => new AccountSignInOperation("x", "x", staging),
            };
            yield return refused;
            ErrorMessageText = refused.ErrorResponseText;
        }

        Repaint();
    }

    /// <summary>Should the service accept a sample, its tokens must not replace the parent's.</summary>
    private sealed class SampleConfig(StoreWebServicePrefs prefs)
        : AccountWebServerConfig(prefs.ServerUrl, prefs.ClientId, StoreEnvironment.Staging)
    {
        public override string? AccessToken { get; set; }

        public override string? RefreshToken { get; set; }
    }
}

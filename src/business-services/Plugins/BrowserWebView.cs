namespace PimoBiz.Plugins;

/// <summary>Shows a promotion's page, and tells the <see cref="Controller"/> when it opens and has closed.</summary>
public interface IPromoWebView
{
    void Initialize();

    void Display(string url);
}

/// <summary>
/// Hands the page to the system's browser. That never says when it closes, so the app carries on once the browser has
/// taken the page, or has been found not to.
/// </summary>
public sealed class BrowserWebView : IPromoWebView
{
    /// <summary>Long enough for the browser to come to the front.</summary>
    private const float HandOverSeconds = 1;

    public void Initialize() { }

    public void Display(string url)
    {
        if (Controller.Instance is { } controller)
        {
            controller.StartRoutine(HandOver(controller, Device.Current.OpenUrl(url)));
            controller.InvokeOnWebViewWillAppear("");
        }
    }

    private static IEnumerator HandOver(Controller controller, BrowserAnswer answer)
    {
        yield return Wait.Seconds(HandOverSeconds);
        yield return answer;
        var isShown = answer.IsTaken == true;
        controller.InvokeOnWebViewDidDisappear(isShown ? "" : Controller.WebViewError);
        if (!isShown)
        {
            Facade.PageNotShown?.Invoke();
        }
    }
}

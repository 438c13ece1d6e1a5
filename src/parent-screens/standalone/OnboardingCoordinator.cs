using PimoPlatform;
using PimoStore;

namespace StandaloneStore;

/// <summary>The title's flow. Each of the parents' ways leads through the gate, and back to the title view.</summary>
public class OnboardingCoordinator : Coordinator
{
    private const string PagesUrl = "{parentsHost}/view";

    /// <summary>The child goes on into play.</summary>
    public Action? CloseAction { get; set; }

    public SceneObject? RootSceneObject { get; set; }

    public bool IsMenuClosing { get; private set; }

    /// <summary>Null for a product without an app code, and while the pages' host is not set.</summary>
    public string? ForParentsAppUrl
    {
        get
        {
            if (PlatformUtil.GetSettings<ProductInfo>()?.AppCode is not [_, ..] app
                || HostedUrl.Resolve(PagesUrl) is not [_, ..] pages)
            {
                return null;
            }

            var device = PimoBiz.Controller.Instance?.Native;
            var url = $"{pages}?language={device?.Language}&platform={device?.Platform}"
                + $"&app={app}&standalone_version=v2";
            Log.Info(url, StoreContext.Store);
            return url;
        }
    }

    private IStandaloneAppModel? AppModel => field ??= StoreServices.Get<IStandaloneAppModel>();

    /// <summary>Puts the gate in place of the title view, for something of the title scene that leads away.</summary>
    public void RunPromotionParentalLock(Action<bool> answer)
    {
        Run<ParentalLockCoordinator>(
            "Promotion", gate => (gate.PassAction, gate.CancelAction) = (() => Answer(true), () => Answer(false)));

        void Answer(bool passed)
        {
            RunTitle();
            answer(passed);
        }
    }

    /// <summary>In place of the title view, which comes back once the parent has read it.</summary>
    public void TellPageNotShown() => Open<ErrorNoBrowserView>(view => view.CloseAction = RunTitle);

    protected override IEnumerator RunImpl()
    {
        RunTitle();
        yield break;
    }

    protected virtual void OpenPromotedApp() => AppModel?.OpenPromotedApp();

    protected virtual void OpenForParents()
    {
        StoreAnalytics.TrackEvent("For Parents - Clicked on Home Screen");
        var page = ForParentsAppUrl;
        if (page is null && HostedUrl.Resolve(PagesUrl) is [_, ..])
        {
            // A product without an app code has no page, though the pages have a host.
            RunTitle();
            return;
        }

        OpenPage(page, RunTitle);
    }

    private void RunTitle()
    {
        ParentalLockCoordinator.HasPassedParentalLock = IsMenuClosing = false;
        Open<TitleView>(view =>
        {
            view.ContinueAction = OnContinue;
            view.ForParentsAction = RunForParentsParentalLock;
            view.MenuAction = () => Run<ParentsMenuCoordinator>("Menu", menu => menu.CloseAction = RunTitle);
        });
    }

    private void OnContinue()
    {
        CloseAction?.Invoke();
        IsMenuClosing = true;
    }

    private void RunForParentsParentalLock() => Run<ParentalLockCoordinator>(
        "Onboarding", gate => (gate.PassAction, gate.CancelAction) = (OpenForParents, RunTitle));
}

/*
 * Runs a small state machine over the step views. Show records the wanted view in NextView and
 * hides the current one; the views' own WillHide, DidHide, WillShow and DidShow events then carry
 * the change on, starting the next view, moving the character preview and switching the back
 * button. InitializeViews subscribes to those events and must come before the first Show, or
 * nothing would follow a hide; OnEnabled sees to it and OnDisabled undoes it.
 */
using PimoPlix.UI;

namespace PimoPlix.Creator.Views;

/// <summary>Decides which step view is on screen, and places the character and the way back to match.</summary>
public sealed class CharacterCreatorView : Component, ICharacterCreatorView
{
    // The hub keeps the icons it was given, so it is given them once, however often this is enabled.
    private bool m_HasGivenIcons;

    public event Action? RootViewWillShow;

    public event Action? RootViewDidShow;

    public event Action? RootViewWillHide;

    public event Action? RootViewDidHide;

    public enum PreviewSetting
    {
        Side,
        Hub,
        None,
    }

    [Stored] public BouncyScalingButton? BackButton { get; internal set; }

    [Stored] public IHubStepView HubStepView { get; internal set; } = null!;

    [Stored] public CharacterPreview? CharacterPreview { get; internal set; }

    /// <summary>The hub must be among them, without an icon.</summary>
    [Stored] public List<ViewOptionData> ViewOptions { get; internal set; } = [];

    /// <summary>
    /// Set as soon as a view is told to show, and cleared by its DidHide only if no other view has
    /// taken over by then.
    /// </summary>
    public ICharacterCreatorStepView? CurrentView { get; private set; }

    /// <summary>
    /// The latest request wins: while step A is still hiding for B, a Show of C replaces B here.
    /// </summary>
    public ICharacterCreatorStepView? NextView { get; private set; }

    public bool NextViewIsAnimated { get; private set; }

    public bool IsInititialized { get; private set; }

    public bool IsRootView(ICharacterCreatorStepView? stepView) => stepView == HubStepView;

    public void ShowCharacterHub() => Show(HubStepView, animated: true);

    public void SetStepViewDetail(ICharacterCreatorStepView stepView, StepViewDetail detail)
    {
        // Gives the hub its options first, in case a detail arrives before this component is
        // enabled.
        InitializeViews();
        HubStepView.SetStepViewDetail(stepView, detail);
    }

    public void Show(ICharacterCreatorStepView stepView, bool animated)
    {
        if (stepView == CurrentView)
        {
            return;
        }

        (NextView, NextViewIsAnimated) = (stepView, animated);
        if (CurrentView is { } current)
        {
            current.Hide(animated);
        }
        else
        {
            ShowNextView();
        }
    }

    public void BackButtonAction()
    {
        BackButton?.Bounce();
        ShowCharacterHub();
    }

    public void SetBackButtonVisible(bool visible)
    {
        if (visible)
        {
            BackButton?.Show();
        }
        else
        {
            BackButton?.Hide();
        }
    }

    protected override void OnEnabled()
    {
        InitializeViews();
        BackButton?.SetButtonAction(BackButtonAction);
    }

    protected override void OnDisabled() => ShutdownViews();

    private void InitializeViews()
    {
        if (IsInititialized)
        {
            return;
        }

        IsInititialized = true;
        foreach (var (view, icon, _) in ViewOptions)
        {
            // Hidden before the handlers are attached, so this first hide starts no change of
            // view.
            view.Hide(animated: false);
            // Removing a handler that is not there does nothing, so this keeps each one attached
            // just once.
            StopListening(view);
            view.WillHide += OnViewWillHide;
            view.DidHide += OnViewDidHide;
            view.WillShow += OnViewWillShow;
            view.DidShow += OnViewDidShow;
            if (icon is not null && !m_HasGivenIcons)
            {
                HubStepView.AddViewOption(view, icon.Clone());
            }
        }

        m_HasGivenIcons = true;
        HubStepView.DidSelectViewOption -= OnUserSelectedView;
        HubStepView.DidSelectViewOption += OnUserSelectedView;
    }

    private void ShutdownViews()
    {
        foreach (var (view, _, _) in ViewOptions)
        {
            StopListening(view);
        }

        HubStepView.DidSelectViewOption -= OnUserSelectedView;
        // Lets the next enable hide the views and subscribe to them again, while m_HasGivenIcons
        // stays set.
        IsInititialized = false;
    }

    private void StopListening(ICharacterCreatorStepView view)
    {
        view.WillHide -= OnViewWillHide;
        view.DidHide -= OnViewDidHide;
        view.WillShow -= OnViewWillShow;
        view.DidShow -= OnViewDidShow;
    }

    private void OnUserSelectedView(ICharacterCreatorStepView stepView) => Show(stepView, animated: true);

    private void ShowNextView()
    {
        if (NextView is { } next)
        {
            (CurrentView, NextView) = (next, null);
            next.Show(NextViewIsAnimated);
        }
    }

    private void OnViewWillHide(ICharacterCreatorStepView view)
    {
        SetBackButtonVisible(false);
        if (IsRootView(view))
        {
            RootViewWillHide?.Invoke();
        }

        // The hub and a step cross over; two steps share a place, so one waits for the other.
        if (IsRootView(view) || IsRootView(NextView))
        {
            // From the hub to step A, the hub's WillHide arrives here and A starts at once; from A
            // to step B neither test holds, and B starts from A's DidHide.
            ShowNextView();
        }
    }

    private void OnViewDidHide(ICharacterCreatorStepView view)
    {
        // In a crossover CurrentView is already the arriving view, and must survive the late
        // DidHide of the leaving one.
        CurrentView = view == CurrentView ? null : CurrentView;
        if (IsRootView(view))
        {
            RootViewDidHide?.Invoke();
        }

        ShowNextView();
    }

    private void OnViewWillShow(ICharacterCreatorStepView view)
    {
        if (IsRootView(view))
        {
            RootViewWillShow?.Invoke();
        }

        // A view missing from ViewOptions gives null, which matches no case and leaves the preview
        // as it is.
        switch (ViewOptions.Find(option => option.StepView == view)?.CharacterPreview)
        {
            case PreviewSetting.None:
                CharacterPreview?.Hide();
                break;
            case PreviewSetting.Hub:
                CharacterPreview?.Show();
                CharacterPreview?.MoveToRightSide(animated: true);
                break;
            case PreviewSetting.Side:
                CharacterPreview?.Show();
                CharacterPreview?.MoveToLeftSide(animated: true);
                break;
        }
    }

    private void OnViewDidShow(ICharacterCreatorStepView view)
    {
        // Covers a view that was shown by other means than Show; the one it displaces goes without
        // animation.
        if (CurrentView != view)
        {
            CurrentView?.Hide(animated: false);
        }

        CurrentView = view;
        SetBackButtonVisible(!IsRootView(view));
        if (IsRootView(view))
        {
            RootViewDidShow?.Invoke();
        }

        // A request still waiting now is put through again. NextView is cleared first, so that the
        // request is dropped if it names the view already shown.
        if (NextView is { } next)
        {
            NextView = null;
            Show(next, NextViewIsAnimated);
        }
    }

    public sealed record ViewOptionData(
        ICharacterCreatorStepView StepView, SceneObject? HubIconTemplate, PreviewSetting CharacterPreview);
}

/*
 * Observers that PlixAnalytics finds below itself and that write a step's choice, and for some its
 * duration, into the exit event. The base class builds the property names and ignores other
 * events. CreatorStepAnalyticsObserver listens to the creator only while its step's view is shown,
 * so a change is credited to the step on screen. VoiceStepAnalyticsObserver listens to the voice
 * view and writes after it, under the same key if their step names agree.
 */
using PimoBiz;
using PimoPlix.Creator;

namespace PimoPlix.Analytics;

/// <summary>Adds the last choice made in a step to the exit event.</summary>
public abstract class StepChoiceObserver : Component, IAnalyticsObserver
{
    /// <summary>
    /// Reported when an option was applied that has no part or voice; ChoiceName stays null while
    /// nothing has been chosen.
    /// </summary>
    protected const string NoChoice = "none";

    [Stored] internal int m_Priority;
    [Stored] internal string? m_StepName;

    public int Priority => m_Priority;

    /// <summary>Unless set, the object's name without spaces and without "Step".</summary>
    public string StepName => m_StepName ?? Name.Replace(" ", "").Replace("Step", "");

    public string StepChoicePropertyName => GetChoicePropertyName(StepName);

    public string? ChoiceName { get; protected set; }

    public bool IsViewActive { get; protected set; }

    public static string GetDurationPropertyName(string stepName) => $"Plix Step {stepName} Duration";

    public static string GetChoicePropertyName(string stepName) => $"Plix Step {stepName} Choice";

    public void OnTrackEvent(string eventName, Dictionary<string, object?> eventInfo)
    {
        if (eventName == PlixAnalytics.CreatorExitEventName)
        {
            AddTo(eventInfo);
        }
    }

    protected virtual void AddTo(Dictionary<string, object?> eventInfo) =>
        eventInfo[StepChoicePropertyName] = ChoiceName;
}

/// <summary>Notes how long a step was shown, and the rig, outfit or mount last chosen meanwhile.</summary>
public sealed class CreatorStepAnalyticsObserver : StepChoiceObserver
{
    [Stored] internal ICharacterCreatorStepView? m_View;
    [Stored] internal CharacterCreatorController? m_CharacterCreator;

    public float StartTimeInView { get; private set; }

    /// <summary>
    /// The sum of the finished showings, in the units of Clock.Time. Shown from 10 to 14 and again
    /// from 20 to 25, a step has 9.
    /// </summary>
    public float TotalTimeInView { get; private set; }

    public string StepDurationPropertyName => GetDurationPropertyName(StepName);

    private ICharacterCreatorStepView? View => Below(ref m_View, includeInactive: true);

    private CharacterCreatorController? CharacterCreator => Above(ref m_CharacterCreator);

    protected override void AddTo(Dictionary<string, object?> eventInfo)
    {
        eventInfo[StepDurationPropertyName] = TotalTimeInView;
        base.AddTo(eventInfo);
    }

    protected override void OnEnabled()
    {
        View?.DidShow += OnViewDidShow;
        View?.WillHide += OnViewWillHide;
    }

    protected override void OnDisabled()
    {
        // Reads the fields and not the properties, so only a view already found is dealt with and
        // none is looked up while disabling.
        m_View?.DidShow -= OnViewDidShow;
        m_View?.WillHide -= OnViewWillHide;
        StopListening();
    }

    private void OnViewDidShow(ICharacterCreatorStepView view)
    {
        // Unsubscribing first keeps a second DidShow without a WillHide between them from
        // attaching the handlers twice.
        StopListening();
        (IsViewActive, StartTimeInView) = (true, Clock.Time);
        CharacterCreator?.WillApplyOutfit += OnWillApplyOutfit;
        CharacterCreator?.WillApplyMount += OnWillApplyPart;
        CharacterCreator?.WillApplyRig += OnWillApplyPart;
    }

    private void OnViewWillHide(ICharacterCreatorStepView view)
    {
        // A hide without a show before it adds 0, because StartTimeInView would then be stale.
        TotalTimeInView += IsViewActive ? Clock.Time - StartTimeInView : 0;
        IsViewActive = false;
        StopListening();
    }

    private void StopListening()
    {
        m_CharacterCreator?.WillApplyOutfit -= OnWillApplyOutfit;
        m_CharacterCreator?.WillApplyMount -= OnWillApplyPart;
        m_CharacterCreator?.WillApplyRig -= OnWillApplyPart;
    }

    private void OnWillApplyOutfit(PlixCharacterDefinition definition, IOutfit outfit) => ChoiceName = outfit.Name;

    /// <summary>
    /// Serves both rigs and mounts. An empty id, as when a mount is taken off, counts as no choice.
    /// </summary>
    private void OnWillApplyPart(PlixCharacterDefinition definition, string? partId)
    {
        if (string.IsNullOrEmpty(partId))
        {
            ChoiceName = NoChoice;
        }
        else
        {
            // The name arrives through a callback; if the template can't be loaded, the previous
            // choice stands.
            PlixAssetCatalog.Load<SceneObject>(partId, template => ChoiceName = template?.Name ?? ChoiceName);
        }
    }
}

/// <summary>Notes the voice last chosen, over whatever the step's general observer reports.</summary>
public sealed class VoiceStepAnalyticsObserver : StepChoiceObserver
{
    [Stored] internal IVoiceStepView? m_VoiceStepView;
    [Stored] internal VoiceSubcontroller? m_VoiceSubcontroller;

    /// <summary>
    /// Above the default priority of 0, so that this observer's entry is written later.
    /// </summary>
    public VoiceStepAnalyticsObserver() => m_Priority = 1;

    protected override void OnEnabled()
    {
        m_VoiceStepView?.DidShow += OnViewDidShow;
        m_VoiceStepView?.WillHide += OnViewWillHide;
        m_VoiceStepView?.VoiceOptionDidChange += OnVoiceOptionDidChange;
    }

    protected override void OnDisabled()
    {
        m_VoiceStepView?.DidShow -= OnViewDidShow;
        m_VoiceStepView?.WillHide -= OnViewWillHide;
        m_VoiceStepView?.VoiceOptionDidChange -= OnVoiceOptionDidChange;
    }

    private void OnViewDidShow(ICharacterCreatorStepView view) => IsViewActive = true;

    private void OnViewWillHide(ICharacterCreatorStepView view) => IsViewActive = false;

    private void OnVoiceOptionDidChange(int index)
    {
        // Changes made while the step is not on screen are not the child's choice in it, so they
        // are left out.
        if (IsViewActive && m_VoiceSubcontroller.IsAlive())
        {
            ChoiceName = m_VoiceSubcontroller.GetVoiceInfo(index)?.Name ?? NoChoice;
        }
    }
}

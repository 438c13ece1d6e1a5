/*
 * Connects the creator, the voice list's subcontroller and the view while the step is enabled, and
 * turns a chosen voice into an edit of the character. Changes of character or rig go to the
 * subcontroller, whose events then clear, fill or select in the view. The view's requests for
 * icons and samples go straight back to the subcontroller. Only the child's choice passes through
 * this class, which checks it and applies the voice property.
 */
namespace PimoPlix.Creator;

/// <summary>Lets the child try voices and give the character one.</summary>
public sealed class VoiceStepController : CreatorStep<IVoiceStepView>, IVoiceStep
{
    [Stored] internal VoiceSubcontroller m_Subcontroller = null!;
    [Stored] internal ICharacterPreview? m_CharacterPreview;

    public IVoiceStepView VoiceView => m_View;

    public bool AreVoicesInitialized => m_Subcontroller.AreVoicesInitialized;

    /// <summary>
    /// Both must hold: a list that is still being filled, or a step that is not being edited, must
    /// not change the character.
    /// </summary>
    public bool IsOkToSetVoice => AreVoicesInitialized && IsActiveEditingStep;

    protected override void OnEnabled()
    {
        // Enabling may follow an earlier wiring, and a second subscription would run each handler
        // twice.
        Unwire();
        if (m_Subcontroller.OrNull() is not { } voices)
        {
            return;
        }

        if (CharacterCreator.OrNull() is { } creator)
        {
            creator.DidStartNewCharacter += voices.OnNewCharacter;
            creator.DidApplyRig += voices.OnNewRig;
        }

        if (m_View.OrNull() is { } view)
        {
            view.WillShow += voices.OnViewWillShow;
            view.WillHide += voices.OnViewWillHide;
            view.VoiceOptionDidChange += OnVoiceOptionDidChange;
            // These two are single delegates, not events, so assigning replaces the former one.
            // Unwire leaves them alone, and OnDisabled sets them to null.
            view.RequestVoiceOption = voices.OnViewDidRequestVoiceOption;
            view.GetVoiceSample = voices.GetVoiceSample;
            voices.ClearViewVoiceOptions += view.ClearAllVoiceOptions;
            voices.InitializeViewVoiceOptions += view.InitializeVoiceOptions;
            voices.SelectViewVoiceOption += view.SelectVoiceOption;
        }

        m_CharacterPreview.OrNull()?.NewCharacterPreview += OnNewCharacterPreview;
    }

    protected override void OnDisabled()
    {
        Unwire();
        m_View.OrNull()?.RequestVoiceOption = null;
        m_View.OrNull()?.GetVoiceSample = null;
    }

    /// <summary>Removes every subscription, so that wiring again leaves each handler subscribed once.</summary>
    private void Unwire()
    {
        if (m_Subcontroller.OrNull() is not { } voices)
        {
            return;
        }

        if (CharacterCreator.OrNull() is { } creator)
        {
            creator.DidStartNewCharacter -= voices.OnNewCharacter;
            creator.DidApplyRig -= voices.OnNewRig;
        }

        if (m_View.OrNull() is { } view)
        {
            view.WillShow -= voices.OnViewWillShow;
            view.WillHide -= voices.OnViewWillHide;
            view.VoiceOptionDidChange -= OnVoiceOptionDidChange;
            voices.ClearViewVoiceOptions -= view.ClearAllVoiceOptions;
            voices.InitializeViewVoiceOptions -= view.InitializeVoiceOptions;
            voices.SelectViewVoiceOption -= view.SelectVoiceOption;
        }

        m_CharacterPreview.OrNull()?.NewCharacterPreview -= OnNewCharacterPreview;
    }

    private void OnNewCharacterPreview(PlixCharacter copy)
    {
        // The subcontroller goes first, so that a list still missing is filled before the view
        // hears of the new copy.
        m_Subcontroller.OnCharacterPreviewGenerated(copy);
        m_View.OrNull()?.OnCharacterPreviewDidGenerate(copy);
    }

    private void OnVoiceOptionDidChange(int index)
    {
        // An index outside the list, or an option without a voice, gives null here and leaves the
        // character as it is.
        if (IsOkToSetVoice && m_Subcontroller.GetVoiceInfo(index) is { } voice)
        {
            CharacterCreator.ApplyProperties(new() { [m_Subcontroller.VoicePropertyIdentifier] = voice.Identifier });
        }
    }
}

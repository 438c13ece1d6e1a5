namespace PimoPlix.Creator;

/// <summary>Lets the child try voices and give the character one.</summary>
public sealed class VoiceStepController : CreatorStep<IVoiceStepView>, IVoiceStep
{
    [Stored] internal VoiceSubcontroller m_Subcontroller = null!;
    [Stored] internal ICharacterPreview? m_CharacterPreview;

    public IVoiceStepView VoiceView => m_View;

    public bool AreVoicesInitialized => m_Subcontroller.AreVoicesInitialized;

    public bool IsOkToSetVoice => AreVoicesInitialized && IsActiveEditingStep;

    protected override void OnEnabled()
    {
        CharacterCreator.DidStartNewCharacter += m_Subcontroller.OnNewCharacter;
        CharacterCreator.DidApplyRig += m_Subcontroller.OnNewRig;
        VoiceView.WillShow += m_Subcontroller.OnViewWillShow;
        VoiceView.WillHide += m_Subcontroller.OnViewWillHide;
        VoiceView.VoiceOptionDidChange += OnVoiceOptionDidChange;
        VoiceView.RequestVoiceOption = m_Subcontroller.OnViewDidRequestVoiceOption;
        VoiceView.GetVoiceSample = m_Subcontroller.GetVoiceSample;
        m_Subcontroller.ClearViewVoiceOptions += VoiceView.ClearAllVoiceOptions;
        m_Subcontroller.InitializeViewVoiceOptions += VoiceView.InitializeVoiceOptions;
        m_Subcontroller.SelectViewVoiceOption += VoiceView.SelectVoiceOption;
        m_CharacterPreview?.NewCharacterPreview += OnNewCharacterPreview;
    }

    protected override void OnDisabled()
    {
        CharacterCreator.DidStartNewCharacter -= m_Subcontroller.OnNewCharacter;
        CharacterCreator.DidApplyRig -= m_Subcontroller.OnNewRig;
        VoiceView.WillShow -= m_Subcontroller.OnViewWillShow;
        VoiceView.WillHide -= m_Subcontroller.OnViewWillHide;
        VoiceView.VoiceOptionDidChange -= OnVoiceOptionDidChange;
        (VoiceView.RequestVoiceOption, VoiceView.GetVoiceSample) = (null, null);
        m_Subcontroller.ClearViewVoiceOptions -= VoiceView.ClearAllVoiceOptions;
        m_Subcontroller.InitializeViewVoiceOptions -= VoiceView.InitializeVoiceOptions;
        m_Subcontroller.SelectViewVoiceOption -= VoiceView.SelectVoiceOption;
        m_CharacterPreview?.NewCharacterPreview -= OnNewCharacterPreview;
    }

    private void OnNewCharacterPreview(PlixCharacter copy)
    {
        m_Subcontroller.OnCharacterPreviewGenerated(copy);
        VoiceView.OnCharacterPreviewDidGenerate(copy);
    }

    private void OnVoiceOptionDidChange(int index)
    {
        if (IsOkToSetVoice && m_Subcontroller.GetVoiceInfo(index) is { } voice)
        {
            CharacterCreator.ApplyProperties(new() { [m_Subcontroller.VoicePropertyIdentifier] = voice.Identifier });
        }
    }
}

/*
 * Lists voice icons and lets the character react in a chosen voice once the preview has it. An
 * item delivered through RequestVoiceOption has its VoiceIcon wired to OnTapItem. A tap on a new
 * icon remembers it and raises a waiting flag; OnCharacterPreviewDidGenerate, which the owner must
 * call when a preview is built, lowers the flag and plays the reaction. A tap on the remembered
 * icon plays it at once, as there is no build to wait for.
 */
using PimoAudio;
using PimoPlayset.Rigs;

namespace PimoPlix.Creator.Views;

/// <summary>The list of voices. A tapped voice is heard as soon as the character on screen has it.</summary>
public sealed class VoiceStepView : TypedStepView<PlainItemStepView>, IVoiceStepView
{
    [Stored] internal CharacterPreviewBehaviour? m_CharacterPreviewBehaviour;
    [Stored] internal AudioVisualizer? m_AudioVisualizer;

    public event Action<int>? VoiceOptionDidChange
    {
        add => ItemOptionDidChange += value;
        remove => ItemOptionDidChange -= value;
    }

    public OptionRequest? RequestVoiceOption { get; set; }

    /// <summary>
    /// Called with the icon's ElementIndex for each reaction; while it is null, a tap brings no
    /// reaction at all.
    /// </summary>
    public Func<int, AudioClipWithVolume>? GetVoiceSample { get; set; }

    public bool IsWaitingForCharacterPreviewToGenerate { get; private set; }

    public VoiceIcon? PreviousVoiceButtonPressed { get => field.OrNull(); private set; }

    public override bool AllowRandomCharacterPreviewReactions => false;

    private AudioVisualizer? AudioVisualizer => Below(ref m_AudioVisualizer);

    public override void Show(bool animated)
    {
        base.Show(animated);
        AudioVisualizer?.Initialize();
        // The step opens with the visualizer off; PlayVoiceReaction turns it on for the length of
        // a clip.
        AudioVisualizer?.Deactivate(0);
    }

    public void InitializeVoiceOptions(CreatorOptionDetail[] optionDetails, int selectedIndex) =>
        InitializeItemOptions(optionDetails, selectedIndex);

    public void SelectVoiceOption(int index, bool animated) => SelectItemOption(index, animated);

    public void VoiceOptionWasModified(int index) => ItemOptionWasModified(index);

    public void ClearAllVoiceOptions() => ClearAllItemOptions();

    public void OnCharacterPreviewDidGenerate(PlixCharacter character)
    {
        if (IsWaitingForCharacterPreviewToGenerate)
        {
            IsWaitingForCharacterPreviewToGenerate = false;
            StartRoutine(SpeakAtEndOfFrame());
        }

        IEnumerator SpeakAtEndOfFrame()
        {
            // The icon is read only after this wait. If voices 2 and 5 are tapped before the
            // preview arrives, 5 is played, and only once.
            yield return Wait.EndOfFrame;
            PlayVoiceReaction(PreviousVoiceButtonPressed);
        }
    }

    public void OnTapItem(VoiceIcon? icon)
    {
        // Two nulls match here as well, and PlayVoiceReaction then returns without doing anything.
        if (icon == PreviousVoiceButtonPressed)
        {
            PlayVoiceReaction(icon);
        }
        else if (icon.IsAlive())
        {
            Remember(icon);
            IsWaitingForCharacterPreviewToGenerate = true;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        FoundInner?.RequestItemOption = OnRequestItemOption;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        m_InnerView.OrNull()?.RequestItemOption = null;
        // A preview that arrives after the step is left must not set off a reaction.
        IsWaitingForCharacterPreviewToGenerate = false;
    }

    private void OnRequestItemOption(int index, Action<int, SceneObject?>? completed)
    {
        if (RequestVoiceOption is null)
        {
            // The caller still gets its answer when nobody supplies items, so it is not left
            // waiting.
            completed?.Invoke(index, null);
            return;
        }

        RequestVoiceOption(index, (i, item) =>
        {
            if (item.OrNull()?.FindBelow<VoiceIcon>(includeInactive: true) is { } icon)
            {
                (icon.ElementIndex, icon.OnTap) = (i, OnTapItem);
                // The option already selected counts as pressed, so a first tap on it plays the
                // voice instead of waiting for a build.
                if (i == Inner.SelectedObjectIndex)
                {
                    Remember(icon);
                }
            }

            completed?.Invoke(i, item);
        });
    }

    private void Remember(VoiceIcon icon)
    {
        AudioVisualizer?.SetColour(icon.Colour);
        PreviousVoiceButtonPressed = icon;
    }

    private void PlayVoiceReaction(VoiceIcon? icon)
    {
        if (icon is null || GetVoiceSample is null)
        {
            return;
        }

        // While the app quits there is nothing to hear, but the character still reacts.
        if (GetVoiceSample(icon.ElementIndex).AudioClip is { } clip && AudioManager.Instance is not null)
        {
            AudioVisualizer?.SetActive(true, clip.Length);
        }

        m_CharacterPreviewBehaviour?.React();
    }
}

/*
 * Checks how voice step controllers connect a voice subcontroller with a view and a character
 * preview when one of these is missing or shared. Each test puts the components together by hand,
 * then announces a new rig or a new preview character. PreviewStandIn raises its event on demand,
 * and CountingVoiceView ignores what it is told except for the requests to clear, which it counts.
 */
using PimoPlayset.Rigs;
using PimoPlix.Creator;
using PimoPlix.Creator.Views;
using PimoPlix.Rigs;

namespace Glenmo.Content.Creator.Tests;

public sealed class VoiceStepTests : WorldTest
{
    [Fact]
    public void TheVoiceStepWiresOnlyThePartnersItHasAndEachHandlerOnce()
    {
        var voices = new SceneObject("Voices").Add<VoiceSubcontroller>();
        var view = new SceneObject("View").Add<CountingVoiceView>();
        // This controller has no view, and switching it off must cope with that too.
        new SceneObject("Alone").Add(new VoiceStepController { m_Subcontroller = voices }).Enabled = false;
        foreach (var name in new[] { "One", "Two" })
        {
            new SceneObject(name).Add(new VoiceStepController { m_Subcontroller = voices, m_View = view });
        }

        // Both controllers share the subcontroller and the view, so a handler wired by each of
        // them would clear the view twice.
        voices.OnNewRig(null);
        Assert.Equal(1, view.Clears);
        Assert.NotNull(view.RequestVoiceOption);
    }

    [Fact]
    public void AVoiceStepWithoutAViewHearsThePreviewWithoutFailing()
    {
        var (preview, voices) = (new SceneObject("Preview").Add<PreviewStandIn>(), new VoiceSubcontroller());
        // The controller and the subcontroller refer to each other, so the latter is created bare,
        // handed over, and added to an object only afterwards.
        voices.m_StepController = new SceneObject("Step").Add(
            new VoiceStepController { m_Subcontroller = voices, m_CharacterPreview = preview });
        new SceneObject("Voices").Add(voices);

        // Nothing is asserted: the test fails if a listener throws.
        preview.Build(new SceneObject("Copy").Add<PlixCharacter>());
    }

    /// <summary>Announces the characters that a test hands it.</summary>
    private sealed class PreviewStandIn : Component, ICharacterPreview
    {
        public event Action<PlixCharacter>? NewCharacterPreview;

        public void Build(PlixCharacter copy) => NewCharacterPreview?.Invoke(copy);
    }

    /// <summary>Counts how often it is told to clear.</summary>
    private sealed class CountingVoiceView : StepView, IVoiceStepView
    {
        public event Action<int>? VoiceOptionDidChange
        {
            add { }
            remove { }
        }

        public int Clears { get; private set; }

        public OptionRequest? RequestVoiceOption { get; set; }

        public Func<int, AudioClipWithVolume>? GetVoiceSample { get; set; }

        public override void Show(bool animated)
        {
        }

        public override void Hide(bool animated)
        {
        }

        public void InitializeVoiceOptions(CreatorOptionDetail[] optionDetails, int selectedIndex)
        {
        }

        public void ClearAllVoiceOptions() => Clears++;

        public void SelectVoiceOption(int index, bool animated)
        {
        }

        public void OnCharacterPreviewDidGenerate(PlixCharacter character)
        {
        }
    }
}

/*
 * Runs a visit from loading to leaving. OnStart loads the selected slot, and OnCharacterDidLoad
 * edits the stored character or a random one; IsReady turns true only when its preview is built.
 * The back button saves, runs the moment check if there is one, and then calls the host's
 * ExitCreator. The button's action is removed on a press and given back by ShowNavigateBackButton
 * whenever leaving does not work out. The transitions fade the music and mark the start and end of
 * the visit for analytics.
 */
using PimoNavigation;
using PimoPlayset.Rigs;
using PimoPlix.Analytics;
using PimoPlix.Creator.Moments;
using PimoPlix.Storage;
using PimoPlix.UI;

namespace PimoPlix.Creator;

/// <summary>
/// One visit to the creator: loads the selected slot, and saves it before the host is asked to leave.
/// </summary>
public sealed class CharacterCreatorSceneController : SceneController
{
    private const float MusicFadeDuration = 0.5f;

    [Stored] public ICharacterCreator CharacterCreator { get; internal set; } = null!;

    [Stored] public ICharacterCreatorView? CharacterCreatorView { get; internal set; }

    [Stored] public ICharacterPreviewBehaviour? CharacterPreviewBehaviour { get; internal set; }

    [Stored] public BouncyScalingButton? NavigateBackButton { get; internal set; }

    [Stored] public RigManager? RigManager { get; internal set; }

    [Stored] public RandomCharacter? RandomCharacterCreator { get; internal set; }

    [Stored] public CreatorMomentsController? MomentsController { get; internal set; }

    [Stored] public CharacterCreatorMusicController? MusicController { get; internal set; }

    public static int CharacterSlotIndex => PlixProjectConfig.CreatorConfig.SelectedCharacterIndex;

    public static Func<bool>? Navigate => PlixProjectConfig.ExitCreator;

    public static bool CanNavigate => Navigate is not null;

    public bool IsSelfReady { get; private set; }

    public override bool IsReady => IsSelfReady;

    public PlixCharacterDefinition? CharacterDefinition => CharacterCreator.OrNull()?.CharacterDefinition;

    public override void OnSceneWillTransitionIn(SceneController? sceneController, SceneTransition? transition)
    {
        MusicController?.FadeIn(MusicFadeDuration);
        PlixAnalytics.TrackCreatorStart();
    }

    public override void OnSceneWillTransitionOut(SceneController? sceneController, SceneTransition? transition)
    {
        MusicController?.FadeOut(MusicFadeDuration);
        PlixAnalytics.TrackCreatorExit();
    }

    public void LoadCharacter(int index) => PlixCharacterStorage.Load(index, OnCharacterDidLoad);

    /// <summary>
    /// A negative slot index means there is no slot: nothing is written, and the callback gets a
    /// default result. Without a definition the slot is emptied.
    /// </summary>
    public void SaveCharacter(Action<PlixStorageResult>? completed)
    {
        if (CharacterSlotIndex < 0)
        {
            completed?.Invoke(new PlixStorageResult(default));
        }
        else if (CharacterDefinition is { } definition)
        {
            // Storage gets a new definition made from the edited one, not the object that further
            // edits will change.
            PlixCharacterStorage.Save(new(CharacterSlotIndex, new PlixCharacterDefinition(definition)), completed);
        }
        else
        {
            PlixCharacterStorage.Delete(CharacterSlotIndex, completed);
        }
    }

    /// <summary>
    /// Also sets the action again, so it serves to re-arm the button after a failed attempt to
    /// leave. Without a host function to call, the button stays hidden.
    /// </summary>
    public void ShowNavigateBackButton()
    {
        if (CanNavigate)
        {
            NavigateBackButton?.SetButtonAction(OnButtonPress);
            NavigateBackButton?.Show();
        }
    }

    public void HideNavigateBackButton() => NavigateBackButton?.Hide(immediate: !CanNavigate);

    public void OnButtonPress()
    {
        NavigateBackButton?.Bounce();
        // A second press during the save would start another save, so the button does nothing
        // until ShowNavigateBackButton sets its action again.
        NavigateBackButton?.SetButtonAction(null);
        CharacterPreviewBehaviour?.React();
        SaveCharacter(OnSaveCompleted);
    }

    protected override void OnEnabled()
    {
        CharacterCreatorView?.RootViewDidShow += OnRootViewDidShow;
        CharacterCreatorView?.RootViewWillHide += OnRootViewWillHide;
    }

    protected override void OnDisabled()
    {
        CharacterCreatorView?.RootViewDidShow -= OnRootViewDidShow;
        CharacterCreatorView?.RootViewWillHide -= OnRootViewWillHide;
    }

    protected override void OnStart()
    {
        Log.Info("The creator's scene controller has started.", this);
        Clock.TargetFrameRate = World.StepsPerSecond;
        // Must come before the load, whose callbacks end by setting it to true.
        IsSelfReady = false;
        ConfigureNavigateBackButton();
        LoadCharacter(CharacterSlotIndex);
    }

    protected override void OnUpdate() => RigManager?.UpdateRigs();

    private void ConfigureNavigateBackButton() => NavigateBackButton?.Hide(immediate: true);

    private void OnRootViewDidShow() => ShowNavigateBackButton();

    private void OnRootViewWillHide() => HideNavigateBackButton();

    /// <summary>
    /// Three cases: a failed load or a record without a rig is logged and replaced; a successful
    /// load without a definition is an empty slot and quietly gets a random character; anything
    /// else is edited, then checked again once it is built.
    /// </summary>
    private void OnCharacterDidLoad(PlixStorageResult result)
    {
        var definition = result.Character.Definition;

        // A record without a rig of ours could be neither shown nor edited.
        if (!result.IsSuccessful || (definition is not null && CharacterCreator.GetCharacterPart(definition) is null))
        {
            StartAfresh(result.Character.Index);
        }
        else if (definition is null)
        {
            EditRandomCharacter();
        }
        else
        {
            CharacterCreator.EditCharacter(definition, _ => OnStoredCharacterBuilt(result.Character));
        }
    }

    // Nor could a bare rig, or the rider of a mount that we do not have; and no playset would take them.
    private void OnStoredCharacterBuilt(PlixStoredCharacter stored)
    {
        // Whether the parts yield any mesh shows only in the built preview, so this test has to
        // wait for the ready callback.
        if (CharacterCreator.CharacterPreview?.FindBelow<MeshRenderer>() is null)
        {
            StartAfresh(stored.Index);
        }
        else
        {
            OnReadyToEdit(stored.Definition!);
        }
    }

    /// <summary>
    /// When called from a ready callback, the new EditCharacter call destroys the preview that
    /// failed the test.
    /// </summary>
    private void StartAfresh(int index)
    {
        Log.Error($"Failed to load character {index}", this);
        EditRandomCharacter();
    }

    /// <summary>
    /// Without a RandomCharacterCreator this passes null, and the creator makes its own default.
    /// </summary>
    private void EditRandomCharacter() =>
        CharacterCreator.EditCharacter(RandomCharacterCreator?.Generate(), OnReadyToEdit);

    private void OnReadyToEdit(PlixCharacterDefinition definition) => IsSelfReady = true;

    // A save that kept nothing keeps the child here with the edit, to try again. One that the storage keeps until the
    // app closes plays like a saved one, so the child may leave; only its moment is left out, which a disk that
    // refused the character would refuse too.
    private void OnSaveCompleted(PlixStorageResult result)
    {
        if (!CanNavigate || result.Outcome == PlixStorageOutcome.Refused)
        {
            ShowNavigateBackButton();
        }
        else if (result.Outcome == PlixStorageOutcome.KeptForNow || MomentsController is not { } moments)
        {
            OnMomentCheckCompleted();
        }
        else
        {
            moments.DoMomentCheck(_ => OnMomentCheckCompleted());
        }
    }

    private void OnMomentCheckCompleted()
    {
        // The host may refuse by returning false; the child then stays and gets the button back.
        if (Navigate?.Invoke() == true)
        {
            // The root view may have been shown again during the save or the moment check, which
            // sets the action anew, so it is removed once more.
            NavigateBackButton?.SetButtonAction(null);
        }
        else
        {
            ShowNavigateBackButton();
        }
    }
}

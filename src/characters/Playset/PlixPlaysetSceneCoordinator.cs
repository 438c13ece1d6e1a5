using PimoNavigation;
using PimoPlayset.Pieces;
using PimoPlayset.Scene.Restoring;
using PimoPlayset.Stagings;
using PimoPlix.UI;

namespace PimoPlix.Playset;

/// <summary>
/// Brings the child's characters into a playset. It holds the scene back until they are built, puts everything back
/// after a visit to the creator, has the newcomers presented, and offers the button that leads there.
/// </summary>
public sealed class PlixPlaysetSceneCoordinator : Component
{
    [Stored] internal IDelayableSceneController? m_SceneController;
    [Stored] internal PlaysetSceneRestorer? m_SceneRestorer;
    [Stored] internal StagingController? m_StagingController;
    [Stored] internal Staging? m_PlixStaging;
    [Stored] internal PlaysetPlixRoster? m_PlixRoster;
    [Stored] internal PlaysetPlixPresenter? m_PlixPresenter;
    [Stored] internal BouncyScalingButton? m_PlixButton;

    /// <summary>Makes the next playset open on the characters' staging, once.</summary>
    public static bool IsPlixStagingForced { get; set; }

    /// <summary>The members' records as the child left for the creator, by their kinds.</summary>
    private static Dictionary<string, string>? LeftAs { get; set; }

    /// <summary>A member whom the restore put back in her place, changed since the child left.</summary>
    public event Action<PlixPlaysetSceneCoordinator, Piece>? DidBringBackChanged;

    public static Func<bool>? Navigate => PlixProjectConfig.NavigateToPlixScene;

    public static bool CanNavigate => Navigate is not null;

    public IDelayableSceneController? SceneController => m_SceneController.OrNull();

    public PlaysetSceneRestorer? SceneRestorer => m_SceneRestorer.OrNull();

    public StagingController? StagingController => m_StagingController.OrNull();

    public Staging? PlixStaging => m_PlixStaging.OrNull();

    public PlaysetPlixRoster? Roster => m_PlixRoster.OrNull();

    public PlaysetPlixPresenter? Presenter => m_PlixPresenter.OrNull();

    public BouncyScalingButton? PlixButton => m_PlixButton.OrNull();

    public bool HasStateToRestore => SceneRestorer is { HasStateToRestore: true };

    public bool IsRosterAssembled => Roster?.IsAssembled ?? true;

    public List<int> IndexesToPresent => [.. Enumerable.Range(0, Roster?.Size ?? 0).Where(IsUnsocketedMemberAt)];

    public bool IsSceneReady() => !HasStateToRestore && IsRosterAssembled;

    /// <summary>An accessory is not saved with the scene: it is built again with its character.</summary>
    public bool IsPlixAccessory(IPiece piece) => Roster?.IsAccessorySKU(piece.SKU) == true;

    public bool IsUnsocketedMemberAt(int index) =>
        Roster?.GetPiece(Roster.GetMemberSKUAt(index)) is { } member && !member.Socketable.Socket.IsAlive();

    public void OnRosterAssembled(PlaysetPlixRoster? roster)
    {
        LeaveOutEmptySlots();
        if (HasStateToRestore)
        {
            SceneRestorer!.RestoreState();
            BringBackChanged();
            PresentPlix();
        }
        else
        {
            ShowPlixButton();
        }
    }

    public void PresentPlix() => Presenter?.Present(Roster, IndexesToPresent, OnPlixPresented);

    public void OnPlixPresented() => ShowPlixButton();

    public void ShowPlixButton()
    {
        if (CanNavigate)
        {
            PlixButton?.SetButtonAction(OnButtonPress);
            PlixButton?.Show();
        }
    }

    public void OnButtonPress()
    {
        PlixButton?.Bounce();
        SceneRestorer?.SaveState();
        LeftAs = Roster is { } roster ? new(roster.Records) : null;
        if (Navigate?.Invoke() == true)
        {
            PlixButton?.SetButtonAction(null);
        }
    }

    protected override void OnCreated()
    {
        ConfigureSceneIsReady();
        ConfigureSceneRestorer();
        ConfigureStagings();
    }

    protected override void OnStart()
    {
        ConfigurePlixButton();
        AssembleRoster();
    }

    protected override void OnDestroyed()
    {
        ResetSceneRestorer();
        PieceAttacherUtil.OverrideGetPiece -= GetMember;
    }

    private void ConfigureSceneIsReady() => SceneController?.IsReadyCheck += IsSceneReady;

    private void ConfigureSceneRestorer() => RestorableRootSocket.GlobalExcludeFromSaveCheck += IsPlixAccessory;

    private void ResetSceneRestorer() => RestorableRootSocket.GlobalExcludeFromSaveCheck -= IsPlixAccessory;

    private void ConfigureStagings()
    {
        if (HasStateToRestore)
        {
            StagingController?.DisablePieceAttaching();
            StagingController?.DisablePanning();
        }

        if (IsPlixStagingForced && PlixStaging is { } only)
        {
            StagingController?.DidAttachStagedPieces += controller => controller.Stagings = [only];
        }

        IsPlixStagingForced = false;
        PieceAttacherUtil.OverrideGetPiece += GetMember;
    }

    private void ConfigurePlixButton() => PlixButton?.Hide(immediate: true);

    private void AssembleRoster()
    {
        if (Roster is { } roster)
        {
            roster.Assemble(OnRosterAssembled);
        }
        else if (HasStateToRestore)
        {
            OnRosterAssembled(null);
        }
    }

    private Piece? GetMember(string sku) => Roster?.GetPiece(sku);

    /// <summary>Those who were there when the child left and have been changed since, now in their places.</summary>
    private void BringBackChanged()
    {
        var (roster, left) = (Roster, LeftAs);
        LeftAs = null;
        foreach (var (sku, record) in roster?.Records ?? [])
        {
            if (left?.GetValueOrDefault(sku) is { } before && before != record
                && roster!.GetPiece(sku) is { } member && member.Socketable.Socket.IsAlive())
            {
                DidBringBackChanged?.Invoke(this, member);
            }
        }
    }

    private bool IsEmptySlot(string? sku) =>
        Roster is { } roster && roster.IsMemberSKU(sku) && roster.GetPiece(sku) is null;

    /// <summary>
    /// An empty slot is nobody to place: the stagings and the saved scene no longer ask for it, where the stock would
    /// be asked instead and find it missing. A character deleted in the creator takes what stood on it along, as a
    /// piece that cannot be placed always does.
    /// </summary>
    private void LeaveOutEmptySlots()
    {
        var mappings = StagingController?.Stagings.SelectMany(staging => staging.Attacher?.Mappings ?? []) ?? [];
        foreach (var mapping in mappings.Where(mapping => IsEmptySlot(mapping.SKU)).ToList())
        {
            mapping.SceneObject.SetActive(false);
        }

        foreach (var saved in PlaysetSceneRestorer.SceneData?.ObjectData ?? [])
        {
            if (saved.Data is RestorableRootSocket.RestoreData { Contents: { } contents })
            {
                contents.RemoveAll(record => IsEmptySlot(record.SKU));
                contents.ForEach(record => CutAtEmptySlot(record.NestedContents));
            }
        }
    }

    private void CutAtEmptySlot(List<RestorableRootSocket.PieceData>? stack)
    {
        if (stack?.FindIndex(record => IsEmptySlot(record.SKU)) is >= 0 and var gap)
        {
            stack.RemoveRange(gap, stack.Count - gap);
        }
    }
}

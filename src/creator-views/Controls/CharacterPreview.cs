/*
 * Keeps one clone of the creator's preview character in its layer and replaces it whenever
 * CharacterPreviewGenerated is raised. ShowCopyOf destroys the old copy, clones the new one, lets
 * Behaviours prepare it, places it while inactive, then activates it and reports it. Starting a
 * new character in the creator removes the copy, and so does disabling this component.
 */
using PimoNavigation;
using PimoPlayset.Rigs;

namespace PimoPlix.Creator.Views.Controls;

/// <summary>Shows the edited character, as a new copy of each preview that the creator builds.</summary>
public sealed class CharacterPreview : Component, ICharacterPreview, ITransitionFocus
{
    public event Action<PlixCharacter>? NewCharacterPreview;

    /// <summary>
    /// The values are passed to PositionMover as waypoint numbers, so the order here must match the
    /// order there.
    /// </summary>
    public enum Position
    {
        RightSide,
        Centre,
        LeftSide,
    }

    [Stored] public Camera? Camera { get; internal set; }

    [Stored] public WaypointMover PositionMover { get; internal set; } = null!;

    [Stored] public Layer Layer { get; internal set; } = null!;

    [Stored] public CharacterPreviewBehaviour? Behaviours { get; internal set; }

    public PlixCharacter? PreviewCharacter { get => field.OrNull(); private set; }

    private ICharacterCreator? CharacterCreator => Above(ref field);

    public void Show() => Layer.SceneObject.SetActive(true);

    public void Hide() => Layer.SceneObject.SetActive(false);

    public void MoveToRightSide(bool animated) => PositionMover.MoveTo((int)Position.RightSide, animated);

    public void MoveToCentre(bool animated) => PositionMover.MoveTo((int)Position.Centre, animated);

    public void MoveToLeftSide(bool animated) => PositionMover.MoveTo((int)Position.LeftSide, animated);

    /// <summary>
    /// Without a copy, a face or a camera it falls back to the middle of the view.
    /// </summary>
    public Vector2 GetTransitionFocus() => PreviewCharacter?.FindBelow<Face>() is { } face && Camera is { } camera
        ? camera.WorldToViewportPoint(face.Position)
        : new Vector2(0.5f);

    protected override void OnEnabled()
    {
        // Areas that already have a camera of their own keep it.
        FindAllBelow<TouchArea>(includeInactive: true).ForEach(area => area.Camera ??= Camera);
        // Catches a preview that was built before this was enabled, whose event has been missed.
        if (CharacterCreator?.CharacterPreview is { } character)
        {
            ShowCopyOf(character);
        }

        CharacterCreator?.DidStartNewCharacter += DestroyCopy;
        CharacterCreator?.CharacterPreviewGenerated += ShowCopyOf;
    }

    protected override void OnDisabled()
    {
        CharacterCreator?.DidStartNewCharacter -= DestroyCopy;
        CharacterCreator?.CharacterPreviewGenerated -= ShowCopyOf;
        PreviewCharacter?.SceneObject.Destroy();
        PreviewCharacter = null;
    }

    // Taken out at once, so that no reaction of this step finds it.
    private void DestroyCopy(PlixCharacterDefinition? successor = null)
    {
        PreviewCharacter?.SceneObject.SetActive(false);
        PreviewCharacter?.SceneObject.SetParent(null);
        PreviewCharacter?.SceneObject.Destroy();
        PreviewCharacter = null;
    }

    private void ShowCopyOf(PlixCharacter character)
    {
        DestroyCopy();
        var copy = PreviewCharacter = character.Clone(Layer.Transform);
        // Only prepares the reactions; OnNewPreviewCharacterReady below sets them off, once the
        // copy is placed and active.
        Behaviours?.AddBehaviours(copy);
        copy.SceneObject.SetActive(false);
        copy.SceneObject.SetLayer(SceneObject.RenderLayer);
        Layer.Add(copy.SceneObject.GetOrAdd<Layer>());
        // Undoes, with the next line, the placement and scale that the clone brought along.
        copy.SceneObject.MoveToOrigin();
        copy.Transform.LocalScale = Vector3.One;
        copy.SceneObject.SetActive(true);
        Behaviours?.OnNewPreviewCharacterReady(copy);
        NewCharacterPreview?.Invoke(copy);
    }
}

using PimoPlix.Creator.Processors;

namespace PimoPlix.Creator.Providers;

/// <summary>
/// Makes a step's icons. The preview is copied and processed once, and each icon is a clone of that copy, refitted
/// where it differs. Both wait below the host, whose position therefore frames them.
/// </summary>
public sealed class OptionWorkshop(Component host, ICharacterCreator creator)
{
    public List<ICreatorPreviewProcessor> PreviewProcessors { get; } = host.GetAll<ICreatorPreviewProcessor>();

    public List<ICreatorOptionPostProcessor> OptionPostProcessors { get; } = host.GetAll<ICreatorOptionPostProcessor>();

    public SceneObject? ProcessedPreview { get => field.OrNull(); private set; }

    public PlixCharacterDefinition? ProcessedPreviewDefinition { get; private set; }

    public void CreateProcessedPreview(PlixCharacter preview, PlixCharacterDefinition definition)
    {
        DestroyProcessedPreview();
        var copy = preview.Clone(host.SceneObject);
        (ProcessedPreview, ProcessedPreviewDefinition) = (copy.SceneObject, new PlixCharacterDefinition(definition));
        copy.SceneObject.SetActive(true);
        PreviewProcessors.ForEach(processor => processor.ProcessPreviewCharacter(copy, ProcessedPreviewDefinition));
        copy.SceneObject.SetActive(false);
    }

    public void DestroyProcessedPreview()
    {
        ProcessedPreview?.Destroy();
        (ProcessedPreview, ProcessedPreviewDefinition) = (null, null);
    }

    /// <summary>A copy of the processed record, changed through its rig part and finished by the processors.</summary>
    public PlixCharacterDefinition CreateDefinition(Action<PlixCharacterDefinition, PlixPartDefinition?> change)
    {
        var definition = new PlixCharacterDefinition(ProcessedPreviewDefinition);
        change(definition, creator.GetCharacterPart(definition));
        ApplyFinalPreviewDefinitionProcessors(definition);
        return definition;
    }

    /// <summary>Inactive and not yet refitted. Without a processed preview the list is told that none comes.</summary>
    public OptionCharacter? CreateOption(int index, Action<int, SceneObject?>? completed)
    {
        if (ProcessedPreview?.Get<PlixCharacter>() is not { } source)
        {
            completed?.Invoke(index, null);
            return null;
        }

        return new OptionCharacter(creator.CharacterFactory, source.Clone(host.SceneObject))
        {
            AssemblyCompleted = icon => completed?.Invoke(index, icon),
        };
    }

    public void ApplyFinalPreviewDefinitionProcessors(PlixCharacterDefinition definition) =>
        PreviewProcessors.ForEach(processor => processor.ProcessFinalPreviewDefinition(definition));

    public void ApplyOptionPostProcessors(PlixCharacter character) =>
        OptionPostProcessors.ForEach(processor => processor.PostProcessCharacterOption(character));
}

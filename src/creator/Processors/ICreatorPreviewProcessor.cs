using PimoPlayset.Rigs.Behaviours;

namespace PimoPlix.Creator.Processors;

/// <summary>Adapts what a step's icons are made from. It sits on the object that makes them.</summary>
public interface ICreatorPreviewProcessor
{
    /// <summary>Once for each preview, on the active copy and the record that all icons start from.</summary>
    void ProcessPreviewCharacter(PlixCharacter character, PlixCharacterDefinition definition)
    {
    }

    /// <summary>On one icon's record, just before it is built.</summary>
    void ProcessFinalPreviewDefinition(PlixCharacterDefinition definition)
    {
    }
}

/// <summary>Finishes an icon that the factory has built.</summary>
public interface ICreatorOptionPostProcessor
{
    void PostProcessCharacterOption(PlixCharacter character);
}

/// <summary>Keeps the icons still, from their common source.</summary>
public sealed class BehaviourPreviewProcessor : Component, ICreatorPreviewProcessor
{
    public void ProcessPreviewCharacter(PlixCharacter character, PlixCharacterDefinition definition) =>
        BehaviourOptionPostProcessor.DisableBehaviours(character);
}

/// <summary>Keeps an icon still, once it is built.</summary>
public sealed class BehaviourOptionPostProcessor : Component, ICreatorOptionPostProcessor
{
    public void PostProcessCharacterOption(PlixCharacter character) => DisableBehaviours(character);

    internal static void DisableBehaviours(PlixCharacter character) =>
        character.FindAllBelow<RigBehaviourDriver>(includeInactive: true).ForEach(driver => driver.Enabled = false);
}

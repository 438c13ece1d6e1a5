namespace PimoPlix.Rigs.PostProcessors;

/// <summary>Finishes a character once all its parts are in place, which may be before it was ever active.</summary>
public interface IPlixCharacterFactoryPostProcessor
{
    void OnAssemblyWillComplete(PlixCharacter character);
}

namespace PimoPlix.Storage;

/// <summary>Keeps characters in numbered slots. An empty slot loads successfully, with no definition.</summary>
public interface IPlixStorageProvider
{
    void Save(PlixStoredCharacter storedCharacter, Action<PlixStorageResult>? completed);

    void Load(int characterIndex, Action<PlixStorageResult>? completed);

    void Delete(int characterIndex, Action<PlixStorageResult>? completed);
}

/// <summary>A provider that can claim a slot's space in advance.</summary>
public interface IPlixReservedStorageProvider : IPlixStorageProvider
{
    void Reserve(int characterIndex, long byteCount, Action<PlixStorageResult>? completed);
}

/// <summary>A slot and the character in it, if any.</summary>
public readonly record struct PlixStoredCharacter(int Index, PlixCharacterDefinition? Definition = null);

/// <summary>What every storage call completes with.</summary>
public readonly record struct PlixStorageResult(
    PlixStoredCharacter Character, bool IsSuccessful = true, string? ErrorMessage = null)
{
    internal static PlixStorageResult Success(int index, PlixCharacterDefinition? definition = null) =>
        new(new PlixStoredCharacter(index, definition));

    internal static PlixStorageResult Failure(PlixStoredCharacter character, string message) =>
        new(character, IsSuccessful: false, message);

    internal static PlixStorageResult NothingToSave(PlixStoredCharacter character) =>
        Failure(character, $"Failed to save empty character {character.Index}");
}

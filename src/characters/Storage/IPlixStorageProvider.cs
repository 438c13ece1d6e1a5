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

/// <summary>What became of a storage call. Only a save can be kept for now.</summary>
public enum PlixStorageOutcome
{
    /// <summary>Written, read or deleted as asked.</summary>
    Done,

    /// <summary>Not written, but kept until the app closes: it loads as if saved, and a later save writes it.</summary>
    KeptForNow,

    /// <summary>Nothing was kept: what was stored before stays.</summary>
    Refused,
}

/// <summary>What every storage call completes with.</summary>
public readonly record struct PlixStorageResult(
    PlixStoredCharacter Character, bool IsSuccessful = true, string? ErrorMessage = null)
{
    /// <summary>Whether a failed save left the character with the storage until the app closes.</summary>
    public bool IsKeptForNow { get; internal init; }

    public PlixStorageOutcome Outcome => IsSuccessful ? PlixStorageOutcome.Done
        : IsKeptForNow ? PlixStorageOutcome.KeptForNow
        : PlixStorageOutcome.Refused;

    internal static PlixStorageResult Success(int index, PlixCharacterDefinition? definition = null) =>
        new(new PlixStoredCharacter(index, definition));

    internal static PlixStorageResult Failure(PlixStoredCharacter character, string message) =>
        new(character, IsSuccessful: false, message);

    internal static PlixStorageResult NothingToSave(PlixStoredCharacter character) =>
        Failure(character, $"Failed to save empty character {character.Index}");
}

namespace PimoPlix.Storage;

/// <summary>Keeps the characters among the preferences. Loading a malformed one throws.</summary>
public sealed class PreferencesPlixStorageProvider : IPlixStorageProvider
{
    public void Save(PlixStoredCharacter storedCharacter, Action<PlixStorageResult>? completed)
    {
        if (storedCharacter.Definition is not { } definition)
        {
            completed?.Invoke(PlixStorageResult.NothingToSave(storedCharacter));
            return;
        }

        Preferences.SetString(KeyOf(storedCharacter.Index), definition.ToJson());
        Preferences.Save();
        completed?.Invoke(new PlixStorageResult(storedCharacter));
    }

    public void Load(int characterIndex, Action<PlixStorageResult>? completed)
    {
        var key = KeyOf(characterIndex);
        var definition = Preferences.HasKey(key) ? PlixCharacterDefinition.FromJson(Preferences.GetString(key)) : null;
        completed?.Invoke(PlixStorageResult.Success(characterIndex, definition));
    }

    public void Delete(int characterIndex, Action<PlixStorageResult>? completed)
    {
        Preferences.DeleteKey(KeyOf(characterIndex));
        Preferences.Save();
        completed?.Invoke(PlixStorageResult.Success(characterIndex));
    }

    private static string KeyOf(int index) => $"PimoPlix/CharacterStorage/{index}";
}

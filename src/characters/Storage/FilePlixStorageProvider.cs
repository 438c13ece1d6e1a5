namespace PimoPlix.Storage;

/// <summary>
/// Keeps each character's JSON in a file of its own. Trouble is reported in the result, never thrown.
/// </summary>
public abstract class FilePlixStorageProvider(string folderName) : IPlixStorageProvider
{
    protected const string DefaultFolderName = "CharacterStorage";

    public string FolderPath { get; } = Path.Combine(Device.Current.DataFolder, "PimoPlix", folderName);

    public void Save(PlixStoredCharacter storedCharacter, Action<PlixStorageResult>? completed)
    {
        var result = storedCharacter.Definition is not { } definition
            ? PlixStorageResult.NothingToSave(storedCharacter)
            : Attempt(storedCharacter, "Failed to save character JSON", path =>
            {
                Write(path, definition.ToJson());
                return definition;
            });
        completed?.Invoke(result);
    }

    public void Load(int characterIndex, Action<PlixStorageResult>? completed)
    {
        var result = Attempt(new(characterIndex), "Failed to load character JSON", path =>
        {
            if (Read(path) is not { } text)
            {
                return null;
            }

            var definition = PlixCharacterDefinition.FromJson(text);
            Log.Info($"Loaded character from {path}");
            return definition;
        });
        completed?.Invoke(result);
    }

    public void Delete(int characterIndex, Action<PlixStorageResult>? completed)
    {
        var result = Attempt(new(characterIndex), complaint: null, path =>
        {
            Erase(path);
            return null;
        });
        completed?.Invoke(result);
    }

    protected string PathOf(int index) => Path.Combine(FolderPath, $"{index}.json");

    protected abstract void Write(string path, string text);

    /// <summary>Null for an empty slot.</summary>
    protected abstract string? Read(string path);

    protected abstract void Erase(string path);

    private PlixStorageResult Attempt(
        PlixStoredCharacter character, string? complaint, Func<string, PlixCharacterDefinition?> work)
    {
        var path = PathOf(character.Index);
        try
        {
            return PlixStorageResult.Success(character.Index, work(path));
        }
        catch (Exception exception)
        {
            if (complaint is not null)
            {
                Log.Error($"{complaint} '{path}'");
                Log.Exception(exception);
            }

            return PlixStorageResult.Failure(character, exception.Message);
        }
    }
}

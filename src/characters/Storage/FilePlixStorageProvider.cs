namespace PimoPlix.Storage;

/// <summary>
/// Keeps each character's JSON in a file of its own. Trouble is reported in the result, never thrown, and logged
/// once: a slot that the disk goes on refusing says so again only after a save there has come through.
/// </summary>
public abstract class FilePlixStorageProvider(string folderName) : IPlixStorageProvider
{
    protected const string DefaultFolderName = "CharacterStorage";

    /// <summary>A character's JSON takes a few kilobytes; a file far larger is damaged.</summary>
    protected const int MaxCharacterBytes = 1 << 20;

    private readonly HashSet<int> m_Refused = [];

    public string FolderPath { get; } = Path.Combine(Device.Current.DataFolder, "PimoPlix", folderName);

    public void Save(PlixStoredCharacter storedCharacter, Action<PlixStorageResult>? completed)
    {
        var index = storedCharacter.Index;
        var complaint = m_Refused.Contains(index) ? null : "Failed to save character JSON";
        var result = storedCharacter.Definition is not { } definition
            ? PlixStorageResult.NothingToSave(storedCharacter)
            : Attempt(storedCharacter, complaint, path =>
            {
                Write(path, definition.ToJson());
                return definition;
            });
        if (result.IsSuccessful)
        {
            m_Refused.Remove(index);
        }
        else if (storedCharacter.Definition is not null)
        {
            m_Refused.Add(index);
        }

        completed?.Invoke(result);
    }

    public void Load(int characterIndex, Action<PlixStorageResult>? completed)
    {
        var result = Attempt(new(characterIndex), "Failed to load character JSON", path =>
        {
            if (Read(path, PlixCharacterDefinition.FromJson) is not (true, var definition))
            {
                return null;
            }

            Log.Info($"Loaded character from {path}");
            return definition;
        });
        completed?.Invoke(result);
    }

    public void Delete(int characterIndex, Action<PlixStorageResult>? completed)
    {
        // What is saved there next is another character, whose refusal is news.
        m_Refused.Remove(characterIndex);
        var result = Attempt(new(characterIndex), complaint: null, path =>
        {
            Erase(path);
            return null;
        });
        completed?.Invoke(result);
    }

    protected string PathOf(int index) => Path.Combine(FolderPath, $"{index}.json");

    protected abstract void Write(string path, string text);

    /// <summary>
    /// Whether the slot has a file, and the character in it, if any. A file that cannot be read or parsed is kept
    /// aside when replaced.
    /// </summary>
    protected abstract (bool IsThere, PlixCharacterDefinition? Definition) Read(
        string path, Func<string, PlixCharacterDefinition?> parse);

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
            // What the parser said, rather than the storage's word for it.
            var reason = exception is UnusableFileException { InnerException: { } cause } ? cause : exception;
            if (complaint is not null)
            {
                Log.Error($"{complaint} '{path}'");
                Log.Handled(reason);
            }

            return PlixStorageResult.Failure(character, reason.Message);
        }
    }
}

using System.Diagnostics.CodeAnalysis;

namespace PimoPlix.Storage;

/// <summary>
/// The way to the child's characters. Each event follows the caller's own callback. A character that could not be
/// saved is kept here until the app closes: its slot loads it as if it had been saved, and every later save, and every
/// load of its slot, tries to write it again.
/// </summary>
public static class PlixCharacterStorage
{
    private static readonly Dictionary<int, PlixCharacterDefinition> s_Unsaved = [];
    private static IPlixStorageProvider? s_Provider;

    public static event Action<PlixStorageResult>? DidCompleteSave;

    public static event Action<PlixStorageResult>? DidCompleteLoad;

    public static event Action<PlixStorageResult>? DidCompleteDelete;

    /// <summary>Files in the app's data folder, unless another provider is set.</summary>
    [AllowNull]
    public static IPlixStorageProvider StorageProvider
    {
        get => s_Provider ??= new LocalPlixStorageProvider();
        set => s_Provider = value;
    }

    public static void Save(PlixStoredCharacter storedCharacter, Action<PlixStorageResult>? completed = null)
    {
        foreach (var (index, unsaved) in s_Unsaved.Where(each => each.Key != storedCharacter.Index).ToList())
        {
            Write(new(index, unsaved), null);
        }

        Write(storedCharacter, completed);
    }

    public static void Load(int characterIndex, Action<PlixStorageResult>? completed = null)
    {
        completed += result => DidCompleteLoad?.Invoke(result);
        if (s_Unsaved.TryGetValue(characterIndex, out var unsaved))
        {
            Write(new(characterIndex, unsaved), null);

            // The caller may change what it loads, and what is kept here must not change with it.
            completed(PlixStorageResult.Success(characterIndex, new PlixCharacterDefinition(unsaved)));
        }
        else
        {
            StorageProvider.Load(characterIndex, completed);
        }
    }

    public static void Delete(int characterIndex, Action<PlixStorageResult>? completed = null)
    {
        s_Unsaved.Remove(characterIndex);
        StorageProvider.Delete(characterIndex, completed + (result => DidCompleteDelete?.Invoke(result)));
    }

    /// <summary>Succeeds at once with a provider that reserves nothing.</summary>
    public static void Reserve(int characterIndex, long byteCount, Action<PlixStorageResult>? completed = null)
    {
        if (StorageProvider is IPlixReservedStorageProvider reserving)
        {
            reserving.Reserve(characterIndex, byteCount, completed);
        }
        else
        {
            completed?.Invoke(PlixStorageResult.Success(characterIndex));
        }
    }

    internal static void Withdraw(IPlixStorageProvider provider) =>
        s_Provider = s_Provider == provider ? null : s_Provider;

    private static void Write(PlixStoredCharacter storedCharacter, Action<PlixStorageResult>? completed) =>
        StorageProvider.Save(storedCharacter, Keep + completed + (result => DidCompleteSave?.Invoke(result)));

    private static void Keep(PlixStorageResult result)
    {
        var (index, definition) = result.Character;
        if (result.IsSuccessful)
        {
            s_Unsaved.Remove(index);
        }
        else if (definition is not null)
        {
            if (!s_Unsaved.ContainsKey(index))
            {
                Log.Warning($"Character {index} could not be saved, so it is kept until the app closes, and saved as "
                    + $"soon as the disk lets it: {result.ErrorMessage}");
            }

            // A copy, since the caller may go on changing what it saved.
            s_Unsaved[index] = new PlixCharacterDefinition(definition);
        }
    }
}

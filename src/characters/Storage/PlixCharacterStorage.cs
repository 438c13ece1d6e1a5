using System.Diagnostics.CodeAnalysis;

namespace PimoPlix.Storage;

/// <summary>
/// The way to the child's characters. Each event follows the caller's own callback. A character that its provider
/// could not save is kept with that provider until the app closes: its slot loads it as if it had been saved, and
/// every later save tries to write it again, as does <see cref="PlixStorageRetry"/> by itself.
/// </summary>
public static class PlixCharacterStorage
{
    private static Keeper? s_Keeper;

    public static event Action<PlixStorageResult>? DidCompleteSave;

    public static event Action<PlixStorageResult>? DidCompleteLoad;

    public static event Action<PlixStorageResult>? DidCompleteDelete;

    /// <summary>Files in the app's data folder, unless another provider is set.</summary>
    [AllowNull]
    public static IPlixStorageProvider StorageProvider
    {
        get => Current.Provider;
        set => s_Keeper = value is null ? null : value == s_Keeper?.Provider ? s_Keeper : new(value);
    }

    private static Keeper Current => s_Keeper ??= new(new LocalPlixStorageProvider());

    /// <summary>Writes first what could not be saved before, then this.</summary>
    /// <param name="completed">
    /// Told whether the character was written, kept until the app closes, or refused (<see
    /// cref="PlixStorageResult.Outcome"/>).
    /// </param>
    public static void Save(PlixStoredCharacter storedCharacter, Action<PlixStorageResult>? completed = null) =>
        Current.Save(storedCharacter, completed + (result => DidCompleteSave?.Invoke(result)));

    public static void Load(int characterIndex, Action<PlixStorageResult>? completed = null) =>
        Current.Load(characterIndex, completed + (result => DidCompleteLoad?.Invoke(result)));

    public static void Delete(int characterIndex, Action<PlixStorageResult>? completed = null) =>
        Current.Delete(characterIndex, completed + (result => DidCompleteDelete?.Invoke(result)));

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

    /// <summary>Whether the current provider keeps characters that it could not save.</summary>
    internal static bool IsKeeping => s_Keeper?.IsKeeping == true;

    /// <summary>Tries again to write the characters that the current provider could not save.</summary>
    /// <param name="isLast">As the app closes: what the disk still refuses is lost, and the log says so.</param>
    internal static void SaveKept(bool isLast = false) => s_Keeper?.SaveKept(isLast: isLast);

    internal static void Withdraw(IPlixStorageProvider provider) =>
        s_Keeper = s_Keeper?.Provider == provider ? null : s_Keeper;

    /// <summary>A provider, and the characters that it could not save.</summary>
    private sealed class Keeper(IPlixStorageProvider provider)
    {
        private readonly Dictionary<int, PlixCharacterDefinition> m_Unsaved = [];

        public IPlixStorageProvider Provider { get; } = provider;

        public bool IsKeeping => m_Unsaved.Count > 0;

        public void Save(PlixStoredCharacter storedCharacter, Action<PlixStorageResult> completed)
        {
            SaveKept(except: storedCharacter.Index);
            Provider.Save(storedCharacter, result => completed(Keep(result)));
        }

        public void SaveKept(int? except = null, bool isLast = false)
        {
            foreach (var (index, unsaved) in m_Unsaved.Where(each => each.Key != except).ToList())
            {
                Provider.Save(new(index, unsaved), result =>
                {
                    if (Keep(result) is { IsSuccessful: false } && isLast)
                    {
                        Log.Warning($"Character {index} could not be saved before the app closed, and is lost: "
                            + result.ErrorMessage);
                    }
                });
            }
        }

        public void Load(int characterIndex, Action<PlixStorageResult> completed)
        {
            if (m_Unsaved.TryGetValue(characterIndex, out var unsaved))
            {
                // The caller may change what it loads, and what is kept here must not change with it.
                completed(PlixStorageResult.Success(characterIndex, new PlixCharacterDefinition(unsaved)));
            }
            else
            {
                Provider.Load(characterIndex, completed);
            }
        }

        public void Delete(int characterIndex, Action<PlixStorageResult> completed)
        {
            m_Unsaved.Remove(characterIndex);
            Provider.Delete(characterIndex, completed);
        }

        private PlixStorageResult Keep(PlixStorageResult result)
        {
            var (index, definition) = result.Character;
            if (result.IsSuccessful)
            {
                if (m_Unsaved.Remove(index))
                {
                    Log.Info($"Character {index} is saved at last.");
                }

                return result;
            }

            if (definition is null)
            {
                return result;
            }

            if (!m_Unsaved.ContainsKey(index))
            {
                Log.Warning($"Character {index} could not be saved, so it is kept until the app closes, and saved as "
                    + $"soon as the disk lets it: {result.ErrorMessage}");
            }

            // A copy, since the caller may go on changing what it saved.
            m_Unsaved[index] = new PlixCharacterDefinition(definition);
            PlixStorageRetry.Instance?.Begin();
            return result with { IsKeptForNow = true };
        }
    }
}

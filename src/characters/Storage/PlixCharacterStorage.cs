using System.Diagnostics.CodeAnalysis;

namespace PimoPlix.Storage;

/// <summary>The way to the child's characters. Each event follows the caller's own callback.</summary>
public static class PlixCharacterStorage
{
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

    public static void Save(PlixStoredCharacter storedCharacter, Action<PlixStorageResult>? completed = null) =>
        StorageProvider.Save(storedCharacter, completed + (result => DidCompleteSave?.Invoke(result)));

    public static void Load(int characterIndex, Action<PlixStorageResult>? completed = null) =>
        StorageProvider.Load(characterIndex, completed + (result => DidCompleteLoad?.Invoke(result)));

    public static void Delete(int characterIndex, Action<PlixStorageResult>? completed = null) =>
        StorageProvider.Delete(characterIndex, completed + (result => DidCompleteDelete?.Invoke(result)));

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
}

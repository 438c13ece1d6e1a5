namespace Glenmo.Engine;

/// <summary>Downloaded bundles on disk, by name and version. It never takes in a copy that fails its checks.</summary>
public static class BundleCache
{
    public static bool Has(string name, string version) => File.Exists(PathOf(name, version));

    /// <summary>The file to hand to <see cref="AssetBundle.LoadAsync(string)"/>.</summary>
    public static string PathOf(string name, string version) => Path.Combine(FolderOf(name), Encode(version));

    /// <summary>The reason if the bytes are no sound bundle, miss the checksum (0 for any) or cannot be kept.</summary>
    public static string? Store(string name, string version, byte[] bytes, uint checksum = 0)
    {
        try
        {
            using var draft = Receive(name, version);
            draft.Write(bytes);
            return draft.Keep(checksum);
        }
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            return exception.Message;
        }
    }

    /// <summary>A version that comes bit by bit, as a download does; the cache takes it in only once whole.</summary>
    /// <exception cref="IOException">The disk has no room for it, or takes nothing.</exception>
    public static BundleDraft Receive(string name, string version) => new(SafeFile.Draft(PathOf(name, version)));

    public static List<string> Versions(string name) => Directory.Exists(FolderOf(name))
        ? [.. Directory.GetFiles(FolderOf(name), "_*")
            .Select(file => Uri.UnescapeDataString(Path.GetFileName(file)[1..]))]
        : [];

    public static void Remove(string name, string version) => SafeFile.TryDelete(PathOf(name, version));

    public static void RemoveOtherVersions(string name, string version) =>
        Versions(name).FindAll(other => other != version).ForEach(other => Remove(name, other));

    private static string FolderOf(string name) => Path.Combine(Device.Current.DataFolder, "bundles", Encode(name));

    // Whatever a name holds, it becomes one plain path segment.
    private static string Encode(string text) => "_" + Uri.EscapeDataString(text);
}

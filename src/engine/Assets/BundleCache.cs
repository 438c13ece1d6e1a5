namespace Glenmo.Engine;

/// <summary>Downloaded bundles on disk, by name and version. It never takes in a copy that fails its checks.</summary>
public static class BundleCache
{
    public static bool Has(string name, string version) => File.Exists(PathOf(name, version));

    /// <summary>
    /// Whether the version is there as it was taken in: that many bytes, summing to that checksum (0 for either: not
    /// held to). Whatever else lies in its place, another bundle, a cut copy or one that cannot be read, is removed if
    /// the disk lets it, so that the version is fetched afresh rather than trusted on every later start.
    /// </summary>
    public static bool Holds(string name, string version, long size, uint checksum)
    {
        string flaw;
        try
        {
            using var file = SafeFile.OpenRead(PathOf(name, version));
            flaw = size > 0 && file.Length != size ? $"has {file.Length} bytes, not {size}"
                : checksum != 0 && Archive.Checksum(file) != checksum ? "does not match its checksum"
                : "";
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            flaw = $"cannot be read ({exception.Message.TrimEnd('.')})";
        }

        if (flaw == "")
        {
            return true;
        }

        var fate = SafeFile.TryDelete(PathOf(name, version)) ? "removed" : "in the way, and cannot be removed";
        Log.Warning($"[BundleCache] The copy of {name} {version} {flaw}: it is {fate}.");
        return false;
    }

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

namespace PimoUtils;

/// <summary>What the user has allowed; a failure counts as no.</summary>
public static class AndroidPermissionUtil
{
    public static bool IsPermissionGranted(string permission) => StorageBridge.Ask(
        bridge => bridge.IsPermissionGranted(permission),
        $"Failed to check if {permission} permission is granted",
        false,
        granted => $"Is [{permission}] granted? [{granted}]");

    public static bool HasAskedForPermission(string permission) => StorageBridge.Ask(
        bridge => bridge.HasAskedForPermission(permission),
        $"Failed to check if {permission} permission was asked",
        false,
        asked => $"Has [{permission}] asked? [{asked}]");
}

/// <summary>The storage that outlasts the app.</summary>
public static class AndroidExternalStorageUtil
{
    public static bool IsExternalStorageMounted() => StorageBridge.Ask(
        bridge => bridge.IsExternalStorageReadAndWritable(),
        "Failed to check if external storage is mounted",
        false,
        mounted => $"Is external storage mounted? [{mounted}]");

    /// <summary>Empty on failure.</summary>
    public static string GetExternalPublicDirectory() => StorageBridge.Ask(
        bridge => bridge.GetExternalPublicDirectory(),
        "Failed to get external storage file path",
        "",
        path => $"External storage file path is [{path}]");
}

/// <summary>Room on the disk; a failure counts as plenty.</summary>
public static class AndroidDiskUtil
{
    /// <summary>Takes the place of <see cref="LowDiskSpaceThreshold"/>.</summary>
    public static Func<bool, long>? LowDiskSpaceThresholdFunc { get; set; }

    public static long AvailableBytes(bool externalStorage) => StorageBridge.Ask(
        bridge => bridge.GetAvailableBytes(externalStorage), "Failed to get disk space availableBytes", long.MaxValue);

    public static long TotalBytes(bool externalStorage) => StorageBridge.Ask(
        bridge => bridge.GetTotalBytes(externalStorage), "Failed to get disk space totalBytes", long.MaxValue);

    /// <summary>A tenth of the disk; nothing if its size is unknown.</summary>
    public static long LowDiskSpaceThreshold(bool externalStorage) =>
        TotalBytes(externalStorage) is < long.MaxValue and var total ? total / 10 : 0;

    public static bool IsAvailableDiskSpaceLow(long requested, bool externalStorage) =>
        (LowDiskSpaceThresholdFunc ?? LowDiskSpaceThreshold)(externalStorage)
        >= AvailableBytes(externalStorage) - requested;
}

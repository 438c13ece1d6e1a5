namespace PimoUtils;

/// <summary>What the system knows about permissions, external storage and disk space. Any call may throw.</summary>
public interface IStorageBridge
{
    bool IsPermissionGranted(string permission);

    bool HasAskedForPermission(string permission);

    bool IsExternalStorageReadAndWritable();

    string GetExternalPublicDirectory();

    long GetAvailableBytes(bool externalStorage);

    long GetTotalBytes(bool externalStorage);

    /// <summary>Whether it asks the phone's own plug-in, whose answers the log follows. A computer has none.</summary>
    bool IsPhonePlugin => false;
}

/// <summary>
/// The bridge of a computer: everything is permitted, and external storage is a folder of the device.
/// </summary>
public class StorageBridge : IStorageBridge
{
    public static IStorageBridge Current { get; set; } = new StorageBridge();

    public virtual bool IsPermissionGranted(string permission) => true;

    public bool HasAskedForPermission(string permission) => true;

    public bool IsExternalStorageReadAndWritable() => true;

    public string GetExternalPublicDirectory() => Device.Current.ExternalFolder;

    public virtual long GetAvailableBytes(bool externalStorage) => DriveOf(externalStorage).AvailableFreeSpace;

    public virtual long GetTotalBytes(bool externalStorage) => DriveOf(externalStorage).TotalSize;

    /// <summary>Asks the current bridge; a failure is logged and answered with the fallback.</summary>
    internal static T Ask<T>(Func<IStorageBridge, T> question, string failure, T fallback, Func<T, string>? note = null)
    {
        try
        {
            var answer = question(Current);
            if (note is not null && Current.IsPhonePlugin)
            {
                Log.Info(note(answer));
            }

            return answer;
        }
        catch (Exception exception)
        {
            Log.Error($"{failure}. Reason: {exception.Message}");
            return fallback;
        }
    }

    private static DriveInfo DriveOf(bool externalStorage)
    {
        var folder = new DirectoryInfo(externalStorage ? Device.Current.ExternalFolder : Device.Current.DataFolder);
        while (folder is { Exists: false, Parent: { } parent })
        {
            folder = parent;
        }

        return new DriveInfo(folder.FullName);
    }
}

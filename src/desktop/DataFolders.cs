using static System.Environment;

namespace Glenmo.Desktop;

/// <summary>Where the app keeps its own files, its external storage and the pictures that it saves.</summary>
public sealed record DataFolders(string Data, string External, string Pictures)
{
    /// <summary>
    /// The rules that the data folder and external storage are held to, from before the app starts. Made afresh from
    /// the folders, so that a copy for other folders holds those to them.
    /// </summary>
    public StoredFiles StoredFiles =>
        new Ports(new Device(Data) { ExternalFolder = External }) { FileProbe = FileKinds.OfThisSystem }.StoredFiles;

    public static DataFolders OfUser()
    {
        var home = Path.Combine(Of(SpecialFolder.LocalApplicationData), "glenmo");
        return new(Path.Combine(home, "data"), Path.Combine(home, "external"), Of(SpecialFolder.MyPictures));

        static string Of(SpecialFolder folder) => GetFolderPath(folder, SpecialFolderOption.DoNotVerify);
    }

    public static DataFolders Inside(string folder)
    {
        var device = new Device(Path.GetFullPath(folder));
        return new(device.DataFolder, device.ExternalFolder, device.PicturesFolder);
    }

    /// <summary>
    /// Makes the data folder the user's own and this run's: one that another user made or may change is refused
    /// before anything is made in it, and one that another run plays in is left as it is.
    /// </summary>
    /// <param name="standings">What the system says of a path; without it, as on Windows, whose folders are kept by
    /// their access lists, no folder is refused for whose it is.</param>
    /// <returns>The data folder's lock, for the world to hold.</returns>
    /// <exception cref="StartupException">The folder is not the user's own.</exception>
    /// <exception cref="FolderInUseException">Another run plays in the folder.</exception>
    public FolderLock Claim(Func<string, Standing?>? standings)
    {
        var files = StoredFiles;
        VetOwnership(standings);
        try
        {
            files.CreateFolder(Data);
        }
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            // Whether the folder can be written to is for Prepare to say.
        }

        // Another user could have made it in a shared folder between the look and the making.
        VetOwnership(standings);
        return FolderLock.Claim(files, Data);
    }

    private void VetOwnership(Func<string, Standing?>? standings)
    {
        foreach (var folder in new[] { Data, External })
        {
            try
            {
                if (standings is not null && OwnFolder.Fault(folder, standings) is { } fault)
                {
                    throw new StartupException(
                        $"The data folder {folder} is not yours alone: {fault}. Choose one of your own with --data.");
                }
            }
            catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
            {
                // A folder on the way that refuses the user is no place to play either, which making it says.
            }
        }
    }

    /// <summary>
    /// Makes the data folder, for its owner only, and says whether files can be written there. A folder that has been
    /// played in before is good enough if they cannot: a disk gone bad must not lock the child out.
    /// </summary>
    /// <exception cref="StartupException">The folder is new, and cannot be written to.</exception>
    public bool Prepare()
    {
        var (files, probe) = (StoredFiles, Path.Combine(Data, $".probe-{ProcessId}"));
        try
        {
            files.Write(probe, []);
            files.Delete(probe);
            return true;
        }
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            return HasBeenPlayedIn() ? false : throw new StartupException(
                $"The data folder {Data} cannot be written to; choose another with --data.");
        }
    }

    private bool HasBeenPlayedIn()
    {
        try
        {
            return StoredFiles.KindOf(Path.Combine(Data, Preferences.FileName)) == FileKind.File;
        }
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            return false;
        }
    }
}

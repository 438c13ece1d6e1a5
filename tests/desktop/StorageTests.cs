using System.Diagnostics;

namespace Glenmo.Desktop.Tests;

public sealed class StorageTests()
    : WorldTest(ports => ports with { FileProbe = FileKinds.OfThisSystem })
{
    [Fact]
    public void TheSystemSaysWhatAPathNamesWithoutFollowingLinks()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux is asked.");
        var file = Path.Combine(DataFolder, "file");
        File.WriteAllText(file, "");
        File.CreateSymbolicLink(Path.Combine(DataFolder, "link"), DataFolder);
        MakePipe(Path.Combine(DataFolder, "pipe"));

        (string Name, FileKind Kind)[] cases =
        [
            ("file", FileKind.File), ("link", FileKind.Link), ("pipe", FileKind.Special), ("", FileKind.Folder),
            ("missing", FileKind.Missing), ("file/below", FileKind.Missing), (new('9', 300), FileKind.Missing),
        ];
        Assert.All(cases, each => Assert.Equal(each.Kind, FileKinds.Of(Path.Combine(DataFolder, each.Name))));
        Assert.Equal(FileKind.Special, FileKinds.Of("/dev/zero"));
    }

    [Theory]
    [InlineData(2, false, "Missing")]
    [InlineData(20, false, "Missing")]
    [InlineData(13, false, "refused")]
    [InlineData(1, false, "refused")]
    [InlineData(1, true, "guessed")]
    [InlineData(38, false, "guessed")]
    [InlineData(5, false, "disk trouble")]
    public void OnlyWhatTheSystemCallsAPipeIsSpecialAndARefusalIsDiskTrouble(
        int error, bool isCallRefused, string meaning)
    {
        string Meaning()
        {
            try
            {
                return FileKinds.Answer("/data/PimoPlix/0.json", error, () => isCallRefused)?.ToString() ?? "guessed";
            }
            catch (UnauthorizedAccessException refusal)
            {
                Assert.Contains("does not let this user in", refusal.Message);
                return "refused";
            }
            catch (IOException trouble) when (SafeFile.IsDiskTrouble(trouble))
            {
                return "disk trouble";
            }
        }

        Assert.Equal(meaning, Meaning());
    }

    [Theory]
    [InlineData("preferences.json")]
    [InlineData("settings.json")]
    [InlineData("device-id")]
    public async Task APipeOrALinkToADeviceIsNoStoredFile(string name)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Pipes are made with mkfifo.");
        var path = Path.Combine(DataFolder, name);
        foreach (var spoil in new Action[] { () => MakePipe(path), () => File.CreateSymbolicLink(path, "/dev/zero") })
        {
            File.Delete(path);
            spoil();
            var started = Task.Run(
                () =>
                {
                    Restart();
                    _ = Device.Current.UniqueIdentifier;
                    Preferences.SetInt("visits", 1);
                    Preferences.Save();
                },
                TestContext.Current.CancellationToken);

            // A start that hangs ends the test here, rather than never.
            await started.WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);
        }

        Assert.Equal(1, Preferences.GetInt("visits"));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link")]
    [InlineData("huge")]
    public void AnIdentifierThatCannotBeReadIsKeptAsideAndItsNewOneLasts(string spoil)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Pipes are made with mkfifo.");
        var path = Path.Combine(DataFolder, "device-id");
        switch (spoil)
        {
            case "pipe":
                MakePipe(path);
                break;
            case "link":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                File.WriteAllBytes(path, new byte[SafeFile.SmallTextLimit + 1]);
                break;
        }

        Restart();
        var made = Device.Current.UniqueIdentifier;
        Restart();

        Assert.Equal(made, Device.Current.UniqueIdentifier);
        Assert.NotEqual(FileKind.Missing, FileKinds.Of(path + SafeFile.SetAsideSuffix));
    }

    [Fact]
    public void ACopyMadeForOtherFoldersHoldsThemToTheRules()
    {
        Func<string, StoredFiles>[] copies =
        [
            other => (DataFolders.Inside(DataFolder) with { Data = other }).StoredFiles,
            other => (new Ports(new Device(DataFolder)) with { Device = new Device(other) }).StoredFiles,
        ];
        foreach (var copy in copies)
        {
            var (other, outside) = (Directory.CreateTempSubdirectory("glenmo-other-").FullName,
                Directory.CreateTempSubdirectory("glenmo-outside-").FullName);
            try
            {
                Directory.CreateSymbolicLink(Path.Combine(other, "linked"), outside);
                copy(other).Write(Path.Combine(other, "linked", "file"), "x");
                var aside = new DirectoryInfo(Path.Combine(other, "linked" + SafeFile.SetAsideSuffix));
                Assert.Equal((false, outside), (File.Exists(Path.Combine(outside, "file")), aside.LinkTarget));
            }
            finally
            {
                Directory.Delete(other, recursive: true);
                Directory.Delete(outside, recursive: true);
            }
        }
    }

    private static void MakePipe(string path) => Process.Start("mkfifo", [path]).WaitForExit();
}

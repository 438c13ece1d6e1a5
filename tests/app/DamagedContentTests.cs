/*
 * Installs a small app into a temporary folder, spoils one of its files in the way the test case
 * names, and checks how the start ends. Install writes the built-in archive and the bundles, whole
 * or damaged, and returns the undamaged length of the scenes' bundle, from which the test works
 * out the sizes in the expected message. A start on whole files leaves a running world, which the
 * test disposes of itself.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Shell;
using Glenmo.Desktop;

namespace Glenmo.App.Tests;

/// <summary>Starts on an installation whose files are as baked, or damaged since.</summary>
public sealed class DamagedContentTests : IDisposable
{
    private const string Scenes = "toy-scenes";

    /// <summary>
    /// The test framework makes a new instance for each case, so each case damages a folder of its
    /// own.
    /// </summary>
    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("glenmo-install-");

    private string Content => Path.Combine(m_Folder.FullName, "content");

    private string Shipped => Path.Combine(Content, Installation.ShippedBundles);

    public void Dispose() => m_Folder.Delete(recursive: true);

    [Theory]
    [InlineData("as baked", null)]
    [InlineData("scenes cut to a third", "toy-scenes has {0} bytes, where {1} were installed")]
    [InlineData("scenes zeroed", "toy-scenes does not match its checksum")]
    [InlineData("scenes missing", "toy-scenes is missing")]
    [InlineData("built-in resources cut", "builtin.zip cannot be read")]
    public void DamageStopsTheStartWithWordsThatSayInstallingAgainMendsIt(string how, string? what)
    {
        var length = Install(how);

        var start = Record.Exception(() => Launch.Start(new Ports(new Device(m_Folder.FullName)), content: Content));

        if (what is null)
        {
            Assert.Null(start);
            World.Current.Dispose();
            return;
        }

        var said = Assert.IsType<StartupException>(start).Message;
        Assert.StartsWith($"The app's own files in {Content} are damaged: ", said);
        // Texts without placeholders ignore the two numbers. For the cut bundle they repeat the
        // division in Install: 900 bytes baked would read as 300 bytes, where 900 were installed.
        Assert.Contains(string.Format(what, length / 3, length), said);
        Assert.EndsWith(". Installing the app again mends them.", said);
        Assert.False(World.IsPlaying);
    }

    /// <summary>The shell's scenes, and a content of two bundles. Says how long the scenes' bundle was baked.</summary>
    private int Install(string how)
    {
        Statics.Reset();
        Launch.RegisterTypes();
        // The toy content is a type of these tests, which the app's list of rooms does not name.
        TypeRegistry.Add(typeof(ToyContent).Assembly);
        var catalog = new Catalog();
        catalog.AddBundled("toy-resources", "Assets/Toy/Greeting.asset", new TextAsset { Text = "Hello" });
        catalog.AddBundled(Scenes, "Assets/Toy/Sign.asset", new TextAsset { Text = "Open" });
        ShellContent.AddTo(catalog, ContentRecords.Of<ToyContent>("toy-resources", Scenes, "Assets/Toy.scene"));
        // Has to follow the bundles it describes and come before the built-in archive is written,
        // which packs the resources as they stand at that moment.
        Maps.AddTo(catalog);
        Directory.CreateDirectory(Shipped);
        var builtIn = ArchiveWriter.Write(catalog.BuiltIn);
        var isCut = how == "built-in resources cut";
        // A zip archive keeps its directory at the end, so the first third alone cannot be opened.
        File.WriteAllBytes(Path.Combine(Content, "builtin.zip"), isCut ? builtIn[..(builtIn.Length / 3)] : builtIn);
        foreach (var bundle in catalog.Bundles.Keys)
        {
            var bytes = catalog.Pack(bundle);
            var file = Path.Combine(Shipped, bundle);
            // Only the scenes' bundle is spoilt here. The zeroed copy keeps its length, so a check
            // of the size would let it pass and the checksum has to find it.
            File.WriteAllBytes(file, bundle != Scenes ? bytes : how switch
            {
                "scenes cut to a third" => bytes[..(bytes.Length / 3)],
                "scenes zeroed" => new byte[bytes.Length],
                _ => bytes,
            });
        }

        if (how == "scenes missing")
        {
            File.Delete(Path.Combine(Shipped, Scenes));
        }

        // Packs the bundle again for its full length, whatever was written to disk; this relies on
        // each packing coming out equally long.
        return catalog.Pack(Scenes).Length;
    }
}

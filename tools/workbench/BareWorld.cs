using Glenmo.Desktop;

namespace Glenmo.Workbench;

/// <summary>A world that draws but holds none of the app, seen by one camera with (0, 0) at its bottom left.</summary>
internal sealed class BareWorld : IDisposable
{
    private readonly DirectoryInfo m_Data = Directory.CreateTempSubdirectory("glenmo-workbench-");

    /// <param name="size">In pixels, a hundred to the world unit.</param>
    public BareWorld((int Width, int Height) size, Rgba background, IAssetSource? builtIn = null)
    {
        var device = new Device(m_Data.FullName) { ScreenSize = size };
        var ports = new Ports(device) { BuiltIn = builtIn, LogOutput = (_, line) => Console.Error.WriteLine(line) };
        World = new World(Offscreen.Equip(ports));
        var middle = Screen.Size / 200;
        new SceneObject("Camera") { LocalPosition = middle.WithZ(-10) }
            .Add(new Camera { Size = middle.Y, Background = background });
    }

    public World World { get; }

    public void Dispose()
    {
        World.Dispose();
        m_Data.Delete(recursive: true);
    }
}

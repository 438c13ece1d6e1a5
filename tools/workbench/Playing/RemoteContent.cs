using Glenmo.App;

namespace Glenmo.Workbench;

/// <summary>The app's content baked anew, so that some of its bundles are downloaded rather than shipped.</summary>
public static class RemoteContent
{
    /// <summary>The restaurant as it is downloaded: resources from a content host, scenes from the cloud.</summary>
    /// <param name="name">Tells it from other such bakes, so that journeys side by side bake apart.</param>
    public static string Downloaded(string name) =>
        Bake(name, "--hosted", "nomsy-resources", "--cloud", "nomsy-scenes");

    /// <summary>Bakes it unless it is fresh, and gives its folder for <see cref="TabletSetup.Content"/>.</summary>
    /// <param name="name">Tells it from other such bakes.</param>
    /// <param name="marks">What the baker is told, such as "--hosted", "nomsy-resources".</param>
    public static string Bake(string name, params string[] marks)
    {
        var folder = Path.Combine(Installation.Artifacts, $"content-{name}");
        var bake = OwnProcess.Run(Installation.ProgramOf("Glenmo.Bake"), TimeSpan.FromMinutes(5), [folder, .. marks]);
        return bake.Succeeded ? folder : throw new JourneyFailure($"The bake failed: {bake.Output}");
    }
}

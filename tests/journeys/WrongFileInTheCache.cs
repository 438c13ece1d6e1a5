using Glenmo.LocalServices.Services;

namespace Glenmo.Journeys;

/// <summary>
/// The restaurant comes from a content host and is played. Before the next launch another sound bundle, the
/// restaurant's resources, comes to lie where the cache keeps its scenes: the child taps Play as before, the pan
/// fetches the scenes once more, and she is in the restaurant. The launch after that plays from the cache.
/// </summary>
public sealed class WrongFileInTheCache : Journey
{
    private static readonly Lazy<string> s_Content =
        new(() => RemoteContent.Bake("hosted-to-keep", "--hosted", "nomsy-resources", "--hosted", "nomsy-scenes"));

    public override TabletSetup Setup => new() { HasServices = true, Content = s_Content.Value };

    public override void Play(Child child)
    {
        int Fetched() => child.Tablet.Services.RequestsTo($"{ContentService.HostedPath}/android/nomsy-scenes").Count;
        child.EnterRestaurant();
        child.Expect(Fetched() == 1, "the scenes fetched");

        child.Restart(child.Tablet.Setup with { PrepareData = PutResourcesInPlaceOfScenes });
        child.EnterRestaurant();
        child.Picture("in the restaurant, its scenes fetched again");
        child.Expect(Fetched() == 2, "the scenes fetched again");

        child.Restart();
        child.EnterRestaurant();
        child.Expect(Fetched() == 2, $"the scenes played from the cache, not fetched {Fetched()} times");
    }

    private static void PutResourcesInPlaceOfScenes(string dataFolder)
    {
        var cached = Directory.GetFiles(Path.Combine(dataFolder, "bundles"), "*", SearchOption.AllDirectories);
        string CopyOf(string bundle) => cached.Single(file => Path.GetDirectoryName(file)!.EndsWith(bundle));
        File.Copy(CopyOf("nomsy-resources"), CopyOf("nomsy-scenes"), overwrite: true);
    }
}

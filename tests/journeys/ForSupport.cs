/*
 * Holds the version key on the title, sends the app away, restarts it, enters the restaurant and
 * sends it away again, then reads the journal those steps left in the data folder. The order of
 * steps in Play is what the expected events are built on, so a step added or moved there changes
 * the counts and scenes checked at the end.
 */
using System.Text.Json.Nodes;
using Glenmo.Engine.UI.Immediate;
using PimoBiz;
using PimoBiz.Plugins;

namespace Glenmo.Journeys;

/// <summary>What support asks a parent for: the version on the title, and the file of the app's events.</summary>
public sealed class ForSupport : Journey
{
    public override void Play(Child child)
    {
        child.SkipIntro();
        HoldTheVersionKey(child);
        child.GoAway();
        child.Restart();
        child.EnterRestaurant();
        child.GoAway();

        // Each line is one JSON object. A lookup gives an empty sequence for an event that was
        // never written, so a missing event fails its check below instead of throwing.
        var events = File.ReadLines(Path.Combine(child.Tablet.DataFolder, AnalyticsJournal.FileName))
            .Select(line => JsonNode.Parse(line)!)
            .ToLookup(line => $"{line["event"]}", line => line["properties"]!);
        var restaurant = Path.GetFileNameWithoutExtension(
            PimoApp.Project.ProjectInfo.Instance!.ContentInfo[0].MainScene.AssetPath);
        // The count goes on from 1 to 2, so it has to outlive the restart.
        child.Expect(events["App Started"].Select(started => (int)started["count"]!).SequenceEqual([1, 2]));
        var scenesLeft = events["App Exit"].Select(exit => $"{exit["Scene"]}");
        child.Expect(scenesLeft.SequenceEqual(["Title", "Title", restaurant]));
        child.Expect(events["Display Version"].Count() == 1);
    }

    /// <summary>
    /// The first hold lasts 2.5 seconds and the second is checked at 2.9: added together they would
    /// pass 3 seconds, so text at that point would mean the release was ignored. Counted from the
    /// second press, the version must still be there at 12.8 seconds, be gone at 13.2 and stay gone
    /// at 17.2, with the key down throughout.
    /// </summary>
    private static void HoldTheVersionKey(Child child)
    {
        var keys = child.Tablet.World.Input;
        keys.KeyDown(VersionDisplayUtil.VersionKey);
        child.Wait(2.5f);
        keys.KeyUp(VersionDisplayUtil.VersionKey);
        child.Wait(0.1f);
        keys.KeyDown(VersionDisplayUtil.VersionKey);
        child.Wait(2.9f);
        child.Expect(!IsVersionShown(), "a hold that was broken to count from the start");
        child.Wait(0.3f);
        child.Picture("version");
        child.Wait(9.6f);
        child.Expect(IsVersionShown());
        child.Wait(0.4f);
        child.Expect(!IsVersionShown());
        child.Wait(4);
        child.Expect(!IsVersionShown(), "one long hold to show it once");
        keys.KeyUp(VersionDisplayUtil.VersionKey);
    }

    private static bool IsVersionShown() =>
        Gui.Locate(text => text.StartsWith("1.0.1 (GooglePlay) built with ")) is not null;
}

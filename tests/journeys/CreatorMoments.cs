/*
 * Visits the creator three times with one character and follows its moments from the upload folder
 * to the local MomentsService. The first visit must deliver one, the second none, and the third
 * another, because the history is cleared in between. The account comes first, since the upload
 * folder depends on its identifier.
 */
using Glenmo.LocalServices.Services;
using PimoMoments;
using PimoStore;
using StandaloneStore;

namespace Glenmo.Journeys;

/// <summary>A signed-in family gets a picture of each new character, and none while nothing has changed.</summary>
public sealed class CreatorMoments : AccountJourney
{
    public override void Play(Child child)
    {
        var server = child.Tablet.Services;
        var service = server.Service<MomentsService>();
        OpenMenuAt(child, ParentsMenuIcon.NewAccount);
        child.CreateAccount(Email, Password);
        child.Escape<ParentsMenuView>();
        child.EnterRestaurant();

        List<string[]> queued = [];
        var queue = MomentsCache.GetAccountUploadFolder(Model.AccountId!);
        // The names are noted as the moment is cached, because its folder leaves the queue once it
        // has been delivered and could not be listed afterwards.
        MomentsCache.OnMomentWasCached += saved => queued.Add(NamesIn(Path.Combine(queue, saved.CacheId)));
        Visit(child);
        child.WaitUntil(() => service.Kept is [_] && Directory.GetDirectories(queue) is []);
        // Exactly one moment was queued, with two files, and the same two names arrived. NamesIn
        // sorts, which makes the position of moment.json dependable and lets the lists be compared
        // in order.
        child.Expect(queued is [[_, "moment.json"] files] && files.SequenceEqual(NamesIn(service.Kept[0])));
        ExpectPortrait(child, service.Kept[0]);

        Visit(child);
        child.Expect(queued.Count == 1, "no moment of a character that has not changed");
        child.OpenOverlay("Characters");
        child.Click("Show Moments", "Clear Creator Moment History", "Close");
        Visit(child);
        // Two kept folders mean that the cleared history let the unchanged character through once
        // more.
        child.WaitUntil(() => service.Kept is [_, _]);
    }

    private static string[] NamesIn(string folder) =>
        [.. new DirectoryInfo(folder).GetFiles().Select(file => file.Name).Order()];

    private static void Visit(Child child)
    {
        child.OpenCreator(slot: 0);
        child.LeaveCreator();
    }

    private static void ExpectPortrait(Child child, string folder)
    {
        var moment = Moment.FromJson(File.ReadAllText(Path.Combine(folder, MomentsCache.MomentFilename)));
        child.Expect(moment is { ActivityType: "plix-character-new", ActivityId: "character-creator-0" });
        var picture = Graphics.Decode(File.ReadAllBytes(Path.Combine(folder, moment.Assets!.Single().filename)))!;
        child.Keep(picture, "what the family gets");
        // Takes the middle column, which is column 256 of 512, and counts its different colours. A
        // picture of one flat colour would give 1, and more than 10 are needed.
        var colours = Enumerable.Range(0, picture.Height).Select(y => picture[picture.Width / 2, y]).Distinct();
        child.Expect(picture is { Width: 512, Height: 512 } && colours.Count() > 10, "a portrait, not a blank");
    }
}

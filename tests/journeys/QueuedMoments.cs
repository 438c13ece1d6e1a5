/*
 * Play takes two moments through the queue on disk, which Queued reads, and compares it with what
 * the service has kept. The first has its upload hang and must arrive after a restart. The second
 * is caught by a sign-out in the middle of its post and must wait for a sign-in with sending
 * switched on. The steps depend on each other, since the count of posts and the kept moments add
 * up through the whole run.
 */
using Glenmo.LocalServices;
using Glenmo.LocalServices.Services;
using PimoMoments;
using PimoStore;

namespace Glenmo.Journeys;

/// <summary>Moments that could not be sent go out by themselves: after a restart, and after the next sign-in.</summary>
public sealed class QueuedMoments : AccountJourney
{
    public override void Play(Child tester)
    {
        var server = tester.Tablet.Services;
        var service = server.Service<MomentsService>();
        tester.SkipIntro();
        Finish(tester, Model.AccountCreation(Email, Password));
        tester.OpenOverlay("Moments");
        tester.Click("Full", "Show Processing Details", "Show Cache Details");

        server.Spoil(MomentsService.FilesPath, Mishap.Hang, times: 1);
        tester.Click("Save a New Moment");
        tester.WaitUntil(() => server.RequestsTo(MomentsService.FilesPath) is [_]);
        tester.Read("Last check: 1 moments cached");
        tester.Picture("an upload that hangs");
        tester.Restart();
        tester.WaitUntil(() => service.Kept is [_] && Queued() is []);
        var picture = Graphics.Decode(File.ReadAllBytes(Directory.GetFiles(service.Kept[0], "*.png").Single()));
        tester.Expect(picture is { Width: 1280, Height: 800 }, "the screenshot to have arrived");

        // A moment's pass has begun, and is answered only once the family has signed out, however long that takes.
        tester.WaitUntil(() => !MomentsCache.Instance!.IsProcessing);
        // The number that the post about to be held will bring the count to: with one post sent
        // before, it is 2. It serves again below to show that nothing more was sent.
        var (posts, answer) = (server.RequestsTo(MomentsService.PostPath).Count + 1, new TaskCompletionSource());
        server.Spoil(MomentsService.PostPath, Mishap.HeldUntil(answer.Task), times: 1);
        Moment.Create().Save();
        tester.WaitUntil(() => server.RequestsTo(MomentsService.PostPath).Count == posts);
        Finish(tester, Model.AccountSignOut());
        answer.SetResult();
        Moment.Create().Save();
        tester.WaitUntil(() => !MomentsCache.Instance!.IsProcessing);
        tester.Expect(Queued() is [_], "one moment to wait, and the one made while signed out to be refused");

        MomentsAdaptor.HasUserRequestedMoments = false;
        Finish(tester, Model.AccountSignIn(Email, Password));
        tester.Wait(3);
        tester.Expect(
            server.RequestsTo(MomentsService.PostPath).Count == posts, "nothing to be sent while switched off");
        // The switch is turned back on while signed out, so that the next sign-in is what sets the
        // waiting moment going.
        Finish(tester, Model.AccountSignOut());
        MomentsAdaptor.HasUserRequestedMoments = true;
        tester.Wait(3);
        Finish(tester, Model.AccountSignIn(Email, Password));
        // Two are kept by now: the one with the screenshot and the one whose post was held. The
        // one made while signed out never joins them.
        tester.WaitUntil(() => service.Kept is [_, _] && Queued() is []);
    }

    /// <summary>
    /// A moment counts as queued for as long as its file lies anywhere below the upload folder.
    /// </summary>
    private static string[] Queued() =>
        Directory.GetFiles(MomentsCache.UploadFolder, MomentsCache.MomentFilename, SearchOption.AllDirectories);

    private static void Finish(Child tester, IAccountOperation operation) =>
        tester.WaitUntil(() => operation.State == AccountOperationState.Complete);
}

/*
 * Follows scheduled notifications through a restart up to the one event they mark, and checks that
 * the developer component survives a bake. The service must be initialized again in each run
 * before it lists anything.
 */
using PimoBiz;

namespace Glenmo.BusinessServices.Tests;

public sealed class NotificationTests : WorldTest
{
    private static NotificationService Service => NotificationService.Instance!;

    [Fact]
    public void OnlyFutureNotificationsOutlastTheRunAndOneThatFiredMarksOneEvent()
    {
        Service.InitializeService("Toy", "Opened");
        // "past" is dropped because its time is already gone, and "abc" is kept once, with its
        // first time and data: "in 3" is what comes back below.
        foreach (var (id, hours) in new[] { ("past", -1), ("soon", 1), ("abc", 3), ("abc", 4) })
        {
            Service.ScheduleNotification(new(id, Clock.Now.AddHours(hours), "", new() { ["Action"] = $"in {hours}" }));
        }

        Assert.Equal(["soon", "abc"], Service.GetCurrentListOfPimoNotifications().Select(each => each.ID));
        // Two hours later "soon" is over and "abc" still has an hour to go, which leaves a single
        // one.
        WallClock.Start += TimeSpan.FromHours(2);
        Restart();
        Assert.Empty(Service.GetCurrentListOfPimoNotifications());
        Service.InitializeService("Toy", "Opened");
        Service.LastFiredNotification = Service.GetCurrentListOfPimoNotifications().Single();
        Assert.Equal(-320589142, Service.LastFiredNotification.IDNumber);

        // Another event neither receives the notification's data nor uses it up; "Opened" takes it
        // once.
        Assert.Empty(Decorate("Other"));
        Assert.Equal(["abc", "in 3"], Decorate("Opened").Values);
        Assert.Empty(Decorate("Opened"));
    }

    [Fact]
    public void TheDevelopersPlaceForNotificationsComesThroughABakeAndShowsNothing()
    {
        var table = new AssetTable();
        table.AddScene("Page.scene", () =>
        {
            var page = SceneObject.Template("Page");
            page.Add<NotificationDevUI>();
            return page;
        });
        using var baked = Archive.Open(new MemoryStream(ArchiveWriter.Write(table)));

        var page = baked.LoadScene("Page.scene").Launch();
        Step();

        // A count of one shows that the component added no others to the page.
        Assert.Equal((true, 1), (page.Get<NotificationDevUI>() is not null, page.Components.Count()));
    }

    /// <summary>
    /// Offers the service an empty dictionary, so the result holds just what it added.
    /// </summary>
    private static Dictionary<string, object?> Decorate(string eventName)
    {
        Dictionary<string, object?> info = [];
        Service.OnTrackEvent(eventName, info);
        return info;
    }
}

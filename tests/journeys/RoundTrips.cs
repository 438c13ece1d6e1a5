/*
 * Each trip goes into the restaurant and home, then counts what is alive, and every later trip
 * must give the same counts as the first. The baseline is taken after a trip, not before one, so
 * that whatever the first visit creates once and keeps does not pass for a leak.
 */
using PimoAudio;

namespace Glenmo.Journeys;

/// <summary>Going in and out of the restaurant leaves nothing behind.</summary>
public sealed class RoundTrips : Journey
{
    public override void Play(Child child)
    {
        var afterOne = Trip(child);
        for (var trip = 2; trip <= 20; trip++)
        {
            var now = Trip(child);
            child.Expect(now == afterOne, $"{afterOne} after trip {trip}, not {now}");
        }

        child.Expect(afterOne.Bundles == 0, "no bundle to stay loaded on the title");
        child.Picture("title after twenty trips");
    }

    private static Census Trip(Child child)
    {
        child.EnterRestaurant();
        child.GoHome();
        child.Wait(3);
        return new Census(
            World.Current.Objects.Count(),
            AssetBundle.Loaded.Count,
            World.FindAll<AudioPlayer>(includeInactive: true).Count);
    }

    /// <summary>
    /// Records compare by value, so two trips are equal only if all three counts agree.
    /// </summary>
    private sealed record Census(int Objects, int Bundles, int SoundPlayers);
}

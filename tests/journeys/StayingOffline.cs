using System.Diagnostics.Tracing;
using Glenmo.LocalServices;

namespace Glenmo.Journeys;

/// <summary>With the settings it comes with, the app neither looks a name up nor opens a connection.</summary>
public sealed class StayingOffline : Journey
{
    public override void Play(Child child)
    {
        using var network = new NetworkWatch();
        child.Restart();
        child.EnterRestaurant();
        child.Wait(90);
        child.GoAway(TimeSpan.FromHours(1));
        child.GoHome();
        child.Wait(10);
        child.Restart();
        child.Expect(!network.WasUsed);

        // The app connects to no port of this machine where nothing of its user's listens, so something must.
        using var listener = new LocalServer();
        var probe = WebRequest.Get(listener.Address).Send();
        child.WaitUntil(() => probe.IsDone);
        child.Expect(network.WasUsed, "the watch to notice a connection when there is one");
    }

    private sealed class NetworkWatch : EventListener
    {
        public bool WasUsed { get; private set; }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name is "System.Net.Sockets" or "System.Net.NameResolution")
            {
                EnableEvents(source, EventLevel.Informational);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs written) =>
            WasUsed |= written.EventName is "ConnectStart" or "ResolutionStart";
    }
}

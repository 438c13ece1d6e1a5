/*
 * Opens a real listener on a loopback port, has the ownership check call it another user's, and
 * expects a request through the app's carrier to fail before it connects. The second case gives
 * the carrier a services key for that very address, which must not exempt the port from the check.
 */
using System.Net;
using System.Net.Sockets;

namespace Glenmo.App.Tests;

public sealed class CarrierTests
{
    /// <summary>With its local services or without, the app asks whose a port is before it connects there.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheAppsCarrierConnectsToNoPortOfThisMachineWhereAnotherUserListens(bool hasServices)
    {
        // Port 0 lets the system pick a free port, which is read back for the address.
        var stranger = new TcpListener(IPAddress.Loopback, 0);
        stranger.Start();
        try
        {
            var address = $"http://127.0.0.1:{((IPEndPoint)stranger.LocalEndpoint).Port}";
            var ports = new Ports(new Device(Path.GetTempPath())) { SocketOwners = new Strangers() };
            var key = hasServices ? new ServicesKey(address, "secret") : null;
            using var sender = new HttpMessageInvoker(Launch.Carrier(ports, key));

            // A connection made would wait for an answer that never comes.
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
            // Turns a hang into a failure, because a cancelled send does not throw the
            // HttpRequestException expected below.
            patience.CancelAfter(TimeSpan.FromMinutes(1));
            var failure = await Assert.ThrowsAsync<HttpRequestException>(() =>
                sender.SendAsync(new(HttpMethod.Get, address), patience.Token));

            Assert.StartsWith("another user of this machine listens on its port", failure.Message);
            // Nothing here accepts connections, so one that had been made would still be pending.
            Assert.False(stranger.Pending());
        }
        finally
        {
            stranger.Stop();
        }
    }

    private sealed class Strangers : ISocketOwners
    {
        public Listener ListeningAt(IPEndPoint endpoint) => Listener.Other;

        public FarEnd FarEndOf(IPEndPoint from, IPEndPoint to) => FarEnd.Other;
    }
}

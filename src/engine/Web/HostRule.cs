using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;

namespace Glenmo.Engine;

/// <summary>
/// Where the app connects: HTTPS anywhere, or plain HTTP to this machine only, since anyone on the way can read and
/// change plain HTTP. "This machine" is what the address says, never what a name server answers.
/// </summary>
public static class HostRule
{
    /// <summary>How long a connection made on this machine may wait in its listener's queue to be taken.</summary>
    private static readonly TimeSpan s_MostWaitForTaker = TimeSpan.FromSeconds(5);

    private static readonly TimeSpan s_LongestPause = TimeSpan.FromMilliseconds(100);

    public static bool IsWebAddress(string? url, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    public static bool Allows(Uri address) =>
        address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);

    /// <summary>
    /// Once private, an exchange stays so: no redirect leads from HTTPS to plain HTTP, even on this machine.
    /// </summary>
    public static bool AllowsRedirect(Uri from, Uri to) =>
        Allows(to) && (from.Scheme != Uri.UriSchemeHttps || to.Scheme == from.Scheme);

    /// <summary>Why a request to the address, or a redirect to it, was not made.</summary>
    /// <param name="reason">What is wrong with the address, if it is not the address's kind.</param>
    public static string Refusal(Uri address, Uri? redirectedFrom = null, string? reason = null)
    {
        var what = redirectedFrom is { } from ? $"follow the redirect from {Redacted(from)} to" : "connect to";
        return $"Refused to {what} {Redacted(address)}: "
            + (reason ?? "an address must be HTTPS, or plain HTTP on this machine");
    }

    /// <summary>The address without a name and password before its host, or a query: both may be secret.</summary>
    public static string Redacted(Uri address) =>
        address.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);

    /// <summary>
    /// The carrier for the ports to hand over, through the proxy that the machine names unless one is given. It follows
    /// no redirect of its own: the request does. What is for this machine goes straight there: a proxy is elsewhere,
    /// and "localhost" is this machine by definition, not by what a name server answers.
    /// </summary>
    /// <param name="owners">
    /// Whose program holds which socket of this machine. Given, plain HTTP there goes only to the user's own programs,
    /// since any user may listen on a port of this machine: each connection is refused before it is made where
    /// another's listens, or none does, and carries nothing unless the user's own program took it.
    /// </param>
    /// <remarks>
    /// It is made as the first message goes. Until then neither the network's machinery nor the machine's proxy is in
    /// memory, and the app needs neither before the first touch.
    /// </remarks>
#pragma warning disable RS0030 // The carrier is the door's own; the ban keeps every other room from building one.
    public static HttpMessageHandler CreateCarrier(IWebProxy? proxy = null, ISocketOwners? owners = null) =>
        new MadeWhenFirstSent(() => CreateCarrierNow(proxy, owners));

    /// <summary>The same carrier made at once, for a caller that changes it before it carries anything.</summary>
    public static SocketsHttpHandler CreateCarrierNow(IWebProxy? proxy = null, ISocketOwners? owners = null)
    {
        return new()
        {
            UseCookies = false,
            AllowAutoRedirect = false,
            Proxy = new ThisMachineDirect(proxy ?? HttpClient.DefaultProxy),
            ConnectCallback = (context, cancel) => Connect(context, owners, cancel),
        };
    }

    private static async ValueTask<Stream> Connect(
        SocketsHttpConnectionContext context, ISocketOwners? owners, CancellationToken cancel)
    {
        var host = context.DnsEndPoint;
        var isPlain = context.InitialRequestMessage.RequestUri?.Scheme == Uri.UriSchemeHttp;
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            if (owners is not null && isPlain)
            {
                await socket.ConnectAsync(OwnListener(host, owners), cancel);
                await HeldByOwn(socket, owners, cancel);
            }
            else
            {
                await (host.Host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
                    ? socket.ConnectAsync(ThisMachine(host.Host), host.Port, cancel)
                    : socket.ConnectAsync(host, cancel));
            }

            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Where a plain-HTTP host of this machine is served by the user's own program: the first of its addresses at
    /// which anything listens, in the order in which they would be tried.
    /// </summary>
    /// <exception cref="RefusedHostException">Another's program listens there first, or none does.</exception>
    private static IPEndPoint OwnListener(DnsEndPoint host, ISocketOwners owners)
    {
        var addresses = ThisMachine(host.Host);
        if (addresses is [])
        {
            throw new RefusedHostException("it is not an address of this machine");
        }

        foreach (var address in addresses)
        {
            var endpoint = new IPEndPoint(address, host.Port);
            switch (Ask(() => owners.ListeningAt(endpoint), "who listens on its port"))
            {
                case Listener.Own:
                    return endpoint;
                case Listener.Other:
                    throw new RefusedHostException("another user of this machine listens on its port");
            }
        }

        // Nothing would answer; and what listens there by the time of connecting is not known to be the user's own.
        throw new RefusedHostException("nothing listens on its port");
    }

    /// <summary>
    /// Whether the user's own program took a connection just made. The port may have changed hands after the look:
    /// another's program that took the connection and then let the port go holds it still, whoever listens now. A
    /// connection still waiting in its listener's queue is looked at again, a little later each time, until a program
    /// takes it or <see cref="s_MostWaitForTaker"/> has gone by on the machine's clock: the looks take time too, and
    /// another user who fills the tables with sockets can make each of them take long.
    /// </summary>
    /// <exception cref="RefusedHostException">Another's program took it, or none did.</exception>
    private static async Task HeldByOwn(Socket socket, ISocketOwners owners, CancellationToken cancel)
    {
        var (from, to) = ((IPEndPoint)socket.LocalEndPoint!, (IPEndPoint)socket.RemoteEndPoint!);
        var (connected, pause) = (Stopwatch.GetTimestamp(), TimeSpan.FromMilliseconds(1));
        while (true)
        {
            switch (Ask(() => owners.FarEndOf(from, to), "whose program took the connection"))
            {
                case FarEnd.Own:
                    return;
                case FarEnd.Other:
                    throw new RefusedHostException("another user of this machine took the connection");
                case FarEnd.Waiting when Stopwatch.GetElapsedTime(connected) < s_MostWaitForTaker:
                    await Task.Delay(pause, cancel);
                    pause = TimeSpan.FromTicks(Math.Min(pause.Ticks * 2, s_LongestPause.Ticks));
                    break;
                default:
                    throw new RefusedHostException("no program of the user's own took the connection");
            }
        }
    }

    /// <exception cref="RefusedHostException">The system does not say what was asked.</exception>
    private static T Ask<T>(Func<T> question, string what)
    {
        try
        {
            return question();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new RefusedHostException($"the system does not say {what}: {exception.Message}");
        }
    }

    /// <summary>The addresses that a host of this machine stands for, as the address itself says.</summary>
    private static IPAddress[] ThisMachine(string host)
    {
        if (host.Equals("localhost", StringComparison.OrdinalIgnoreCase))
        {
            return [IPAddress.Loopback, IPAddress.IPv6Loopback];
        }

        if (!IPAddress.TryParse(host.Trim('[', ']'), out var address))
        {
            return [];
        }

        address = address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
        return IPAddress.IsLoopback(address) ? [address] : [];
    }

    /// <summary>Makes the carrier for the first message that it is given.</summary>
    private sealed class MadeWhenFirstSent(Func<HttpMessageHandler> make) : DelegatingHandler
    {
        private readonly Lock m_Making = new();

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken cancel)
        {
            Make();
            return base.SendAsync(message, cancel);
        }

        protected override HttpResponseMessage Send(HttpRequestMessage message, CancellationToken cancel)
        {
            Make();
            return base.Send(message, cancel);
        }

        private void Make()
        {
            lock (m_Making)
            {
                InnerHandler ??= make();
            }
        }
    }
#pragma warning restore RS0030

    /// <summary>The given proxy, passed by for whatever is bound for this machine.</summary>
    private sealed class ThisMachineDirect(IWebProxy proxy) : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => proxy.Credentials;
            set => proxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => IsBypassed(destination) ? null : proxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || proxy.IsBypassed(host);
    }
}

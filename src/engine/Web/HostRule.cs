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
    public static string Refusal(Uri address, Uri? redirectedFrom = null)
    {
        var what = redirectedFrom is { } from ? $"follow the redirect from {Redacted(from)} to" : "connect to";
        return $"Refused to {what} {Redacted(address)}: an address must be HTTPS, or plain HTTP on this machine";
    }

    /// <summary>The address without a name and password before its host, or a query: both may be secret.</summary>
    public static string Redacted(Uri address) =>
        address.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);

    /// <summary>
    /// The carrier for the ports to hand over, through the proxy that the machine names unless one is given. It follows
    /// no redirect of its own: the request does. What is for this machine goes straight there: a proxy is elsewhere,
    /// and "localhost" is this machine by definition, not by what a name server answers.
    /// </summary>
    /// <remarks>
    /// It is made as the first message goes. Until then neither the network's machinery nor the machine's proxy is in
    /// memory, and the app needs neither before the first touch.
    /// </remarks>
#pragma warning disable RS0030 // The carrier is the door's own; the ban keeps every other room from building one.
    public static HttpMessageHandler CreateCarrier(IWebProxy? proxy = null) =>
        new MadeWhenFirstSent(() => CreateCarrierNow(proxy));

    /// <summary>The same carrier made at once, for a caller that changes it before it carries anything.</summary>
    public static SocketsHttpHandler CreateCarrierNow(IWebProxy? proxy = null) => new()
    {
        UseCookies = false,
        AllowAutoRedirect = false,
        Proxy = new ThisMachineDirect(proxy ?? HttpClient.DefaultProxy),
        ConnectCallback = (context, cancel) => Connect(context.DnsEndPoint, cancel),
    };

    private static async ValueTask<Stream> Connect(DnsEndPoint host, CancellationToken cancel)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await (host.Host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
                ? socket.ConnectAsync([IPAddress.Loopback, IPAddress.IPv6Loopback], host.Port, cancel)
                : socket.ConnectAsync(host, cancel));
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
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

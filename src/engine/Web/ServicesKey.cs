namespace Glenmo.Engine;

/// <summary>
/// The key by which services that the app started on this machine know it from any other program there. It rides on
/// the carrier, so each hop is judged by its own address: only those to the services' carry it.
/// </summary>
public sealed class ServicesKey
{
    /// <summary>The services' own, which they read it from.</summary>
    public const string Header = "X-Services-Key";

    private readonly Uri m_Services;
    private readonly string m_Secret;

    /// <param name="services">Their address, which must be on this machine: the key goes nowhere else.</param>
    public ServicesKey(string services, string secret)
    {
        if (!Uri.TryCreate(services, UriKind.Absolute, out var address) || !address.IsLoopback)
        {
            throw new ArgumentException($"The services must be on this machine, not at {services}", nameof(services));
        }

        (m_Services, m_Secret) = (address, secret);
    }

    /// <summary>The carrier, adding the key to every message for the services and taking it from any other.</summary>
    public HttpMessageHandler Carry(HttpMessageHandler carrier) => new Carrier(this, carrier);

    private bool IsFor(Uri? address) =>
        address is not null
        && Uri.Compare(
            address, m_Services, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase)
        == 0;

#pragma warning disable RS0030 // A handler sends nothing by itself: the web request drives it, as it does the carrier.
    private sealed class Carrier(ServicesKey key, HttpMessageHandler carrier) : DelegatingHandler(carrier)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage message, CancellationToken cancel) =>
            base.SendAsync(Keyed(message), cancel);

        protected override HttpResponseMessage Send(HttpRequestMessage message, CancellationToken cancel) =>
            base.Send(Keyed(message), cancel);

        private HttpRequestMessage Keyed(HttpRequestMessage message)
        {
            message.Headers.Remove(Header);
            if (key.IsFor(message.RequestUri))
            {
                message.Headers.Add(Header, key.m_Secret);
            }

            return message;
        }
    }
#pragma warning restore RS0030
}

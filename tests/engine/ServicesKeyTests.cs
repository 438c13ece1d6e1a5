/*
 * Sends requests to two local servers, one made with the key and one without, and looks at the
 * headers that reached them. The world's network is wrapped by ServicesKey.Carry, which adds the
 * key for the first server's address, so the test's requests go through it without naming the key
 * themselves, save for one that tries to.
 */
using Glenmo.LocalServices;

namespace Glenmo.Engine.Tests;

/// <summary>The key goes with every hop to the services that the app started, and with no other.</summary>
public sealed class ServicesKeyTests : WorldTest
{
    private const string Secret = "fedcba9876543210fedcba9876543210";

    private readonly LocalServer m_Services;
    private readonly LocalServer m_Other = new();

    public ServicesKeyTests()
        : this(new LocalServer(key: Secret))
    {
    }

    /// <summary>
    /// The wrapped network needs the server's address before the base constructor runs, so the
    /// public constructor makes the server and passes it in.
    /// </summary>
    private ServicesKeyTests(LocalServer services)
        : base(ports => ports with { Network = new ServicesKey(services.Address, Secret).Carry(ports.Network!) }) =>
        m_Services = services;

    public override void Dispose()
    {
        m_Services.Dispose();
        m_Other.Dispose();
        base.Dispose();
    }

    [Fact]
    public void OnlyTheServicesSeeTheKeyAndARedirectElsewhereLeavesItBehind()
    {
        // Status 307 keeps the POST and its body, so the second hop is a full request that could
        // carry the key along.
        m_Services.Spoil("/away", Mishap.Redirect($"{m_Other.Address}/away", 307));
        var posted = Finish(WebRequest.Post($"{m_Services.Address}/door", "{}", "application/json"));
        // Even a key header that the caller sets must not reach the other server.
        var elsewhere = new WebRequest("POST", $"{m_Other.Address}/door") { Headers = { [ServicesKey.Header] = "x" } };
        Finish(elsewhere);
        Finish(WebRequest.Post($"{m_Services.Address}/away", "{}", "application/json"));

        Assert.Equal((404, 404), (posted.Status, elsewhere.Status));
        Assert.Equal(Secret, m_Services.RequestsTo("/door")[0].Headers[ServicesKey.Header]);
        Assert.All(m_Other.Requests, seen => Assert.False(seen.Headers.ContainsKey(ServicesKey.Header)));
        Assert.Equal(2, m_Other.Requests.Count);
        Assert.Throws<ArgumentException>(() => new ServicesKey("https://example.com", Secret));
    }

    private WebRequest Finish(WebRequest request)
    {
        request.Send();
        StepUntil(() => request.IsDone);
        return request;
    }
}
